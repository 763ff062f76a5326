namespace Brindlow.Game;

/// <summary>What feeds what in a kitchen, and what that makes, worked out from the plans of the holders.</summary>
public sealed partial class Wiring(Restaurant restaurant, IReadOnlyList<HolderPlan> holders)
{
    static readonly Type[] servers =
    [
        typeof(PlateCounter),
        typeof(RecipeCounter),
        typeof(SpaceMultAddOnToCustomer),
        typeof(KitchenFireInstanceServe),
    ];

    static readonly Type[] selfStarters =
    [
        typeof(Source),
        typeof(GenericAutoStation),
        typeof(KitchenAutoMultiSpace),
        typeof(KitchenFireToIncreaseSpace),
        typeof(KitchenNoSpaceControl),
        typeof(KitchenCanRefresh),
    ];

    readonly Dictionary<string, HashSet<string>> dishes = [];
    readonly Dictionary<(string Holder, string Held, string Goal), int?> distances = [];

    /// <summary>Whether customers can be served from it.</summary>
    public static bool Serves(HolderPlan holder) =>
        servers.Any(holder.IsA) || (holder.Is<AutoLineCounter>() && holder.Feeds.Length == 0);

    /// <summary>Whether it makes its food without being fed.</summary>
    public static bool StartsItself(HolderPlan holder) =>
        selfStarters.Any(holder.IsA)
        || (holder.Is<KitchenAutoControl>() && (holder.IsAuto || holder.TakesTaps))
        || (holder.Is<KitchenFireClickMeControl>() && holder.IsCanAdd)
        || holder.IsCanAddOn;

    /// <summary>The holders that it feeds; one whose family it cannot feed takes nothing from it.</summary>
    public IEnumerable<HolderPlan> Receivers(HolderPlan giver) =>
        giver.Receivers.SelectMany(name => holders.Where(holder => holder.Name == name && CanFeed(giver, holder)));

    public IEnumerable<HolderPlan> Feeders(HolderPlan taker) =>
        holders.Where(holder => holder.Receivers.Contains(taker.Name) && CanFeed(holder, taker));

    /// <summary>The holders from which a dish can be served.</summary>
    public IEnumerable<HolderPlan> ServersOf(string dish) =>
        holders.Where(holder => Serves(holder) && Dishes(holder).Contains(dish));

    /// <summary>The holder and everything that feeds it, however indirectly, each once though in a ring.</summary>
    public IEnumerable<HolderPlan> Upstream(HolderPlan holder)
    {
        var reached = new HashSet<string>();
        var open = new Queue<HolderPlan>([holder]);
        while (open.TryDequeue(out var next))
        {
            if (!reached.Add(next.Name))
                continue;
            yield return next;
            foreach (var feeder in Feeders(next))
                open.Enqueue(feeder);
        }
    }

    /// <summary>What a holder can pass on.</summary>
    public IEnumerable<string> Offers(HolderPlan holder) => Dishes(holder).Except(holder.Unfinished);

    /// <summary>Everything that can come to be on a holder.</summary>
    public IReadOnlySet<string> Dishes(HolderPlan holder)
    {
        if (dishes.TryGetValue(holder.Name, out var known))
            return known;
        dishes[holder.Name] = known = [];
        var open = new Queue<string>([""]);
        while (open.TryDequeue(out var held))
            foreach (var next in Next(holder, held).Where(known.Add).ToList())
                open.Enqueue(next);
        return known;
    }

    /// <summary>How many additions turn what a place holds into the goal; null when none do.</summary>
    public int? Distance(HolderPlan holder, string held, string goal)
    {
        if (distances.TryGetValue((holder.Name, held, goal), out var known))
            return known;
        var distance = Additions(holder, held, goal);
        distances[(holder.Name, held, goal)] = distance;
        return distance;
    }

    /// <summary>
    /// The dishes are counted out from what is held, one addition further each round, and each is met once: additions
    /// can turn a dish back into itself or into one already met, and such a way round is never the shorter.
    /// </summary>
    int? Additions(HolderPlan holder, string held, string goal)
    {
        var met = new HashSet<string> { held };
        List<string> reached = [held];
        for (var additions = 0; reached.Count > 0; additions++)
        {
            if (reached.Contains(goal))
                return additions;
            reached = [.. reached.SelectMany(dish => Next(holder, dish)).Where(met.Add)];
        }
        return null;
    }

    /// <summary>What a place of the taker holds after an offer: nothing if it refuses, rarely several foods.</summary>
    public string[] Combine(HolderPlan giver, string offer, HolderPlan taker, string held)
    {
        var counters = giver.ArraySpaces.ElementAtOrDefault(giver.Foods.IndexOf(offer));
        if (giver.ArraySpaces.Length > 0 && counters?.Contains(taker.Name) != true)
            return [];
        if (taker.BaseID.Length > 0)
            return Maybe(DishId.WithPart(held, offer, taker.BaseID));
        if (taker.Combinations.Length > 0)
            return Maybe(DishId.ByRecipe(held, offer, taker));
        if (giver.IdAddOn.Length > 0)
            return giver.IdAddOn.Contains(held) ? [giver.Topped(held)] : [];
        if (taker.Is<SpaceKitchenFireToOder>())
            return giver.Is<KitchenFireControl>() && StationOf(giver)?.idAddon == held
                ? [held == "" ? taker.Food : $"{taker.Food}{DishId.Joint}{offer}"]
                : [];
        if (held != "")
            return [];
        if (taker.ArraySpaces.Length > 0)
            return taker.Foods.Contains(offer) ? [offer] : [];
        return taker.AllFoods.Length > 0 ? taker.AllFoods : [offer + taker.BonusId];
    }

    /// <summary>A kitchen is wired as it is read, so a burner on a counter's id must not fail the reading.</summary>
    BaseKitchen? StationOf(HolderPlan holder) =>
        Array.Find(restaurant.baseKitchens, station => station.id == holder.Id);

    static string[] Maybe(string? dish) => dish is null ? [] : [dish];

    IEnumerable<string> Next(HolderPlan holder, string held) =>
        Feeders(holder)
            .SelectMany(giver => Offers(giver).SelectMany(offer => Combine(giver, offer, holder, held)))
            .Concat(held == "" && StartsItself(holder) ? holder.AllFoods : []);
}
