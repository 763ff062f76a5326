using System.Globalization;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// What a spoiled start has left once its screens were walked: what the player owns is held against the walk of the
/// same save unspoiled, and each repair is logged once.
/// </summary>
public static class AfterTheWalk
{
    /// <summary>
    /// The parts of the spoiled record that the walk took away, held against the unspoiled walk as well as the start:
    /// a spoiled value may lead the walk elsewhere, so that it wins less, but what was kept at the start stays kept.
    /// </summary>
    /// <param name="atStart">The store as the spoiled start left it, before the walk.</param>
    /// <param name="mayChange">The keys that the spoiled value was written to, and those worked out from them.</param>
    /// <param name="walk">The walk, with what its purchases spent, the levels it lost and the lives they cost.</param>
    /// <param name="detour">Where the walk went past its round, as the unspoiled walk held against it went too.</param>
    public static IEnumerable<string> FaultsOf(
        PlayedSave unspoiled,
        IReadOnlyCollection<Spoiled> landings,
        IReadOnlyDictionary<string, object> atStart,
        IReadOnlyCollection<string> mayChange,
        ScreenWalk walk,
        TestGame game,
        Detour? detour = null
    )
    {
        var unspoiledWalk = UnspoiledWalk.Of(unspoiled, detour);
        var unspoiledEnd = unspoiledWalk.Store;
        // The unspoiled walk loses its levels too, and the lives they took are held against it: only a level lost
        // beyond them, as a spoiled value may lead the walk to, spends a life of its own, given back as a price is.
        var isTheAdRightlyAway = mayChange.Contains(ScreenWalk.HeartForAnAd);
        var spent = LivesOfTheWalk.SpentWith(walk.Spent, walk.Lives, unspoiledWalk.Lives, isTheAdRightlyAway);
        var drawn = TheDaysDraws.AsDrawnIn(unspoiled, unspoiledEnd, game.Store.Values);
        // Missions drawn otherwise on a turned day are done and collected as the unspoiled walk could not.
        var baseline = TheDaysMissions.AsPlayedIn(
            unspoiled,
            drawn,
            atStart,
            game.Store.Values,
            (walk.Began, game.Clock.Now)
        );
        var lost = HeldByEach(
                landings,
                landed =>
                    LostInTheWalk(atStart, baseline, landed, game.Store.Values, walk.LostALevel, walk.LostAnEventLevel)
            )
            .Select(each => $"\"{each.Key}\" lost {each.Path} in the walk")
            .ToList();
        foreach (var fault in lost)
            yield return fault;
        var taken = TakenByTheWalk.FaultsOf(
            atStart,
            baseline,
            game.Store.Values,
            [.. mayChange, .. landings.SelectMany(NamesOf)],
            spent,
            walk.LostALevel,
            walk.LostAnEventLevel
        );
        var keptByPlace = InPairsTheCaseTook(landings, atStart, baseline, game.Store.Values);
        foreach (var fault in taken.Except(lost).Except(keptByPlace))
            yield return fault;
        foreach (var fault in LivesOfTheWalk.FaultsOf(walk.Lives, unspoiledWalk.Lives))
            yield return fault;
        foreach (var fault in RepairedAgain(game.Log))
            yield return fault;
        foreach (var fault in OutsideTheirTables(IndexedTables.Of(unspoiled), game.Store))
            yield return fault;
        foreach (var fault in OutOfPlaysOrder(game.Store, "after the walk"))
            yield return fault;
        foreach (var fault in WheelPlan.FaultsOf(game.Store))
            yield return fault;
    }

    /// <summary>
    /// What the walk's hold of what the player owns finds lost in the pairs whose keys the case spoiled, where the walk
    /// kept them: it matches pairs by the keys that the start left, which the spoiled ones no longer tell. The game
    /// writes such a map in the order of its keys, so the pair is held by its place instead, and one lowered there is
    /// lost still.
    /// </summary>
    public static IEnumerable<string> InPairsTheCaseTook(
        IEnumerable<Spoiled> landings,
        IReadOnlyDictionary<string, object> atStart,
        IReadOnlyDictionary<string, object> unspoiledEnd,
        IReadOnlyDictionary<string, object> atEnd
    ) =>
        from landed in landings
        let record = Parse(unspoiledEnd.GetValueOrDefault(landed.Key))
        let taken = PairedLeaves.TakenBy(record, landed)
        where taken is not null
        let was = Leaves(Parse(atStart.GetValueOrDefault(landed.Key)))
        let now = Leaves(Parse(atEnd.GetValueOrDefault(landed.Key)))
        from leaf in PairedLeaves.Of(record)
        where leaf.Pair is { } pair && taken.Contains(pair)
        where !was.TryGetValue(leaf.Path, out var started) || !IsLost(started, now.GetValueOrDefault(leaf.Path))
        select $"\"{landed.Key}\" lost {leaf.Path} in the walk";

