using System.Collections.Concurrent;

namespace Brindlow.Dev;

/// <summary>
/// The counts that a screen shows by more than a text of "n/m": a row of pictures, as a level's hats, an upgrade's
/// stars and those of them lit up to its level, the rungs that the wheel's ladder picks out, or a bare number beside an
/// icon, as a member's level and the court's tokens. The part that shows a count says where it shows it; each is held
/// here to the table it counts among.
/// </summary>
public static class ShownCounts
{
    /// <param name="Shown">The count that a part shows; null where it shows none, as a number not yet drawn.</param>
    /// <param name="Least">The fewest that the table allows.</param>
    /// <param name="Most">The most that the table holds.</param>
    /// <param name="Of">What is counted, as the fault names it.</param>
    sealed record Held(Type Part, Func<Node, long?> Shown, Func<Node, long> Least, Func<Node, long> Most, string Of);

    static Held Of<T>(Func<T, long?> shown, Func<T, long> least, Func<T, long> most, string of)
        where T : Node => new(typeof(T), part => shown((T)part), part => least((T)part), part => most((T)part), of);

    static readonly Held[] counts =
    [
        Of<JackpotLadder>(
            ladder => ladder.PickedOut.Count(),
            _ => 1,
            _ => 1,
            $"rungs picked out of the wheel's ladder of {WheelPrizes.Jackpots.Count} jackpots"
        ),
        Of<WinPanel>(
            panel => panel.Hats.Children.Count,
            _ => LevelDeriver.SubLevels,
            _ => LevelDeriver.SubLevels,
            "hats, one a sub-level"
        ),
        Of<ItemUpgrade>(
            card => card.Stars.Children.Count,
            card => card.Definition.Rows.Count,
            card => card.Definition.Rows.Count,
            "stars, one a row of its upgrade's table"
        ),
        // A level past the rows, or below the first, leaves no count within its bound.
        Of<ItemUpgrade>(
            card => card.Stars.Children.OfType<Picture>().Count(star => star.ArtName == ItemUpgrade.LitStar),
            card => card.IsLocked ? 0 : Math.Max(1, card.Level + 1),
            card => card.IsLocked ? 0 : Math.Min(card.Definition.Rows.Count, card.Level + 1),
            "lit stars, one up to its level, where it is open"
        ),
        Of<MemberRow>(row => NumberIn(row.LevelShown), _ => 1, _ => LevelTables.AllLevels, "as a member's level"),
        Of<SliderEventFoodCourtControl>(
            slider => NumberIn(slider.Counter),
            _ => 0,
            _ => DataFoodCourtEvent.Restaurants * RestInfoFoodCourt.Levels,
            "tokens, one a level of the court"
        ),
    ];

    /// <param name="nodes">The shown nodes of a screen.</param>
    public static IEnumerable<string> FaultsOf(IReadOnlyList<Node> nodes)
    {
        foreach (var node in nodes)
        foreach (var held in HeldBy(node.GetType()))
            if (held.Shown(node) is { } shown && (shown < held.Least(node) || shown > held.Most(node)))
                yield return $"the {node.GetType().Name} shows {shown} {held.Of}, "
                    + $"where its table holds {Bound(held, node)}";
    }

    /// <summary>The counts held of a part, by its sort: as they are asked of each node, at each look.</summary>
    static readonly ConcurrentDictionary<Type, Held[]> heldBySort = [];

    static Held[] HeldBy(Type sort) =>
        heldBySort.GetOrAdd(sort, sort => [.. counts.Where(held => held.Part.IsAssignableFrom(sort))]);

    static string Bound(Held held, Node part) =>
        held.Least(part) == held.Most(part) ? $"{held.Most(part)}" : $"{held.Least(part)} to {held.Most(part)}";

    /// <summary>
    /// The number of the first label beneath a part, as the figure beside an icon; null where it shows none.
    /// </summary>
    static long? NumberIn(Node part) =>
        part.Descendants().OfType<Label>().FirstOrDefault() is { } label && long.TryParse(label.Text.Trim(), out var n)
            ? n
            : null;
}
