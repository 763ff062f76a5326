namespace Brindlow.Dev;

/// <summary>
/// Tells what can usefully be tapped in any kitchen, and changes nothing. Its answers hold until the next tap: make
/// one, and ask again.
/// </summary>
public sealed partial class KitchenGuide
{
    readonly GameManager game;
    readonly Wiring wiring;
    readonly Dictionary<string, Holder> holders;
    readonly Dictionary<string, FoodPlace[]> places;

    /// <param name="game">A level that has started.</param>
    public KitchenGuide(GameManager game)
    {
        this.game = game;
        var inPlay = game.kitchenManager.Holders.Where(holder => holder.Visible).ToList();
        wiring = new Wiring(game.restaurant, [.. inPlay.Select(holder => holder.Plan)]);
        holders = inPlay.ToDictionary(holder => holder.Name);
        places = inPlay.ToDictionary(
            holder => holder.Name,
            holder => holder.Descendants().OfType<FoodPlace>().Where(place => place.Visible).ToArray()
        );
    }

    /// <summary>What the seated customers wait for, the least patient one's first.</summary>
    public IEnumerable<string> Orders =>
        game.listCharOder.SelectMany(customer => customer.listFood).Select(order => order.Dish);

    IEnumerable<(HolderPlan Holder, FoodPlace Place)> AllPlaces =>
        holders.Values.SelectMany(holder => places[holder.Name].Select(place => (holder.Plan, place)));

    /// <summary>
    /// The taps that bring these dishes nearer, serves first and then in the order given; none while all must wait.
    /// Each dish gets plates and pans of its own, and no tap spoils another's. Where leftovers block a dish, the taps
    /// that clear them come last. A dish that nobody has ordered yet is made, but not served.
    /// </summary>
    public IReadOnlyList<KitchenTap> Towards(params IEnumerable<string> dishes)
    {
        // A player who waits on the stoves asks again and again of a kitchen that has not changed.
        var asked = new KitchenQuestion([.. dishes], State());
        if (lastAnswer is { } last && last.Question.Equals(asked))
            return last.Taps;
        lastAnswer = (asked, Plan(asked.Dishes));
        return lastAnswer.Value.Taps;
    }

    (KitchenQuestion Question, IReadOnlyList<KitchenTap> Taps)? lastAnswer;

    IReadOnlyList<KitchenTap> Plan(IEnumerable<string> dishes)
    {
        Dictionary<FoodPlace, string> claims = [];
        List<Move> moves = [];
        List<string> blocked = [];
        foreach (var dish in dishes)
        {
            var route = wiring.ServersOf(dish).Select(server => RouteTo(server, dish, claims)).MinBy(way => way.Cost);
            if (route is null)
                continue;
            // A blocked dish leaves empty places to the others, whose progress may be what unblocks it.
            var isBlocked = route.Cost >= Route.BlockedCost;
            foreach (var (place, goal) in route.Claims.Where(claim => !isBlocked || claim.Place.nameId != ""))
                claims[place] = goal;
            moves.AddRange(route.Moves.Select(move => move with { Tap = move.Tap with { Dish = dish } }));
            if (route.Gives is not null && game.IsWanted(dish))
                moves.Add(new(new(Purpose.Serve, route.Gives, dish)));
            if (isBlocked)
                blocked.Add(dish);
        }
        var inTheWay = blocked.SelectMany(wiring.ServersOf).SelectMany(wiring.Upstream).ToHashSet();
        moves.AddRange(Leftovers(inTheWay, claims));
        var harmless = moves.Where(move => !Spoils(move, claims)).Select(move => move.Tap);
        return [.. harmless.OrderBy(tap => tap.Purpose != Purpose.Serve)];
    }

    /// <summary>What needs doing whatever is ordered: food that burns within so many seconds, burnt food, and repairs.</summary>
    public IEnumerable<KitchenTap> Chores(float within = 2.5f) =>
        AllPlaces
            .Select(spot => spot.Place is Pan pan ? ChoreAt(spot.Holder, pan, within) : null)
            .OfType<KitchenTap>()
            .OrderBy(tap => tap.Purpose);

    KitchenTap? ChoreAt(HolderPlan holder, Pan pan, float within)
    {
        var station = holders[holder.Name];
        var (purpose, button) = (Purpose.Rescue, ButtonOf(holder, pan));
        if (pan.foodState == FoodState.fire)
            purpose = station is KitchenCanRefresh ? Purpose.Repair : Purpose.ThrowAway;
        else if (pan.foodState == FoodState.wait && IsWorn(holder))
            purpose = Purpose.Repair;
        else if (pan.SecondsUntilBurnt > within)
            return null;
        else if (station is KitchenCanRefresh refreshable)
            button = refreshable.btnRepair;
        else if (Landing(holder, pan.nameId) is null && !(Wiring.Serves(holder) && game.IsWanted(pan.nameId)))
            return null;
        return button is null ? null : new(purpose, button, pan.nameId);
    }

    /// <summary>Unclaimed food is thrown away where that can be done, and otherwise moved along.</summary>
    IEnumerable<Move> Leftovers(HashSet<HolderPlan> among, Dictionary<FoodPlace, string> claims)
    {
        foreach (var (holder, place) in AllPlaces.Where(spot => among.Contains(spot.Holder)))
        {
            if (place.foodState != FoodState.finish || claims.ContainsKey(place) || game.IsWanted(place.nameId))
                continue;
            if (ButtonOf(holder, place) is not { } button || Wiring.StartsItself(holder) || holder.Is<SupplyCounter>())
                continue;
            if (holder.Is<AutoLineCounter>() || holder.Is<SpaceAutoToOder>())
                continue;
            if (place is ServingPlace)
                yield return new(new(Purpose.ThrowAway, button, place.nameId));
            else if (Landing(holder, place.nameId) is not null)
                yield return new(new(Purpose.Advance, button, place.nameId), holder, place.nameId);
        }
    }

    bool Spoils(Move move, Dictionary<FoodPlace, string> claims) =>
        move.Giver is not null
        && Landing(move.Giver, move.Offer) is var (holder, place, results)
        && claims.TryGetValue(place, out var goal)
        && results.All(result => wiring.Distance(holder, result, goal) is null);

    /// <summary>Where an offer would go now, and what it would make there.</summary>
    (HolderPlan, FoodPlace, string[])? Landing(HolderPlan giver, string offer)
    {
        foreach (var taker in wiring.Receivers(giver))
        {
            var open = places[taker.Name].Where(place => IsOpen(taker, place));
            foreach (var place in open.OrderByDescending(place => giver.IdAddOn.IndexOf(place.nameId)))
                if (wiring.Combine(giver, offer, taker, place.nameId) is [_, ..] results)
                    return (taker, place, results);
        }
        return null;
    }

    bool IsOpen(HolderPlan holder, FoodPlace place) =>
        place is not (Pan or AutoSlot) || (place.foodState == FoodState.wait && !IsWorn(holder));

    bool IsWorn(HolderPlan holder) => holders[holder.Name] is KitchenMultiFoodAndRepairFireControl { IsWorn: true };

    /// <summary>The place's own button, or else its holder's.</summary>
    Button? ButtonOf(HolderPlan holder, FoodPlace? place) =>
        place?.Children.OfType<Button>().FirstOrDefault()
        ?? holders[holder.Name].Children.OfType<Button>().FirstOrDefault(button => button.Name == holder.Name);
}