    /// <summary>
    /// The key that a case lands in, and the field within it: the start was held to what it made of the field, so the
    /// walk is held to the rest.
    /// </summary>
    static IEnumerable<string> NamesOf(Spoiled landed) =>
        landed.Path == Spoilers.Whole ? [landed.Key] : [landed.Key, $"{landed.Key} {landed.Path}"];

    /// <summary>
    /// A repair made again, word for word, in the run, which the log tells of only the first time: a mend that did not
    /// hold, as the value it put right came back. A value mended in steps, as a record made afresh and then filled,
    /// tells of each step once.
    /// </summary>
    public static IEnumerable<string> RepairedAgain(LogLines log) =>
        from repair in log.Repairs.Concat(log.RepairsAgain).GroupBy(repair => repair.Line)
        where repair.Count() > 1
        select $"\"{repair.First().Key}\" was repaired {repair.Count()} times as: {repair.Key}";

    /// <summary>
    /// The parts of the spoiled record that the walk lowered, since the start and against the unspoiled walk, but those
    /// that tell where the walk went, or that a level lost takes, as they are for every other value. A part is matched
    /// in the two by how it is held, since an element left out at the start moves the others up a place.
    /// </summary>
    public static IEnumerable<string> LostInTheWalk(
        IReadOnlyDictionary<string, object> atStart,
        IReadOnlyDictionary<string, object> unspoiledEnd,
        Spoiled spoiled,
        IReadOnlyDictionary<string, object> atEnd,
        bool lostALevel,
        bool lostAnEventLevel = false
    )
    {
        var lostUnspoiled = LostWithin(unspoiledEnd, spoiled, atEnd, atStart).Select(leaf => leaf.HeldAs).ToHashSet();
        return LostWithin(atStart, spoiled, atEnd, atStart)
            .Where(leaf => lostUnspoiled.Contains(leaf.HeldAs))
            .Select(leaf => leaf.Path)
            .Where(path => !TakenByTheWalk.TellsWhereTheWalkWent(spoiled.Key, path, lostALevel, lostAnEventLevel))
            .Where(path => !IsSpentOnASpin(spoiled.Key, path, atStart, atEnd))
            .Where(path =>
                !TheDaysMissions.IsCollectedInPlaceOfTheSpoiled(spoiled, path, atStart, unspoiledEnd, atEnd)
            );
    }

    /// <summary>The wins towards a spin, which a spin that the walk came to spends, as the count of spins made tells.</summary>
    internal static bool IsSpentOnASpin(
        string key,
        string path,
        IReadOnlyDictionary<string, object> atStart,
        IReadOnlyDictionary<string, object> atEnd
    ) => key == StoreKey.Wheel && path == "$.countWin" && SpinsMade(atEnd) > SpinsMade(atStart);

    static double SpinsMade(IReadOnlyDictionary<string, object> store) =>
        Parse(store.GetValueOrDefault(StoreKey.Wheel))?[nameof(DataEventGameSpin.countTimeNoJackPot)] is JsonValue made
        && made.TryGetValue<double>(out var spins)
            ? spins
            : 0;

    /// <summary>An index stored, whole or within its record, that names nothing in its table once the walk is over.</summary>
    public static IEnumerable<string> OutsideTheirTables(IndexedTables tables, Store store) =>
        from pair in store.Values
        from number in tables.OutsideTheirTables(pair.Key, pair.Value)
        select $"\"{pair.Key}\" holds {number.Value} at {number.Path}, outside its table, after the walk";

