namespace Brindlow.Dev;

/// <summary>
/// A second start from the store that a spoiled start left, in the same surroundings: a repair that holds is logged
/// once, so this start repairs nothing, logs no fault, and shows a sane map.
/// </summary>
public static class NextStart
{
    /// <summary>
    /// Cases whose spoiled value is one the source may really serve, so that the next start, served the sound value
    /// again, takes back what the first start took from it, and logs that as the first start did.
    /// </summary>
    public static readonly (string Case, string Key, string Why)[] TakenBack =
    [
        .. from kind in new[] { "zero", "one more" }
        select (
            $"remote data_consecutive_event_sever_new $.typeEvent {kind}",
            StoreKey.AdoptedEvent,
            "the settings name another kind of event for the running one's dates, which the adopted copy takes, and at "
                + "the next start the running one's kind again"
        ),
    ];

    /// <summary>
    /// What the player owns that the next start lowered or took away from what the first left, but values written
    /// afresh at each start, those that tell where the walk went, and those taken back or repaired, which are told. A
    /// record that this start is the first to repair may change only in the fields that the case spoiled.
    /// </summary>
    static IEnumerable<(string Key, string Path)> TakenFrom(
        IReadOnlyDictionary<string, object> left,
        IReadOnlyDictionary<string, object> now,
        HashSet<string> told,
        IReadOnlyDictionary<string, List<string>> repairedFirst
    ) =>
        from key in left.Keys.Order(StringComparer.Ordinal)
        where !told.Contains(key) && !PlayedSave.RewrittenAtEachStart.ContainsKey(key)
        let spoiledFields = repairedFirst.GetValueOrDefault(key) ?? []
        from path in OwnedValues.LostFrom(key, left[key], now.GetValueOrDefault(key))
        where OwnedValues.IsOwned(key, path) && !TakenByTheWalk.TellsWhereTheWalkWent(key, path, lostALevel: false)
        where !spoiledFields.Any(field => AfterTheWalk.IsUnder(path, field))
        select (key, path);

    /// <param name="first">The spoiled game, once its screens were walked.</param>
    /// <param name="walksTheMap">
    /// Whether to open what each button of the map opens, or only to look at the map. Where the spoiled value is
    /// stored as it came, the first start's walk has shown those screens with it already.
    /// </param>
    /// <param name="spoiled">The case, where one of <see cref="TakenBack"/> may be taken back.</param>
    /// <param name="repairedInAScreen">
    /// Whether the first walk logged a repair after the start, as a screen opened: a reader there that stores nothing
    /// would log it again at every start, so the walk goes as far as the first one went.
    /// </param>
    /// <param name="detour">Where the first walk went past its round, which a walk of this start goes too.</param>
    /// <param name="asHeld">
    /// The case as the first start held it; its own field alone where none is given. A record that this start is the
    /// first to read, and repair, is held so.
    /// </param>
    public static List<string> FaultsAfter(
        PlayedSave save,
        TestGame first,
        SweepSource source,
        bool walksTheMap = true,
        Spoiled? spoiled = null,
        bool repairedInAScreen = false,
        Detour? detour = null,
        CaseAsHeld? asHeld = null
    )
    {
        var held = asHeld ?? CaseAsHeld.OwnFieldOf(spoiled);
        var takenBack = TakenBack
            .Where(each => each.Case == $"{source} {spoiled}")
            .Select(each => each.Key)
            .ToHashSet();
        var next = save with
        {
            Values = new Dictionary<string, object>(first.Store.Values),
            ClosedAt = first.Clock.Now,
            // A minute after the first start was left, though that one turned the day.
            Away = PlayedSave.AMinute,
        };
        var repaired = first.Log.Repairs.Select(repair => repair.Key).ToHashSet();
        var game = source.LaunchNext(next);
        try
        {
            // Held as the map comes up, before the walk of its buttons spends on what they open.
            var atStart = new Dictionary<string, object>(game.Store.Values);
            var walk = new ScreenWalk(game) { Detour = detour };
            if (repairedInAScreen)
                walk.Walk();
            else if (walksTheMap)
                WalkTheMapAndTheDetour(walk);
            else
                walk.LookAtTheMap();
            var repairs = game
                .Log.Repairs.Where(repair => !takenBack.Contains(repair.Key))
                .DistinctBy(repair => repair.Line)
                .ToList();
            // A key that play reads only from a later start on, as a tally at the seventh session, is first read, and
            // so first repaired, here: a start after it holds that repair as this one holds the first start's.
            var readAtTheFirst = first.KeysRead.ToHashSet();
            var firstRepairs = repairs
                .Where(repair => !readAtTheFirst.Contains(repair.Key) && !repaired.Contains(repair.Key))
                .ToList();
            // Held as the first start holds the spoiled record: all that the player owns in it but the spoiled fields.
            var repairedFirst = firstRepairs
                .Select(repair => repair.Key)
                .Distinct()
                .ToDictionary(key => key, held.FieldsWithin);
            var told = repairs.Select(repair => repair.Key).Except(repairedFirst.Keys).Concat(takenBack).ToHashSet();
            return
            [
                .. repairs
                    .Except(firstRepairs)
                    .Select(repair =>
                        repaired.Contains(repair.Key)
                            ? $"\"{repair.Line}\" again at the next start"
                            : $"\"{repair.Line}\" at the next start"
                    ),
                .. walk.Faults.Select(fault => $"at the next start, {fault}"),
                .. TakenFrom(first.Store.Values, atStart, told, repairedFirst)
                    .Select(lost => $"at the next start, \"{lost.Key}\" lost {lost.Path}"),
                .. held.NumberFaultsIn(atStart, repairedFirst.Keys).Select(fault => $"at the next start, {fault}"),
                .. (
                    firstRepairs.Count == 0
                        ? []
                        : FaultsAfter(save, game, source, walksTheMap, spoiled, repairedInAScreen, detour, held)
                ),
            ];
        }
        finally
        {
            game.Abandon();
        }
    }

    /// <summary>The map's buttons, and where the spoiled record calls for it, its own world or restaurant.</summary>
    static void WalkTheMapAndTheDetour(ScreenWalk walk)
    {
        if (walk.WalkTheMap())
            walk.TakeTheDetour();
    }
}
