namespace Brindlow.Dev;

/// <summary>
/// What a walk took from the player beside the spoiled record: every other stored value is held against the store at
/// the start, and against what the same walk leaves unspoiled, so that what both walks spend, as the coins of an
/// upgrade, is spent rightly.
/// </summary>
public static class TakenByTheWalk
{
    /// <param name="mayChange">The keys that the spoiled value was written to, and those worked out from them.</param>
    public static IEnumerable<string> FaultsOf(
        IReadOnlyDictionary<string, object> atStart,
        IReadOnlyDictionary<string, object> unspoiledEnd,
        IReadOnlyDictionary<string, object> atEnd,
        IReadOnlyCollection<string> mayChange
    )
    {
        var held = atStart.Keys.Where(key =>
            !mayChange.Contains(key) && !PlayedSave.RewrittenAtEachStart.ContainsKey(key)
        );
        foreach (var key in held.Order(StringComparer.Ordinal))
        {
            var now = atEnd.GetValueOrDefault(key);
            var lost = OwnedValues
                .LostFrom(atStart[key], now)
                .Intersect(OwnedValues.LostFrom(unspoiledEnd.GetValueOrDefault(key), now));
            foreach (var path in lost)
                yield return $"\"{key}\" lost {path} in the walk";
        }
    }
}