    /// <summary>
    /// A court restaurant whose levels are not as play leaves them: those won, then the one open, then those locked,
    /// or all won. Out of that order a level can never be played, or is played out of turn.
    /// </summary>
    /// <param name="when">When the store was looked at, as "after the walk".</param>
    public static IEnumerable<string> OutOfPlaysOrder(Store store, string when)
    {
        var restaurants = Parse(store.Values.GetValueOrDefault(StoreKey.FoodCourt))?["restInfoFoodCourts"];
        if (restaurants is not JsonArray list)
            yield break;
        for (var slot = 0; slot < list.Count; slot++)
            if (list[slot]?["listLevel"] is JsonArray levels && !IsInPlaysOrder(levels))
                yield return $"\"{StoreKey.FoodCourt}\" holds {levels.ToJsonString()} at $.restInfoFoodCourts[{slot}].listLevel, "
                    + $"out of the order that play leaves, {when}";
    }

    static bool IsInPlaysOrder(JsonArray levels)
    {
        var states = levels.Select(state => state?.ToJsonString()).ToList();
        var won = states.TakeWhile(state => state == $"{RestInfoFoodCourt.Done}").Count();
        var rest = states.Skip(won).ToList();
        return rest.Count == 0
            || (
                rest[0] == $"{RestInfoFoodCourt.Open}"
                && rest.Skip(1).All(state => state == $"{RestInfoFoodCourt.Locked}")
            );
    }

    /// <summary>A spoiled value that the start changed in the store, where no repair of its key was logged.</summary>
    /// <param name="written">What the spoiled key held as the game started; null where the source cannot tell.</param>
    /// <param name="writtenByTheTurn">What the unspoiled start on the same day left in the key, where the start
    /// turned the day; null where it did not.</param>
    /// <param name="leftBeforeTheTurn">What the key held in the unspoiled save before that start turned the day.</param>
    public static IEnumerable<string> UnloggedRepairOf(
        Spoiled spoiled,
        object? written,
        TestGame game,
        object? writtenByTheTurn = null,
        object? leftBeforeTheTurn = null
    )
    {
        var key = spoiled.Key;
        if (written is null || IsRewritten(spoiled))
            yield break;
        var now = game.Store.Values.GetValueOrDefault(key);
        bool IsUnrepaired(object? value) =>
            Equals(written, value)
            || Spoilers.IsWrittenWithoutTheUnknownField(written, value)
            || Spoilers.IsWrittenWithoutTheRepeat(spoiled.Kind, written, value)
            // The day's own turn writes it afresh whatever it held, as a start unspoiled that day does.
            || (writtenByTheTurn is not null && Equals(writtenByTheTurn, value))
            || TheTurnsWrite.Explains(leftBeforeTheTurn, writtenByTheTurn, written, value);
        if (IsUnrepaired(now) || IsUnrepaired(AchievementPlay.Unmarked(spoiled, written, now)))
            yield break;
        if (TheDaysPacks.BeginsANewCycle(key, leftBeforeTheTurn, writtenByTheTurn, written, now))
            yield break;
        if (!game.Log.Repairs.Any(repair => repair.Key == key))
            yield return $"\"{key}\" was changed at the start, but no repair of it was logged";
    }

    /// <summary>
    /// A date spoiled past any clock, which the start left as it came, is put right by the screen that reads it: a walk
    /// that changes it, where the same walk unspoiled leaves it as it was, logs that repair as a start would.
    /// </summary>
    /// <param name="atStart">The spoiled value as the start left it.</param>
    /// <param name="unspoiled">The value before the same walk unspoiled, and after it.</param>
    public static IEnumerable<string> UnloggedRepairInTheWalk(
        Spoiled spoiled,
        object? written,
        object? atStart,
        TestGame game,
        (object? Before, object? After) unspoiled
    )
    {
        var (key, path) = (spoiled.Key, spoiled.Path);
        if (!Spoilers.FarAhead.Contains(spoiled.Kind) || !Equals(atStart, written) || IsAReading(written, path))
            yield break;
        var now = FieldAt(game.Store.Values.GetValueOrDefault(key), path);
        if (now == FieldAt(written, path) || FieldAt(unspoiled.Before, path) != FieldAt(unspoiled.After, path))
            yield break;
        if (!game.Log.Repairs.Any(repair => repair.Key == key))
            yield return $"\"{key}\" was changed at {path} in the walk, but no repair of it was logged";
    }

