namespace Brindlow.Game;

// A kitchen is built from its file by names and ids, so what names a thing that the file lacks is left out as it is read.
public sealed partial class Restaurant
{
    /// <summary>A source gives its food, and an automatic station starts each batch with its first.</summary>
    static readonly Type[] makeAFood = [typeof(Source), typeof(KitchenAutoControl)];

    /// <summary>
    /// Things are looked up, upgraded and stored by id, so a thing without one, or whose id came before, is left out. A
    /// dish is drawn from its parts less its variant's digit, so a thing whose id is that digit could not be drawn; nor
    /// could a food whose id holds the joint of a dish's parts.
    /// </summary>
    static T[] Unrepeated<T>(T[] things, string table, HashSet<string> ids, Mending mending)
        where T : Upgradable
    {
        List<T> kept = [];
        foreach (var (index, thing) in things.Index())
        {
            if (string.IsNullOrEmpty(thing.id))
                mending.Fault($"{table}[{index}]", "it needs an id");
            else if (DishId.IsVariant(thing.id))
                mending.Fault($"{table}[{index}]", "its id is a digit that names a dish's variant");
            else if (thing is BaseFood && thing.id.Contains(DishId.Joint))
                mending.Fault(thing.id, $"a food's id may not contain \"{DishId.Joint}\", and it is left out");
            else if (!ids.Add(thing.id))
                mending.Fault(thing.id, "the id is repeated");
            else
                kept.Add(thing);
        }
        return [.. kept];
    }

    /// <summary>
    /// Feeds and scripts find a holder by its name, so one whose name came before, never found, is left out.
    /// </summary>
    static HolderPlan[] Unrepeated(HolderPlan[] holders, Mending mending)
    {
        var names = new HashSet<string>();
        List<HolderPlan> kept = [];
        foreach (var holder in holders)
        {
            if (names.Add(holder.Name))
                kept.Add(holder);
            else
                mending.Fault(holder.Name, "the holder's name is repeated, and it is left out");
        }
        return [.. kept];
    }

    /// <summary>
    /// A holder's lists name foods and dishes that it is built, wired and topped by, so a name in them that is nothing
    /// is left out. Its feeds and counters are left out with those that are not there.
    /// </summary>
    static HolderPlan WithoutNamesThatAreNothing(HolderPlan holder, Mending mending) =>
        holder with
        {
            Foods = Present(holder.Foods, $"{holder.Name}.foods", mending),
            IdAddOn = Present(holder.IdAddOn, $"{holder.Name}.idAddOn", mending),
            ListID = Present(holder.ListID, $"{holder.Name}.listID", mending),
            Combinations = Present(holder.Combinations, $"{holder.Name}.combinations", mending),
            Unfinished = Present(holder.Unfinished, $"{holder.Name}.unfinished", mending),
            BaseID = Present(holder.BaseID, $"{holder.Name}.baseID", mending),
        };

    static string[] Present(string?[] names, string field, Mending mending)
    {
        if (names.Any(name => name is null))
            mending.Fault(field, "a name in the list is nothing, and is left out");
        return [.. names.OfType<string>()];
    }

    /// <summary>
    /// A holder of no known class, or one that names a station, counter or food that the kitchen lacks, cannot be
    /// built, and is left out.
    /// </summary>
    static bool CanBeBuilt(Restaurant restaurant, HolderPlan holder, Mending mending)
    {
        var lacked = Lacked(restaurant, holder);
        if (lacked is not null)
            mending.Fault(holder.Name, $"there is no {lacked}");
        return lacked is null;
    }

    static string? Lacked(Restaurant restaurant, HolderPlan holder)
    {
        if (holder.Type is not { } type)
            return $"class \"{holder.Class}\"";
        if (!type.IsAssignableTo(typeof(Source)) && !restaurant.HasStationOrCounter(holder.Id))
            return $"station or counter \"{holder.Id}\"";
        var foods = holder.AllFoods.Concat(holder.ListID).Concat(holder.BaseID);
        if (foods.FirstOrDefault(food => !restaurant.HasFood(food)) is { } food)
            return $"food \"{food}\"";
        if (holder.AllFoods is [] && makeAFood.Any(type.IsAssignableTo))
            return "food for it to make";
        if (holder.Feeds is [] && type == typeof(KitchenFireToIncreaseSpace))
            return "counter for it to feed";
        return null;
    }

    /// <summary>
    /// A holder hands its food only to holders that the kitchen has. A name that no holder has is a fault; one of a
    /// holder left out is one already.
    /// </summary>
    static HolderPlan WithFeedsThatExist(
        HolderPlan holder,
        HashSet<string> named,
        HashSet<string> kept,
        Mending mending
    )
    {
        string[][] arraySpaces = [.. holder.ArraySpaces.Select(spaces => spaces ?? [])];
        var fed = holder.Feeds.Concat(arraySpaces.SelectMany(spaces => spaces));
        foreach (var missing in fed.Where(name => !named.Contains(name)).Distinct())
            mending.Fault($"{holder.Name}.feeds", $"there is no holder \"{missing}\"");
        return holder with
        {
            Feeds = [.. holder.Feeds.Where(kept.Contains)],
            ArraySpaces = [.. arraySpaces.Select(spaces => spaces.Where(kept.Contains).ToArray())],
        };
    }
}
