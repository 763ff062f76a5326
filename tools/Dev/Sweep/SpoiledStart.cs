namespace Brindlow.Dev;

/// <summary>
/// Starts a played save with one value spoiled, checks that nothing else the player owns changed, and walks what the
/// save can reach.
/// </summary>
public static partial class SpoiledStart
{
    /// <summary>Every case of a save: each value, and each field of each record, in each way that fits it.</summary>
    public static IEnumerable<Spoiled> CasesOf(PlayedSave save, SweepSource? source = null) =>
        (source ?? SweepSource.Store).CasesOf(save);

    /// <summary>The line that tries one case again.</summary>
    public static string RepeatLine(PlayedSave save, Spoiled spoiled, SweepSource? source = null) =>
        $"./dev sweep --source {source ?? SweepSource.Store} --stage {save.Stage} --only {Quoted($"{spoiled}{DayTurn.Told(save)}")}";

    /// <summary>A word that a shell passes on as it stands: a case may hold "$[0]", which it would expand.</summary>
    static string Quoted(string text) => $"'{text.Replace("'", "'\\''")}'";

    /// <summary>
    /// What went wrong in each case, or null where nothing did, tried on every core. The unspoiled walks that the cases
    /// are held against are walked first, all at once, lest every core wait on the one that walks a save. Each case
    /// starts from the save it names, which may be one a day later.
    /// </summary>
    public static List<string?> FailuresOf(
        IReadOnlyList<(PlayedSave Save, SweepSource Source, Spoiled Spoiled)> cases
    ) => FailuresOf([.. cases.Select(each => (each.Save, each.Source, each.Spoiled, TakesDetour: true))]);

    /// <summary>As above, where a case may be walked without the detour that its record calls for, to save time.</summary>
    public static List<string?> FailuresOf(
        IReadOnlyList<(PlayedSave Save, SweepSource Source, Spoiled Spoiled, bool TakesDetour)> cases
    )
    {
        cases.SelectMany(UnspoiledWalksOf).Distinct().OnAllCores(each => UnspoiledWalk.Of(each.Save, each.Detour));
        return cases.OnAllCores(each =>
            FailureOf(each.Save, each.Spoiled, source: each.Source, takesDetour: each.TakesDetour)
        );
    }

    /// <summary>The unspoiled walks that a case is held against, each going where the case's walk goes.</summary>
    static (PlayedSave Save, Detour? Detour)[] UnspoiledWalksOf(
        (PlayedSave Save, SweepSource Source, Spoiled Spoiled, bool TakesDetour) each
    )
    {
        var detour = DetourOf(each.Save, each.Spoiled, each.Source, each.TakesDetour);
        return [(each.Save, detour), (each.Source.Unspoiled(each.Save, each.Spoiled), detour)];
    }

    static Detour? DetourOf(PlayedSave save, Spoiled spoiled, SweepSource source, bool takesDetour) =>
        takesDetour ? Detour.For(save, spoiled, source) : null;

    /// <summary>The walks of the save and of what a start without the case leaves, before the spoiled game runs.</summary>
    static void WalkUnspoiled(PlayedSave save, PlayedSave unspoiled, Detour? detour)
    {
        UnspoiledWalk.Of(save, detour);
        UnspoiledWalk.Of(unspoiled, detour);
    }