    /// <summary>
    /// Whether the path is a date's reading, written under the name of a field beside it with a capital: the game reads
    /// the field, and writes the reading anew from it whenever it stores the record.
    /// </summary>
    static bool IsAReading(object? written, string path)
    {
        var dot = path.LastIndexOf('.');
        var name = path[(dot + 1)..];
        if (dot < 0 || name == "" || !char.IsUpper(name[0]))
            return false;
        var field = $"{path[..dot]}.{char.ToLowerInvariant(name[0])}{name[1..]}";
        return EmbeddedTexts.NodeAt(Parse(written), field) is not null;
    }

    static string? FieldAt(object? value, string path) =>
        path == Spoilers.Whole ? value?.ToString() : EmbeddedTexts.NodeAt(Parse(value), path)?.ToJsonString();

    /// <summary>
    /// A value that the start writes anew whatever it held: what the start itself writes, or a sane value that play
    /// moves on from. A value played on that is named by its key alone is the whole value, not a field within it.
    /// </summary>
    internal static bool IsRewritten(Spoiled spoiled) =>
        PlayedSave.RewrittenAtEachStart.ContainsKey(spoiled.Key)
        || TestGame.WrittenAtStart.Contains(spoiled.Key)
        || SpoiledStart.IsABundleBoughtInItsPeriod(spoiled)
        || SpoiledStart.PlayedOn.Any(each =>
            each.Kinds.Contains(spoiled.Kind)
            && (
                each.Spoiled == $"{spoiled.Key} {spoiled.Path}"
                || (each.Spoiled == spoiled.Key && spoiled.Path == Spoilers.Whole)
            )
        );

    /// <summary>The parts of the spoiled record that were not spoiled, but are gone or lowered in the store.</summary>
    public static IEnumerable<string> LostWithin(PlayedSave unspoiled, Spoiled spoiled, Store store) =>
        LostWithin(unspoiled, [spoiled], store);

    /// <summary>
    /// The parts of each record that a case lands in that were not spoiled, but are gone or lowered in the store; but
    /// the fields of it that the derived values say the case may change.
    /// </summary>
    public static IEnumerable<string> LostWithin(
        PlayedSave unspoiled,
        IEnumerable<Spoiled> landings,
        Store store,
        IReadOnlyCollection<string>? mayChange = null
    ) =>
        HeldByEach(
                landings,
                landed =>
                    LostWithin(unspoiled.Values, landed, store.Values, store.Values)
                        .Select(leaf => leaf.Path)
                        .Where(path => !IsNamedIn(mayChange ?? [], landed.Key, path))
            )
            .Select(lost => $"\"{lost.Key}\" lost {lost.Path}");

    /// <summary>Whether a path within a record lies under a field of it that the names give as "key $.field".</summary>
    static bool IsNamedIn(IReadOnlyCollection<string> names, string key, string path) =>
        names.Any(named =>
            named.StartsWith($"{key} $.", StringComparison.Ordinal) && IsUnder(path, named[(key.Length + 1)..])
        );

    /// <summary>
    /// What each record that a case lands in has lost: of a record that it lands in at several paths, what none of
    /// them may change.
    /// </summary>
    static IEnumerable<(string Key, string Path)> HeldByEach(
        IEnumerable<Spoiled> landings,
        Func<Spoiled, IEnumerable<string>> lostBy
    ) =>
        from record in landings.GroupBy(landed => landed.Key)
        from path in record.Select(lostBy).Aggregate((one, other) => one.Intersect(other))
        select (record.Key, path);

