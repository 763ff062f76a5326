namespace Brindlow.Dev;

/// <summary>
/// What a walk took from the player beside the spoiled record: every other stored value is held against the store at
/// the start, and against what the same walk leaves unspoiled, so that what both walks do, as a level lost, passes.
/// What the walk's purchases spent is given back before the counts are held.
/// </summary>
public static class TakenByTheWalk
{
    /// <summary>Stored values that the player does not own, but that tell where the walk went.</summary>
    public static readonly (string Key, string Path, string Why)[] NotOwned =
    [
        ("last_level_play", Spoilers.Whole, "is the level last played, which a walk led elsewhere chooses otherwise"),
        (AnyKey, "$.lastLevel", "is the level of a world last played, which a walk led elsewhere chooses otherwise"),
        (
            StoreKey.SugarCakes,
            "$.isShow",
            "is whether the last cakes were introduced, which the sugar's popup does once a walk led further reaches them"
        ),
        (
            ListLevelExtra.KeyOf(""),
            "$.levelExtra[2]",
            "is the extra shift of the court player's last range, which a win of it draws again from the range's "
                + "other finished levels"
        ),
    ];

    /// <summary>
    /// The runs of wins that a level lost ends: a walk that went elsewhere since its loss, as to an event level that
    /// the spoiled value left out, won fewer levels in a row than the unspoiled walk.
    /// </summary>
    public static readonly (string Key, string Path, string Why)[] EndedByALoss =
    [
        ("dataConsecutiveEvent1", "$.countConsecutive", "the quest counts wins in a row"),
        .. new[] { 29, 30, 31, 32 }.Select(id =>
            ($"dataarchievement_{id}", "$.value", "the achievement counts levels won in a row")
        ),
    ];

    /// <summary>What an event's level lost takes beside what any level lost takes.</summary>
    public static readonly (string Key, string Path, string Why)[] EndedByAnEventLoss =
    [
        (StoreKey.FoodLorry, "$.levelUnlock", "a lorry's level lost sends the lorry back to its segment's first stop"),
    ];

    const string AnyKey = "";

    /// <param name="mayChange">
    /// The keys that the spoiled value was written to, and those worked out from them: these are held by what the
    /// player owns within them alone, from where the start left them, but for the fields named with their key, as
    /// <see cref="SpoiledStart.MayChange"/> names them. A key that may change only to a value is held so where it
    /// came out as that value.
    /// </param>
    /// <param name="spent">
    /// What the walk's purchases took from each count, by its key, and the lives that its levels lost beyond the
    /// unspoiled walk's cost.
    /// </param>
    /// <param name="lostALevel">The walk lost a level that it played.</param>
    /// <param name="lostAnEventLevel">The level that the walk lost was one of the court's or the lorry's.</param>
    public static IEnumerable<string> FaultsOf(
        IReadOnlyDictionary<string, object> atStart,
        IReadOnlyDictionary<string, object> unspoiledEnd,
        IReadOnlyDictionary<string, object> atEnd,
        IReadOnlyCollection<string> mayChange,
        IReadOnlyDictionary<string, double> spent,
        bool lostALevel = false,
        bool lostAnEventLevel = false
    )
    {
        var held = atStart.Keys.Where(key => !PlayedSave.RewrittenAtEachStart.ContainsKey(key));
        var changing = mayChange.Concat(ChangedOnlyTo.CameOutSo(mayChange, atEnd)).ToHashSet();
        foreach (var key in held.Order(StringComparer.Ordinal))
        {
            var now = WithSpentBack(atEnd.GetValueOrDefault(key), spent.GetValueOrDefault(key));
            var sinceStart = OwnedValues.LostFrom(key, atStart[key], now);
            var sinceUnspoiled = OwnedValues.LostFrom(key, unspoiledEnd.GetValueOrDefault(key), now);
            var lost = sinceStart
                .Intersect(sinceUnspoiled)
                .Where(path => !TellsWhereTheWalkWent(key, path, lostALevel, lostAnEventLevel))
                .Where(path => !changing.Contains(key) || IsHeldWithin(key, path, mayChange))
                .Where(path => !AfterTheWalk.IsSpentOnASpin(key, path, atStart, atEnd));
            foreach (var path in lost)
                yield return $"\"{key}\" lost {path} in the walk";
        }
    }

    /// <summary>Whether a part of a value is one that the player does not own, or that the level the walk lost took.</summary>
    public static bool TellsWhereTheWalkWent(string key, string path, bool lostALevel, bool lostAnEventLevel = false) =>
        NotOwned
            .Concat(lostALevel ? EndedByALoss : [])
            .Concat(lostAnEventLevel ? EndedByAnEventLoss : [])
            .Any(each => (each.Key == key || each.Key == AnyKey) && each.Path == path);

    /// <summary>What the player owns within a key that the case may change, but in the fields that the case names.</summary>
    static bool IsHeldWithin(string key, string path, IReadOnlyCollection<string> mayChange) =>
        OwnedValues.IsOwned(key, path)
        && !SpoiledStart
            .FieldsOf(key, mayChange.Where(each => each != key))
            .Any(field => AfterTheWalk.IsUnder(path, field));

    static object? WithSpentBack(object? count, double spent) =>
        spent > 0 && count is IConvertible number and not string ? number.ToDouble(null) + spent : count;
}
