namespace Brindlow.Dev;

// Works backwards from a dish to the taps that it needs next.
public sealed partial class KitchenGuide
{
    /// <summary>The shortest way to have a dish ready on a holder, using places that are not claimed.</summary>
    Route RouteTo(HolderPlan holder, string dish, Dictionary<FoodPlace, string> claims) =>
        holder.Is<Source>()
            ? new(0, [], [], ButtonOf(holder, null))
            : places[holder.Name]
                .Where(place => !claims.ContainsKey(place))
                .Select(place => RouteAt(holder, place, dish, claims))
                .MinBy(route => route.Cost)
                ?? Route.None;

    Route RouteAt(HolderPlan holder, FoodPlace place, string dish, Dictionary<FoodPlace, string> claims)
    {
        (FoodPlace, string)[] claim = [(place, dish)];
        if (
            place.foodState == FoodState.fire
            || wiring.Distance(holder, Held(holder, place, dish), dish) is not { } left
        )
            return Route.None;
        if (left == 0 && place.foodState != FoodState.cook)
            return new(0, [], claim, Handing(holder, place));
        var cost = 1 + left * Route.AdditionCost;
        if (!IsOpen(holder, place))
            return new(cost, [], claim);
        if (!wiring.Feeders(holder).Any())
            return new(cost, [.. Start(holder, place)], claim);

        var supplies = Supplies(holder, place.nameId, dish, claims).ToList();
        return new(
            cost + supplies.Select(route => route.Cost).DefaultIfEmpty(Route.BlockedCost).Min(),
            [.. supplies.SelectMany(route => route.Moves)],
            [.. claim, .. supplies.SelectMany(route => route.Claims)]
        );
    }

    /// <summary>The best way to each addition that can come next.</summary>
    IEnumerable<Route> Supplies(HolderPlan holder, string held, string dish, Dictionary<FoodPlace, string> claims) =>
        from giver in wiring.Feeders(holder)
        from offer in wiring.Offers(giver)
        from next in wiring.Combine(giver, offer, holder, held)
        where wiring.Distance(holder, next, dish) is not null
        group HandedOn(RouteTo(giver, offer, claims), giver, offer) by next into ways
        select ways.OrderBy(way => way.Cost).First();

    static Route HandedOn(Route route, HolderPlan giver, string offer) =>
        route.Gives is null
            ? route
            : route with
            {
                Moves = [new(new(Purpose.Advance, route.Gives, offer), giver, offer)],
            };

    /// <summary>The button that serves a place's dish or hands it on: a limited station's, for its counters.</summary>
    Button? Handing(HolderPlan holder, FoodPlace place) =>
        wiring.Feeders(holder).FirstOrDefault(feeder => feeder.IsLimit) is { } station
            ? ButtonOf(station, null)
            : ButtonOf(holder, place);

    /// <summary>The tap that starts an idle station. On a limited one that has portions left, it would pass one on.</summary>
    IEnumerable<Move> Start(HolderPlan station, FoodPlace place)
    {
        var isStocked = wiring.Receivers(station).Any(counter => places[counter.Name].Any(spot => spot.nameId != ""));
        if (ButtonOf(station, place) is { } button && !(station.IsLimit && isStocked))
            yield return new(new(Purpose.Advance, button, station.Food));
    }

    /// <summary>What a place's food counts as. An automatic holder's goes by the names in its plan.</summary>
    static string Held(HolderPlan holder, FoodPlace place, string dish) =>
        place.nameId != "" && (place is AutoSlot || holder.Is<AutoLineCounter>()) && holder.AllFoods.Contains(dish)
            ? dish
            : place.nameId;

    /// <param name="Giver">Set when the tap offers food to other holders.</param>
    sealed record Move(KitchenTap Tap, HolderPlan? Giver = null, string Offer = "");

    /// <param name="Claims">The places that it uses, each with what it is to hold.</param>
    /// <param name="Gives">The button that serves the dish or passes it on, once it is ready.</param>
    sealed record Route(int Cost, Move[] Moves, (FoodPlace Place, string Goal)[] Claims, Button? Gives = null)
    {
        public const int AdditionCost = 10;
        public const int BlockedCost = 1000;

        public static readonly Route None = new(2 * BlockedCost, [], []);
    }
}
