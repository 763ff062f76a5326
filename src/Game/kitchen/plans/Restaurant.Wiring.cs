namespace Brindlow.Game;

// Holders hand food on by name and family, so a kitchen can be wired so that a dish is never served.
public sealed partial class Restaurant
{
    /// <summary>The dishes that no holder can serve.</summary>
    HashSet<string> unserved = [];

    /// <summary>Whether some holder can serve the dish, as far as the kitchen's wiring goes.</summary>
    public bool CanBeServed(string dish) => !unserved.Contains(dish);

    /// <summary>Whether a holder open at a level can serve the dish: one that opens later serves nothing yet.</summary>
    /// <param name="isOpen">Asked of a source's food, and of the id of any other holder.</param>
    public Func<string, bool> ServableBy(Func<string, bool> isOpen)
    {
        var open = AllHolders.Where(holder => isOpen(holder.Is<Source>() ? holder.Food : holder.Id)).ToList();
        var wiring = new Wiring(this, open);
        return dish => CanBeServed(dish) && wiring.ServersOf(dish).Any();
    }

    /// <summary>
    /// The slips in the holders' wiring: a feed that the taker's family cannot take, a recipe whose combinations have
    /// a gap, a part whose id lies inside another's, which a holder refuses after it, and a dish that none serves.
    /// </summary>
    public IEnumerable<ContentProblem> WiringSlips(IReadOnlyList<HolderPlan> holders, Wiring wiring) =>
        [
            .. holders.SelectMany(holder => Unfed(holder, holders)),
            .. holders.SelectMany(holder => Gaps(holder, wiring).Concat(Clashes(holder))),
            .. Unserved(wiring).Select(dish => Slip("dishes", $"\"{dish}\" cannot be made")),
        ];

    /// <summary>A dish that cannot be served is ordered as one that can: each slip is logged.</summary>
    void TellOfWiringSlips(Mending mending)
    {
        var holders = AllHolders.ToList();
        var wiring = new Wiring(this, holders);
        foreach (var slip in WiringSlips(holders, wiring))
            mending.Fault(slip.Field, slip.Problem);
        unserved = [.. Unserved(wiring)];
    }

    /// <summary>The feeds that lead back to a holder on the way to them, each with the ring that it closes.</summary>
    public IEnumerable<ContentProblem> RingSlips(IReadOnlyList<HolderPlan> holders) =>
        Wiring.RingFeeds(holders).Select(RingSlip);

    ContentProblem RingSlip(Wiring.RingFeed feed) =>
        Slip(feed.Giver.Name, $"its feed to \"{feed.Taker.Name}\" closes a ring: {string.Join(", ", feed.Ring)}");

    /// <summary>Food that comes back to where it was would be followed for ever: a feed closing a ring goes.</summary>
    void LeaveOutRingFeeds(Mending mending)
    {
        foreach (var feed in Wiring.RingFeeds([.. AllHolders]))
        {
            mending.Fault(feed.Giver.Name, $"{RingSlip(feed).Problem}; the feed is left out");
            holders =
            [
                .. holders.Select(holder => holder.Name == feed.Giver.Name ? Without(holder, feed.Taker) : holder),
            ];
        }
    }

    static HolderPlan Without(HolderPlan giver, HolderPlan taker) =>
        giver with
        {
            Feeds = [.. giver.Feeds.Where(name => name != taker.Name)],
            ArraySpaces = [.. giver.ArraySpaces.Select(names => names.Where(name => name != taker.Name).ToArray())],
        };

    IEnumerable<string> Unserved(Wiring wiring) => dishes.Where(dish => !wiring.ServersOf(dish).Any());

    IEnumerable<ContentProblem> Unfed(HolderPlan giver, IReadOnlyList<HolderPlan> holders) =>
        from name in giver.Receivers.Distinct()
        from taker in holders.Where(holder => holder.Name == name).Take(1)
        where !Wiring.CanFeed(giver, taker)
        select Slip(giver.Name, $"a {giver.Class} cannot feed \"{name}\", a {taker.Class}");

    IEnumerable<ContentProblem> Gaps(HolderPlan holder, Wiring wiring) =>
        holder
            .Combinations.Except(wiring.Dishes(holder))
            .Select(dish => Slip(holder.Name, $"no steps through listed combinations lead to \"{dish}\""));

    IEnumerable<ContentProblem> Clashes(HolderPlan holder) =>
        from part in holder.ListID.Concat(holder.BaseID)
        from other in holder.ListID.Concat(holder.BaseID)
        where other != part && other.Contains(part)
        select Slip(holder.Name, $"\"{part}\" is contained in \"{other}\", and would be refused after it");

    ContentProblem Slip(string field, string problem) => new($"kitchens/{name}.json", field, problem);
}