    /// <returns>What went wrong, or null when nothing did.</returns>
    /// <param name="walks">Whether to walk the screens, or only to check the store after the start.</param>
    /// <param name="takesDetour">Whether the walk goes where the spoiled record calls for, past its round.</param>
    public static string? FailureOf(
        PlayedSave save,
        Spoiled spoiled,
        bool walks = true,
        SweepSource? source = null,
        bool takesDetour = true
    )
    {
        var from = source ?? SweepSource.Store;
        var detour = DetourOf(save, spoiled, from, takesDetour);
        TestGame? game = null;
        try
        {
            var unspoiled = from.Unspoiled(save, spoiled);
            if (walks)
                WalkUnspoiled(save, unspoiled, detour);
            var started = DayTurn.AsStarted(save, unspoiled, from);
            game = from.Launch(save, spoiled);
            started = DayTurn.AsFarAsItWent(started, game);
            started = TheDaysDraws.AsDrawnIn(started, save, game.Store.Values);
            // The save's own values are as it was left before the turn; a restored copy's start has turned already.
            if (save.TurnsTheDay)
                started = AchievementPlay.AsLeftWhereDone(started, save, game.Store.Values);
            var written = from.KeysOf(save, spoiled).ToList();
            var landed = from.Landed(save, spoiled);
            var landings = from.LandedIn(save, spoiled).ToList();
            var mayChange = MayChange(written, landed, from, landings).ToList();
            var mayRise = MayRise(written, landed, from, landings).ToList();
            var keptOwn = from.KeptAsTheDevicesOwn(save, spoiled, game.Store.Values);
            var faults = LostIn(started, [.. mayChange, .. keptOwn], mayRise, game.Store, game.Clock.Now, save.Values)
                .ToList();
            faults.AddRange(AfterTheWalk.LostWithin(started, landings, game.Store, mayChange));
            faults.AddRange(AfterTheWalk.OutOfPlaysOrder(game.Store, "at the start"));
            faults.AddRange(SummaryKeys.RaisedPastTheLevels(mayRise, started.Values, game.Store.Values));
            faults.AddRange(UpgradesByPlace.HeldTwice(landings, unspoiled.Values, game.Store));
            faults.AddRange(DaysPlayed.FaultsOf(game, unspoiled.Values, landings));
            faults.AddRange(from.LostAtTheStart(save, spoiled, started, game.Store.Values));
            var stored = from.WrittenAs(save, spoiled);
            var rows = stored is null ? null : RowsOf(save, started, stored);
            (string Key, Func<object?, IEnumerable<string>> FaultsOf)? number = null;
            if (stored is not null)
            {
                var key = stored.Landed.Key;
                var was = started.Values.GetValueOrDefault(key);
                var turned = save.TurnsTheDay;
                var turnWrote = turned ? was : null;
                var turnLeft = turned ? unspoiled.Values.GetValueOrDefault(key) : null;
                faults.AddRange(AfterTheWalk.UnloggedRepairOf(stored.Landed, stored.Value, game, turnWrote, turnLeft));
                IEnumerable<string> NumberFaultsOf(object? now) =>
                    SpoiledNumber.FaultsOf(stored, was, now, rows, from, turnLeft);
                number = (key, NumberFaultsOf);
                faults.AddRange(NumberFaultsOf(game.Store.Values.GetValueOrDefault(key)));
            }
            faults.AddRange(NextSave.FaultsOf(game, "at the start"));
            if (walks)
            {
                var atStart = new Dictionary<string, object>(game.Store.Values);
                var repairsAtStart = RepairsLogged(game);
                var walk = new ScreenWalk(game) { Detour = detour };
                walk.Walk();
                faults.AddRange(walk.Faults);
                faults.AddRange(AfterTheWalk.FaultsOf(unspoiled, landings, atStart, mayChange, walk, game, detour));
                if (stored is not null)
                {
                    var unspoiledWalk = UnspoiledWalk.Of(unspoiled, detour);
                    faults.AddRange(SpoiledFieldAfterTheWalk(stored, unspoiledWalk, atStart, game, rows));
                    faults.AddRange(UnloggedInTheWalk(stored, unspoiled, unspoiledWalk, atStart, game));
                }
                faults.AddRange(
                    UnspoiledReach.MissedBy(unspoiled, walk, [spoiled.Key, .. written], landed, from, detour, landings)
                );
                var walksTheMap = !IsStoredAsItCame(stored, game);
                var repairedInAScreen = RepairsLogged(game) > repairsAtStart;
                faults.AddRange(NextSave.FaultsOf(game, "after the walk"));
                var asHeld = CaseAsHeld.Of(landings, mayChange, number);
                faults.AddRange(
                    NextStart.FaultsAfter(
                        unspoiled,
                        game,
                        from,
                        walksTheMap,
                        spoiled,
                        repairedInAScreen,
                        detour,
                        asHeld
                    )
                );
            }
            return faults.Count == 0 ? null : string.Join("; ", faults);
        }
        catch (Exception error)
        {
            var place = error.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("Brindlow.Game."));
            return $"{error.GetType().Name}: {error.Message} {place?.Trim()}";
        }
        finally
        {
            game?.Abandon();
        }
    }

    /// <summary>The rows of the table that the spoiled number names, where it names one.</summary>
    static int? RowsOf(PlayedSave save, PlayedSave started, Written stored) =>
        IndexedTables
            .Of(save)
            .RowsAt(stored.Landed.Key, stored.Landed.Path, started.Values.GetValueOrDefault(stored.Landed.Key));

    /// <summary>The spoiled number held again once the walk is over, against the start and the unspoiled walk.</summary>
    static IEnumerable<string> SpoiledFieldAfterTheWalk(
        Written stored,
        UnspoiledWalk unspoiled,
        IReadOnlyDictionary<string, object> atStart,
        TestGame game,
        int? rows
    )
    {
        var key = stored.Landed.Key;
        var unspoiledEnd = unspoiled.Store.GetValueOrDefault(key);
        var atEnd = game.Store.Values.GetValueOrDefault(key);
        return SpoiledNumber.FaultsAfterTheWalk(stored, atStart.GetValueOrDefault(key), atEnd, unspoiledEnd, rows);
    }

    static IEnumerable<string> UnloggedInTheWalk(
        Written stored,
        PlayedSave unspoiled,
        UnspoiledWalk unspoiledWalk,
        IReadOnlyDictionary<string, object> atStart,
        TestGame game
    )
    {
        var key = stored.Landed.Key;
        var before = unspoiled.Values.GetValueOrDefault(key);
        var after = unspoiledWalk.Store.GetValueOrDefault(key);
        return AfterTheWalk.UnloggedRepairInTheWalk(
            stored.Landed,
            stored.Value,
            atStart.GetValueOrDefault(key),
            game,
            (before, after)
        );
    }

    /// <summary>Every repair logged, a key's first and those after it.</summary>
    static int RepairsLogged(TestGame game) => game.Log.Repairs.Count + game.Log.RepairsAgain.Count;

    /// <summary>
    /// Whether the game left the spoiled value in the store just as it was written there, neither repaired nor written
    /// anew: the next start then reads what this one read.
    /// </summary>
    public static bool IsStoredAsItCame(Written? written, TestGame game)
    {
        if (written is null)
            return false;
        var key = written.Landed.Key;
        var kept = game.Store.Values.TryGetValue(key, out var now) && Equals(now, written.Value);
        return kept && !game.Log.Repairs.Any(repair => repair.Key == key);
    }

    /// <summary>
    /// The stored keys that the spoiled value was written to, and the values and screens reached that derive from them.
    /// A derived value is named by the key it derives from, for every case of it; by the key and a path, for the cases
    /// at that path or within it ("$" alone is the whole value); or by the case itself.
    /// </summary>
    /// <param name="landed">The case as the stored record it lands in holds it; each other key written holds a case
    /// of its whole value.</param>
    /// <param name="source">Where the spoiled value came from; the store where none is given.</param>
    public static IEnumerable<string> MayChange(
        IEnumerable<string> written,
        Spoiled? landed = null,
        SweepSource? source = null,
        IEnumerable<Spoiled>? landings = null
    )
    {
        var spoilt = written.ToList();
        return spoilt.Union(NamedFor(DerivedFrom, spoilt, landed, source, landings).SelectMany(derived => derived));
    }

    /// <summary>Whether the game works the spoiled value out afresh from others, as a derived value names it.</summary>
    public static bool IsWorkedOutAfresh(Spoiled landed, SweepSource? source = null) =>
        NamedFor(DerivedFrom, [], landed, source)
            .SelectMany(derived => derived)
            .Any(each =>
                each == landed.Key
                || FieldsOf(landed.Key, [each]).Any(field => AfterTheWalk.IsUnder(landed.Path, field))
            );

    /// <summary>The values, named as <see cref="MayChange"/> names them, that the spoiled value may only raise.</summary>
    public static IEnumerable<string> MayRise(
        IEnumerable<string> written,
        Spoiled? landed = null,
        SweepSource? source = null,
        IEnumerable<Spoiled>? landings = null
    ) => NamedFor(RaisedFrom, [.. written], landed, source, landings).SelectMany(derived => derived).Distinct();

    /// <summary>The groups of screens of which the walk of the spoiled start may reach another than the unspoiled.</summary>
    public static IEnumerable<string[]> ShownInPlace(
        IEnumerable<string> written,
        Spoiled? landed = null,
        SweepSource? source = null,
        IEnumerable<Spoiled>? landings = null
    ) => NamedFor(DrawnInPlace, [.. written], landed, source, landings);

    /// <summary>
    /// The values of a table's entries that cover a case of the keys written, from the source it came from. Each other
    /// key written holds a case of its whole value, and, where the source tells what it wrote there, that value too.
    /// </summary>
    /// <param name="landings">What the source wrote in each stored key, where it knows.</param>
    static IEnumerable<string[]> NamedFor(
        (Excused Spoiled, string[] Derived, string Why)[] table,
        List<string> written,
        Spoiled? landed,
        SweepSource? source,
        IEnumerable<Spoiled>? landings = null
    )
    {
        var beside = written.Where(key => key != landed?.Key).ToList();
        var cases = beside
            .Select(key => new Spoiled(key, Spoilers.Whole, "", ""))
            .Concat((landings ?? []).Where(landing => beside.Contains(landing.Key)))
            .Concat(landed is null ? [] : [landed])
            .ToList();
        var from = source ?? SweepSource.Store;
        return table
            .Where(each => each.Spoiled.IsFrom(from))
            .Where(each =>
                cases.Any(spoiled => Covers(each.Spoiled.Named, spoiled) && each.Spoiled.HoldsFor(written, spoiled))
            )
            .Select(each => each.Derived);
    }

    static bool Covers(string named, Spoiled spoiled)
    {
        if (named == spoiled.Key || named == $"{spoiled.Key} {spoiled.Path}" || named == $"{spoiled}")
            return true;
        var field = $"{spoiled.Key} $.";
        return named.StartsWith(field, StringComparison.Ordinal)
            && AfterTheWalk.IsUnder(spoiled.Path, named[(spoiled.Key.Length + 1)..]);
    }

    /// <summary>
    /// Whether a value changed only where the spoiled value explains it, which the derived values name by the key and
    /// the path within it: anyhow in the fields that may change, as the fresh record holds them in those held fresh,
    /// and in those that may rise, with nothing lowered or taken away.
    /// </summary>
    public static bool ChangedWithin(
        string key,
        IEnumerable<string> mayChange,
        object? before,
        object? after,
        IEnumerable<string>? mayRise = null
    )
    {
        var changing = FieldsOf(key, [.. mayChange, .. HeldFresh.CameOutFresh(key, mayChange, after)]);
        var rising = FieldsOf(key, mayRise ?? []);
        var lost = LoweredFrom(key, before, after);
        var differing = AfterTheWalk.PathsThatDiffer(before, after);
        return changing.Count + rising.Count > 0
            && differing.All(path => IsInAny(path, changing) || (IsInAny(path, rising) && !lost.Contains(path)));
    }

    /// <summary>
    /// The paths of the value before that are gone or lowered after, where an element of a list of plain values is held
    /// by what it is, not where it stands: a list that gains one keeps the others, though it may hold them in new places.
    /// A list read by place is held by place.
    /// </summary>
    static HashSet<string> LoweredFrom(string key, object? before, object? after)
    {
        var inLists = PlainElementsOf(after)
            .GroupBy(element => element.List, element => element.Value)
            .ToDictionary(list => list.Key, list => list.ToList());
        var gone = PlainElementsOf(before)
            .Where(element => !PositionalLists.IsAt(element.List))
            .Where(element => inLists.GetValueOrDefault(element.List)?.Remove(element.Value) != true)
            .Select(element => element.Path);
        var lowered = OwnedValues
            .LostFrom(key, before, after)
            .Where(path => !path.EndsWith(']') || PositionalLists.IsAt(path[..path.LastIndexOf('[')]));
        return [.. gone, .. lowered];
    }

    /// <summary>Each plain value that a list within a stored record holds, with the list's path and its own.</summary>
    static IEnumerable<(string List, string Path, string Value)> PlainElementsOf(object? value) =>
        from leaf in AfterTheWalk.Leaves(AfterTheWalk.Parse(value))
        where leaf.Key.EndsWith(']')
        select (leaf.Key[..leaf.Key.LastIndexOf('[')], leaf.Key, leaf.Value);

    /// <summary>The paths within the key that the derived values name; a key named alone is its whole value.</summary>
    internal static List<string> FieldsOf(string key, IEnumerable<string> derived) =>
        [
            .. derived
                .Where(each => each == key || each.StartsWith($"{key} $", StringComparison.Ordinal))
                .Select(each => each == key ? Spoilers.Whole : each[(key.Length + 1)..]),
        ];

    static bool IsInAny(string path, List<string> fields) => fields.Any(field => AfterTheWalk.IsUnder(path, field));

    static bool IsHeldGivenOrDrawnAfresh(
        string key,
        List<string> mayChange,
        object? before,
        IReadOnlyDictionary<string, object>? given,
        object? after,
        DateTimeOffset began,
        DateTimeOffset clock
    ) =>
        key == StoreKey.DailyMissions
        && mayChange.Contains(TheDaysMissions.HeldGivenOrDrawnAfresh)
        && TheDaysMissions.IsHeldGivenOrDrawnAfresh(before, given?.GetValueOrDefault(key), after, began, clock);

    /// <summary>
    /// Joins a key to a path within it, naming a field of a derived value that must come out as the start is held to or
    /// as the copy gave it, and as nothing else: a flag that the copy gives is neither set nor cleared where neither set
    /// it.
    /// </summary>
    public const string AsGivenAt = " as given at ";

    /// <summary>The fields of the key held as the copy gave them that came out so, and may differ from the held.</summary>
    static IEnumerable<string> CameOutAsGiven(
        string key,
        List<string> mayChange,
        IReadOnlyDictionary<string, object>? given,
        object? after
    )
    {
        var named = $"{key}{AsGivenAt}";
        var copy = AfterTheWalk.Leaves(AfterTheWalk.Parse(given?.GetValueOrDefault(key)));
        var now = AfterTheWalk.Leaves(AfterTheWalk.Parse(after));
        return from each in mayChange
            where each.StartsWith(named, StringComparison.Ordinal)
            let path = each[named.Length..]
            where copy.TryGetValue(path, out var value) && now.GetValueOrDefault(path) == value
            select $"{key} {path}";
    }

    /// <summary>
    /// What changed that the spoiled value does not explain, with the records that must begin afresh where the start
    /// began them, and the counts that went below zero.
    /// </summary>
    /// <param name="save">What the start is held to, which begins when the started save does.</param>
    /// <param name="clock">The started game's clock as its store is read.</param>
    /// <param name="given">The values as the save was left, which a restored copy gives; none where it is not told.</param>
    public static IEnumerable<string> LostIn(
        PlayedSave save,
        List<string> mayChange,
        List<string> mayRise,
        Store store,
        DateTimeOffset clock,
        IReadOnlyDictionary<string, object>? given = null
    )
    {
        var now = store.Values;
        var changed = save.ChangedIn(store).Except([.. mayChange, .. ChangedOnlyTo.CameOutSo(mayChange, now)]);
        var unexplained = changed.Where(key =>
            !ChangedWithin(
                key,
                [.. mayChange, .. CameOutAsGiven(key, mayChange, given, now.GetValueOrDefault(key))],
                save.Values[key],
                now.GetValueOrDefault(key),
                mayRise
            )
            && !IsHeldGivenOrDrawnAfresh(
                key,
                mayChange,
                save.Values[key],
                given,
                now.GetValueOrDefault(key),
                save.StartsAt,
                clock
            )
        );
        var spentAsTheyAppear = OwnedValues
            .AppearedBelowUnstored(save.Values, now)
            .Where(key =>
                !ChangedWithin(key, mayChange, OwnedValues.UnstoredOf(key, Spoilers.Whole), now[key], mayRise)
            );
        var begunOtherwise = HeldFresh.BegunOtherwise(save.Values, now, mayChange);
        foreach (var key in unexplained.Concat(spentAsTheyAppear).Concat(begunOtherwise))
            yield return $"\"{key}\" changed";
        foreach (var key in FaultWatch.NegativeIn(store))
            yield return $"\"{key}\" is negative";
    }
}