    /// <remarks>
    /// A map kept as a list of keys and one of values is held by its keys, and a plain list whose places the case
    /// moves by its values, but for one read by place: a case that spoils either gives up only the pairs, or the
    /// elements, that it takes away. A value that every start writes anew holds nothing of the player's.
    /// </remarks>
    /// <param name="started">The store as the spoiled start left it, which with the store after tells whether a list's places moved.</param>
    static List<PairedLeaves.Leaf> LostWithin(
        IReadOnlyDictionary<string, object> before,
        Spoiled spoiled,
        IReadOnlyDictionary<string, object> after,
        IReadOnlyDictionary<string, object> started
    )
    {
        if (spoiled.Path == Spoilers.Whole || PlayedSave.RewrittenAtEachStart.ContainsKey(spoiled.Key))
            return [];
        if (!before.TryGetValue(spoiled.Key, out var was))
            return [];
        var record = LevelsByPlace.AsRead(Parse(was), spoiled);
        var pairsTaken = LevelsByPlace.TakenBy(record, spoiled);
        var elementsTaken = pairsTaken is null
            ? PairedLeaves.ElementsTakenBy(
                record,
                spoiled,
                Parse(started.GetValueOrDefault(spoiled.Key)),
                Parse(after.GetValueOrDefault(spoiled.Key))
            )
            : null;
        var mayChange = SpoiledStart
            .DerivedWithinOf(spoiled)
            .Append(ReadingOf(spoiled.Path))
            .Concat(pairsTaken is null && elementsTaken is null ? [spoiled.Path] : [])
            .Concat(elementsTaken is var (list, places) ? places.Select(place => $"{list}[{place}]") : [])
            .ToList();
        var byValue = elementsTaken is var (taken, _) && !PositionalLists.IsAt(taken) ? taken : null;
        var kept = PairedLeaves
            .Of(record, byValue)
            .Where(leaf => !mayChange.Any(path => IsUnder(leaf.Path, path)))
            .Where(leaf => leaf.Pair is not { } pair || pairsTaken?.Contains(pair) != true);
        var now = PairedLeaves
            .Of(
                UpgradesByPlace.AsRead(
                    LevelsByPlace.AsRead(Parse(after.GetValueOrDefault(spoiled.Key)), spoiled),
                    spoiled.Key
                ),
                byValue
            )
            .ToDictionary(leaf => leaf.HeldAs);
        return [.. kept.Where(leaf => IsLost(leaf.Value, now.GetValueOrDefault(leaf.HeldAs)?.Value))];
    }

    /// <summary>The twin of a field under its name with a capital, which holds its reading and so follows it.</summary>
    static string ReadingOf(string path)
    {
        var start = path.LastIndexOf('.') + 1;
        return start == 0 || start == path.Length
            ? path
            : path[..start] + char.ToUpperInvariant(path[start]) + path[(start + 1)..];
    }

    /// <summary>A value gone, a number lowered, or any other value changed: a repair may open more, never take away.</summary>
    static bool IsLost(string before, string? after) =>
        after is null
        || (
            double.TryParse(before, CultureInfo.InvariantCulture, out var was)
            && double.TryParse(after, CultureInfo.InvariantCulture, out var now)
                ? now < was
                : before != after
        );

    /// <summary>The paths within two readings of a record at which their values differ.</summary>
    public static IEnumerable<string> PathsThatDiffer(object? before, object? after)
    {
        if (Parse(before) is not { } first || Parse(after) is not { } second)
            return [Spoilers.Whole];
        var (was, now) = (Leaves(first), Leaves(second));
        return was.Keys.Union(now.Keys).Where(path => was.GetValueOrDefault(path) != now.GetValueOrDefault(path));
    }

    public static bool IsUnder(string path, string spoiled) =>
        path == spoiled
        || path.StartsWith($"{spoiled}.", StringComparison.Ordinal)
        || path.StartsWith($"{spoiled}[", StringComparison.Ordinal);

    internal static JsonNode? Parse(object? value) => value is string text ? Json.TryReadNode(text) : null;

    /// <summary>Each value within a record by its path, written as the spoilers write paths.</summary>
    internal static Dictionary<string, string> Leaves(JsonNode? root)
    {
        var leaves = new Dictionary<string, string>();
        Collect(root, Spoilers.Whole, leaves);
        return leaves;
    }

    static void Collect(JsonNode? node, string path, Dictionary<string, string> leaves)
    {
        switch (node)
        {
            case JsonArray list:
                for (var index = 0; index < list.Count; index++)
                    Collect(list[index], $"{path}[{index}]", leaves);
                break;
            case JsonObject record:
                foreach (var (name, field) in record)
                    Collect(field, $"{path}.{name}", leaves);
                break;
            default:
                leaves[path] = node?.ToJsonString() ?? "null";
                break;
        }
    }
}
