namespace Brindlow.Game;

// Food is followed from a holder to those that it feeds, so a feed that leads back to where the food was would never
// let the following end.
public sealed partial class Wiring
{
    /// <summary>A feed that leads back to a holder on the way to it, and the ring of holders that it closes.</summary>
    public sealed record RingFeed(HolderPlan Giver, HolderPlan Taker, IReadOnlyList<string> Ring);

    /// <summary>
    /// The feeds that close a ring, found by following the feeds from each holder in turn: first from those that make
    /// food on their own, so that the feed that closes a ring is the one leading back to where its food is made,
    /// whatever the order of the file. Without them no holder's food comes back to it.
    /// </summary>
    public static List<RingFeed> RingFeeds(IReadOnlyList<HolderPlan> holders)
    {
        var walk = new RingWalk(holders);
        foreach (var holder in holders.OrderBy(holder => !StartsItself(holder)))
            walk.From(holder);
        return walk.Found;
    }

    sealed class RingWalk(IReadOnlyList<HolderPlan> holders)
    {
        readonly HashSet<string> done = [];
        readonly List<HolderPlan> path = [];

        public List<RingFeed> Found { get; } = [];

        /// <summary>A holder is left once all that it feeds is followed, so each feed is followed once.</summary>
        public void From(HolderPlan giver)
        {
            if (done.Contains(giver.Name))
                return;
            path.Add(giver);
            foreach (var taker in TakersOf(giver))
            {
                var onTheWay = path.FindIndex(holder => holder.Name == taker.Name);
                if (onTheWay >= 0)
                    Found.Add(new(giver, taker, [.. path[onTheWay..].Select(holder => holder.Name), taker.Name]));
                else
                    From(taker);
            }
            path.RemoveAt(path.Count - 1);
            done.Add(giver.Name);
        }

        IEnumerable<HolderPlan> TakersOf(HolderPlan giver) =>
            giver
                .Receivers.Distinct()
                .SelectMany(name => holders.Where(holder => holder.Name == name).Take(1))
                .Where(taker => CanFeed(giver, taker));
    }
}
