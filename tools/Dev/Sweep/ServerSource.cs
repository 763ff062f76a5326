using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The server's copy of a save with one member spoiled in turn, as the start's exchange writes it back over the store.
/// The copy is the save's own, so that all but the spoiled member write back what the store holds. At a sign-in it is
/// restored on a new device, where the player has played only the first level: the copy wins only where it is further
/// on than the device, so a copy refused, or a member of it lost, takes what the player owns away.
/// </summary>
/// <param name="atSignIn">Whether the copy is restored as the player signs in on the map, not as the game starts.</param>
sealed class ServerSource(bool atSignIn = false) : SweepSource
{
    static readonly ConditionalWeakTable<PlayedSave, string> copies = [];
    readonly ConditionalWeakTable<PlayedSave, PlayedSave> restored = [];
    readonly ConditionalWeakTable<PlayedSave, PlayedSave> restoredInOldForm = [];
    readonly ConditionalWeakTable<PlayedSave, PlayedSave> kept = [];

    public override string Name => atSignIn ? "sign-in" : "server";

    /// <remarks>The save as its own copy leaves it is worked out here, before any spoiled game runs.</remarks>
    protected override IEnumerable<Spoiled> AllCasesOf(PlayedSave save)
    {
        Restored(save);
        RestoredInOldForm(save);
        Kept(save);
        return Members(CopyOf(save))
            .Concat(ServerReply.Of(save))
            .Append(KeyValuePair.Create(ServerReply.OldWardrobe, (JsonNode?)ServerReply.OldWardrobeOf(save)))
            .OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .SelectMany(pair =>
                Spoilers
                    .Of(pair.Key, ValueOf(pair.Value), IndexedTables.Of(save))
                    .Concat(EmbeddedTexts.Of(pair.Key, pair.Value, save))
                    .Concat(pair.Key == ServerReply.OldWardrobe ? [] : Absent(pair.Key))
            );
    }

    /// <summary>A member sent as null, or not sent at all.</summary>
    static Spoiled[] Absent(string member) =>
        [new(member, Spoilers.Whole, "null", "null"), new(member, Spoilers.Whole, "field missing", "")];

    /// <summary>
    /// A reply or a copy that is refused, or a status that lets the device keep its state, writes nothing, and leaves
    /// the save as such an exchange leaves it.
    /// </summary>
    public override PlayedSave Unspoiled(PlayedSave save, Spoiled spoiled) =>
        IsRefused(save, spoiled) ? Kept(save)
        : spoiled.Key == ServerReply.OldWardrobe ? RestoredInOldForm(save)
        : WorldKeysNotGiven(save, spoiled) is { Count: > 0 } notGiven
            ? WorldsKept.OnTheDevice(Restored(save), NewDeviceOf(save), notGiven)
        : Restored(save);

    /// <summary>
    /// At a sign-in, the keys of the worlds whose levels the spoiled copy cannot give, which the new device keeps as it
    /// holds them: a world's levels, or all that it writes of a world, are held as the device's. None where the copy
    /// gives every world's levels, as where the device that sent it restores it.
    /// </summary>
    IReadOnlyCollection<string> WorldKeysNotGiven(PlayedSave save, Spoiled spoiled)
    {
        if (!atSignIn || spoiled.Key != SavedKeys.WorldList)
            return [];
        var own = WritesOf(CopyOf(save)) ?? new Dictionary<string, object>();
        var spoilt = WritesOf(Spoil(CopyOf(save), spoiled)) ?? own;
        var notGiven = own.Keys.Where(key => !spoilt.ContainsKey(key)).ToList();
        return notGiven.Any(WorldsKept.IsAWorldsLevels) ? notGiven : [];
    }

    /// <summary>
    /// Of a world's levels that the copy does not give, what the start lost of what the copy still tells; of a count
    /// that the copy sends below zero, what the start took of the device's own; and whatever the member spoiled, any
    /// purchase of the device's that the start left out, or gift of one that it took. The purchases are told apart from
    /// the case's game, as the run of an event is read by the game's own rule, which asks a running game for the day.
    /// </summary>
    public override IEnumerable<string> LostAtTheStart(
        PlayedSave save,
        Spoiled spoiled,
        PlayedSave started,
        IReadOnlyDictionary<string, object> now
    ) =>
        IsRefused(save, spoiled)
            ? []
            :
            [
                .. WorldsKept.LostAtTheSignIn(started, WorldKeysNotGiven(save, spoiled), now),
                .. CountsTakenFromTheDevice(save, spoiled, started, now),
                .. ScoreHeldToThePlays(save, spoiled, now),
                .. ReadApart(() => BoughtOnTheDevice.LostFrom(DeviceOf(save).Values, started.Values, now).ToList()),
                .. GiftsToClaim.LostFrom([DeviceOf(save).Values, started.Values, SpoiledWritesOf(save, spoiled)], now),
            ];

    /// <summary>
    /// A score worked out afresh from a world's summary that the spoiled copy writes otherwise is held to what the
    /// plays of the worlds give, by the game's own sum of them, and to the score that the device held before the copy.
    /// </summary>
    IEnumerable<string> ScoreHeldToThePlays(PlayedSave save, Spoiled spoiled, IReadOnlyDictionary<string, object> now)
    {
        var written = KeysOf(save, spoiled).Append(Landed(save, spoiled).Key).ToHashSet();
        var summaries = ScoreOfThePlays.SummaryKeys.Where(written.Contains).ToList();
        var own = DeviceOf(save).Values.GetValueOrDefault(StoreKey.Score) is int score ? score : 0;
        var found = now.GetValueOrDefault(StoreKey.Score);
        return ScoreOfThePlays.FaultsOf(Restored(save).Values, summaries, own, found, ScoreOfThePlaysIn);
    }

    /// <summary>The game's sum of the worlds' plays, read apart from the case's game.</summary>
    static int ScoreOfThePlaysIn(IReadOnlyDictionary<string, object> values) =>
        ReadApart(
            () => SaveAndLoadDataToSever.ScoreOfThePlays(App.Current.Store, DataLevelControl.instance.dataWorldMaps),
            holding: values
        );

    /// <summary>What the spoiled copy writes, by stored key: a member of the reply leaves the copy as it is.</summary>
    static IReadOnlyDictionary<string, object>? SpoiledWritesOf(PlayedSave save, Spoiled spoiled) =>
        WritesOf(
            spoiled.Key == ServerReply.OldWardrobe || ServerReply.IsMember(spoiled.Key)
                ? CopyOf(save)
                : Spoil(CopyOf(save), spoiled)
        );

    /// <summary>
    /// A number of the player's that the spoiled copy sends below zero is held to what the device held of it before the
    /// copy came: at the start the save's own, at a sign-in the new device's, where one not stored reads as a count
    /// unstored does. A number within a stored text is held so at its place in the record that it lands in. Where the
    /// start turns the day, the device's own is held as the unspoiled start leaves it where that is lower: the turn
    /// moves it from every copy, as the day's missions drawn afresh.
    /// </summary>
    /// <param name="started">What the unspoiled start left.</param>
    IEnumerable<string> CountsTakenFromTheDevice(
        PlayedSave save,
        Spoiled spoiled,
        PlayedSave started,
        IReadOnlyDictionary<string, object> now
    )
    {
        if (ServerReply.IsMember(spoiled.Key))
            return [];
        return from place in PlacesSentBelowZero(save, spoiled)
            let own = DevicesOwnAt(save, place.Key, place.Path)
            let turned = save.TurnsTheDay
                ? SpoiledNumber.NumberAt(started.Values.GetValueOrDefault(place.Key), place.Path)
                : null
            let held = SpoiledNumber.NumberAt(now.GetValueOrDefault(place.Key), place.Path)
            let fault = SpoiledNumber.BelowTheDevicesOwn(
                place.Key,
                place.Path,
                place.Sent,
                Math.Min(own, turned ?? decimal.MaxValue),
                held
            )
            where fault is not null
            select fault;
    }

    /// <remarks>
    /// A number of the player's that the copy sends below zero is held to the device's own, as above.
    /// </remarks>
    public override IEnumerable<string> KeptAsTheDevicesOwn(
        PlayedSave save,
        Spoiled spoiled,
        IReadOnlyDictionary<string, object> now
    ) =>
        ServerReply.IsMember(spoiled.Key)
            ? []
            : from place in PlacesSentBelowZero(save, spoiled)
            where OwnedValues.IsOwned(place.Key, place.Path)
            where
                SpoiledNumber.NumberAt(now.GetValueOrDefault(place.Key), place.Path)
                == DevicesOwnAt(save, place.Key, place.Path)
            select place.Path == Spoilers.Whole ? place.Key : $"{place.Key} {place.Path}";

    /// <summary>
    /// What the device held at the place before the copy came, where one not stored reads as unstored.
    /// </summary>
    decimal DevicesOwnAt(PlayedSave save, string key, string path) =>
        SpoiledNumber.NumberAt(DeviceOf(save).Values.GetValueOrDefault(key), path) ?? OwnedValues.UnstoredOf(key, path);

    /// <summary>
    /// Where the spoiled copy sends a whole number below zero, with that number: within a text, the place in the record
    /// that it lands in; else each stored key that the copy writes otherwise, whole, where the device holds a whole
    /// number or none.
    /// </summary>
    IEnumerable<(string Key, string Path, decimal Sent)> PlacesSentBelowZero(PlayedSave save, Spoiled spoiled)
    {
        var landed = WithinItsText(save, spoiled);
        if (landed.Path != Spoilers.Whole)
            return SpoiledNumber.NumberAt(landed.Value, landed.Path) is { } within && within < 0 && IsWhole(within)
                ? [(landed.Key, landed.Path, within)]
                : [];
        var copy = Spoil(CopyOf(save), spoiled);
        if (SentNumberOf(copy, spoiled) is not { } sent || sent >= 0)
            return [];
        var device = DeviceOf(save).Values;
        return Differing(CopyOf(save), copy)
            .Where(key => device.GetValueOrDefault(key) is null or int)
            .Select(key => (key, Spoilers.Whole, sent));
    }

    static bool IsWhole(decimal number) => number == Math.Floor(number);

    /// <summary>
    /// The case as the record it lands in holds it; a field within a text at its place in the text's stored record,
    /// though the copy writes that record as its own does, as where a number sent below zero reads as the none that the
    /// copy's own holds there.
    /// </summary>
    Spoiled WithinItsText(PlayedSave save, Spoiled spoiled)
    {
        var landed = Landed(save, spoiled);
        if (landed.Path != Spoilers.Whole || EmbeddedTexts.InnerPath(spoiled.Path) is null)
            return landed;
        return EmbeddedTexts.AsWritten(save, spoiled) with { Value = EmbeddedTexts.TextAt(spoiled) };
    }

    /// <summary>The device that the copy comes back to: at the start the save's own, at a sign-in a new one.</summary>
    PlayedSave DeviceOf(PlayedSave save) => atSignIn ? NewDeviceOf(save) : save;

    /// <summary>
    /// The whole number that the spoiled copy sends at the case's place, if it sends one there, as the game reads it:
    /// the text of a number's digits too.
    /// </summary>
    /// <param name="copy">The copy as the case spoils it.</param>
    static decimal? SentNumberOf(string copy, Spoiled spoiled)
    {
        var member = Json.TryReadNode(copy)?[spoiled.Key];
        return
            EmbeddedTexts.NodeAt(member, spoiled.Path) is JsonValue value
            && Mirror.TryReadWhole(value, out var whole, out _)
            ? whole
            : null;
    }

    /// <remarks>
    /// The status is judged here as it stands, not as the game reads it: only a whole 0 lets the copy win. The copy is
    /// judged by its limits alone, not by whether the game reads it: one that the game refuses for any other member
    /// is a loss.
    /// </remarks>
    static bool IsRefused(PlayedSave save, Spoiled spoiled)
    {
        var members = MembersOf(save, spoiled);
        var copyWins =
            members[ServerReply.Status] is JsonValue status && status.TryGetValue<int>(out var zero) && zero == 0;
        return !copyWins
            || GameServer.Parse<DataCallBackFromSever>(members.ToJsonString()) is null
            || CopyLimits.AreBroken(CopyFor(save, spoiled));
    }

    /// <summary>A game on each thread in which the sweep reads copies, as reading one asks a running game for its worlds.</summary>
    [ThreadStatic]
    static TestGame? reader;

    /// <summary>
    /// Reads a copy as the restore reads it, apart from the game of a case: read there, a repair within the copy
    /// would be logged as that game's own.
    /// </summary>
    /// <param name="holding">What the reader's store holds while it reads; its own where none is given.</param>
    static T ReadApart<T>(Func<T> read, IReadOnlyDictionary<string, object>? holding = null)
    {
        var running = App.Running;
        reader ??= new TestGame().Start();
        reader.App.MakeCurrent();
        var own = new Dictionary<string, object>(reader.Store.Values);
        try
        {
            HoldOnly(reader.Store, holding ?? own);
            return read();
        }
        finally
        {
            HoldOnly(reader.Store, own);
            running?.MakeCurrent();
        }
    }

    static void HoldOnly(Store store, IReadOnlyDictionary<string, object> values)
    {
        foreach (var key in store.Values.Keys.Where(key => !values.ContainsKey(key)).ToList())
            store.DeleteKey(key);
        foreach (var (key, value) in values)
            store.SetValue(key, value);
    }

    /// <summary>The save once its own copy has been written back, which writes every key it sends.</summary>
    PlayedSave Restored(PlayedSave save) => restored.GetValue(save, _ => RestoredBy(save, ServerReply.Of(save)));

    PlayedSave RestoredInOldForm(PlayedSave save) =>
        restoredInOldForm.GetValue(
            save,
            _ => RestoredBy(save, ServerReply.WithOldWardrobe(ServerReply.Of(save), OldWardrobeOf(save, null)))
        );

    /// <summary>
    /// The save once an exchange has let the device keep its state: as it was at the start, and as the sign-in leaves
    /// it on the map.
    /// </summary>
    PlayedSave Kept(PlayedSave save) => atSignIn ? kept.GetValue(save, _ => RestoredBy(save, Keeping(save))) : save;

    static JsonObject Keeping(PlayedSave save)
    {
        var members = ServerReply.Of(save);
        members[ServerReply.Status] = 1;
        return members;
    }

    PlayedSave RestoredBy(PlayedSave save, JsonObject members)
    {
        var game = Restoring(save, CopyOf(save), members);
        var restored = DayTurn.LeftBy(game, save);
        game.Abandon();
        return restored;
    }

    public override TestGame Launch(PlayedSave save, Spoiled spoiled) =>
        Restoring(save, CopyFor(save, spoiled), MembersOf(save, spoiled));

    /// <summary>
    /// The copy that a case sends. Where the status is spoiled it is a copy further on, so that a reply that should
    /// change nothing but lets it win shows.
    /// </summary>
    static string CopyFor(PlayedSave save, Spoiled spoiled) =>
        spoiled.Key == ServerReply.Status ? FurtherOn(CopyOf(save))
        : ServerReply.IsMember(spoiled.Key) ? CopyOf(save)
        : Spoil(CopyOf(save), spoiled);

    static string FurtherOn(string copy)
    {
        var record = JsonNode.Parse(copy)!.AsObject();
        record["gem"] = record["gem"]!.GetValue<int>() + 1;
        return record.ToJsonString();
    }

    /// <summary>The members of the reply beside the copy that a case sends.</summary>
    static JsonObject MembersOf(PlayedSave save, Spoiled spoiled) =>
        spoiled.Key == ServerReply.OldWardrobe
            ? ServerReply.WithOldWardrobe(ServerReply.Of(save), OldWardrobeOf(save, spoiled))
        : ServerReply.IsMember(spoiled.Key)
            ? JsonNode.Parse(Spoil(ServerReply.Of(save).ToJsonString(), spoiled))!.AsObject()
        : ServerReply.Of(save);

    /// <summary>The old form's record as a text, spoiled by the case where one is given.</summary>
    static string OldWardrobeOf(PlayedSave save, Spoiled? spoiled)
    {
        var members = new JsonObject { [ServerReply.OldWardrobe] = ServerReply.OldWardrobeOf(save) };
        var record = JsonNode.Parse(spoiled is null ? members.ToJsonString() : Spoil(members.ToJsonString(), spoiled));
        return record![ServerReply.OldWardrobe] switch
        {
            JsonValue value when value.TryGetValue<string>(out var text) => text,
            var node => node?.ToJsonString() ?? "null",
        };
    }

    /// <summary>
    /// The keys whose values the spoiled copy writes otherwise than the save's own; none when it is refused. A member
    /// sent as null or not at all says nothing, so the device keeps its own: at the start that is the save's, which the
    /// copy holds too, and only a key that the save lacks may differ, as the copy writes it and the device has none. At
    /// a sign-in the device has moved on from the copy, so its own may differ from it.
    /// </summary>
    public override IEnumerable<string> KeysOf(PlayedSave save, Spoiled spoiled)
    {
        var written = WrittenBy(save, spoiled);
        return !atSignIn && spoiled is { Path: Spoilers.Whole, Kind: "null" or "field missing" }
            ? written.Where(key => !save.Values.ContainsKey(key))
            : written;
    }

    IEnumerable<string> WrittenBy(PlayedSave save, Spoiled spoiled)
    {
        if (spoiled.Key == ServerReply.Status)
            return IsRefused(save, spoiled) ? [] : Differing(CopyOf(save), CopyFor(save, spoiled));
        if (ServerReply.IsMember(spoiled.Key))
            return ServerReply.KeysWrittenBy(spoiled, atSignIn);
        if (AchievementOf(spoiled) is { } achievement)
            return [achievement.Key];
        if (spoiled.Key == SavedKeys.Achievements)
            return AchievementsTakenBy(save, spoiled);
        return Differing(CopyOf(save), Spoil(CopyOf(save), spoiled));
    }

    /// <summary>
    /// The records of the achievements that a case of their whole list may change: as the list is read by place, one
    /// cut short its last, one made longer none, any other all.
    /// </summary>
    IEnumerable<string> AchievementsTakenBy(PlayedSave save, Spoiled spoiled)
    {
        if (spoiled.Kind is not ("cut short" or "made longer"))
            return Restored(save)
                .Values.Keys.Union(save.Values.Keys)
                .Where(key => key.StartsWith("dataarchievement", StringComparison.Ordinal));
        var achievements = BaseArchievement.All(TestGame.SharedContent);
        var sent = JsonNode.Parse(CopyOf(save))![SavedKeys.Achievements]!.AsArray().Count;
        return PairedLeaves
            .TakenFromAList(sent, spoiled.Kind)
            .Where(place => place < achievements.Length)
            .Select(place => ArrchievementControl.KeyOf(achievements[place].id));
    }

    /// <summary>
    /// A field that the spoiled copy writes to one stored key alone, which the save's own copy leaves as it writes it,
    /// is stored as it stands. The members beside the copy are written in forms of their own.
    /// </summary>
    public override Written? WrittenAs(PlayedSave save, Spoiled spoiled)
    {
        if (spoiled.Key == ServerReply.OldWardrobe || ServerReply.IsMember(spoiled.Key) || IsRefused(save, spoiled))
            return null;
        var copy = Spoil(CopyOf(save), spoiled);
        var own = WritesOf(CopyOf(save));
        var spoilt = WritesOf(copy);
        if (own is null || spoilt is null)
            return null;
        if (Differing(CopyOf(save), copy).ToList() is not [var key] || !spoilt.TryGetValue(key, out var value))
            return null;
        if (!Equals(Restored(save).Values.GetValueOrDefault(key), own.GetValueOrDefault(key)))
            return null;
        var landed = Landed(save, spoiled);
        return new(landed.Key == key ? landed : spoiled with { Key = key, Path = Spoilers.Whole }, value);
    }

    static IEnumerable<string> Differing(string own, string other)
    {
        var ours = WritesOf(own) ?? new Dictionary<string, object>();
        var theirs = WritesOf(other) ?? ours;
        return ours
            .Keys.Union(theirs.Keys)
            .Where(key => !Equals(ours.GetValueOrDefault(key), theirs.GetValueOrDefault(key)));
    }

    /// <summary>
    /// What the copy itself writes, read on a store that holds nothing: the reader's own records would be kept where
    /// the copy tells nothing of them, so that the copy's empty text of a record that the device lacks would seem
    /// unwritten.
    /// </summary>
    /// <remarks>
    /// Read once a copy: a save's own copy is held against each of its cases, several times a case, and each read
    /// runs the game's reader over the whole copy. A spoiled copy is made afresh for each ask, and so read afresh.
    /// </remarks>
    static IReadOnlyDictionary<string, object>? WritesOf(string copy) => writes.GetValue(copy, ReadWrites).Value;

    static StrongBox<IReadOnlyDictionary<string, object>?> ReadWrites(string copy) =>
        new(ReadApart(() => DataSaveToServer.TryRead(copy)?.Keys, holding: new Dictionary<string, object>()));

    static readonly ConditionalWeakTable<string, StrongBox<IReadOnlyDictionary<string, object>?>> writes = [];

    /// <summary>
    /// The stored record that a spoiled field lands in, its path there, and of a field within a text that text as
    /// spoiled: the one text the spoiled copy writes otherwise, read from the text within the member that the field
    /// lies in, or the outfit packs, which travel as the record itself. A field that lands as a number, or in several
    /// keys, is held by the keys it is written to.
    /// </summary>
    public override Spoiled Landed(PlayedSave save, Spoiled spoiled)
    {
        if (spoiled.Key == ServerReply.OldWardrobe || ServerReply.IsMember(spoiled.Key))
            return ServerReply.Landed(spoiled);
        if (AchievementOf(spoiled) is { } achievement)
            return achievement;
        var own = WritesOf(CopyOf(save)) ?? new Dictionary<string, object>();
        var spoilt = WritesOf(Spoil(CopyOf(save), spoiled)) ?? own;
        var texts = own.Where(pair => pair.Value is string && spoilt.GetValueOrDefault(pair.Key) is string other)
            .Where(pair => !Equals(pair.Value, spoilt[pair.Key]))
            .Select(pair => pair.Key)
            .ToList();
        if (texts is not [var key])
            return spoiled with { Path = Spoilers.Whole };
        var member = Members(CopyOf(save)).First(pair => pair.Key == spoiled.Key).Value;
        var isRecord =
            member is JsonValue || spoiled.Key.Equals(SavedKeys.OutfitPack, StringComparison.OrdinalIgnoreCase);
        if (EmbeddedTexts.InnerPath(spoiled.Path) is { } inner)
            return spoiled with { Key = key, Path = inner, Value = EmbeddedTexts.TextAt(spoiled) };
        return spoiled with { Key = key, Path = isRecord ? spoiled.Path : Spoilers.Whole };
    }

    /// <summary>
    /// A field that lands in several stored records is held in each by the paths at which what it writes there
    /// differs from what the save's own copy writes; a part of the wardrobe as the wardrobe lands.
    /// </summary>
    public override IEnumerable<Spoiled> LandedIn(PlayedSave save, Spoiled spoiled)
    {
        if (spoiled.Key == ServerReply.OldWardrobe || ServerReply.IsMember(spoiled.Key))
            return ServerReply.LandedIn(spoiled);
        var landed = Landed(save, spoiled);
        if (landed.Path != Spoilers.Whole || AchievementOf(spoiled) is not null)
            return [landed];
        var own = WritesOf(CopyOf(save)) ?? new Dictionary<string, object>();
        var spoilt = WritesOf(Spoil(CopyOf(save), spoiled)) ?? own;
        return
        [
            .. from key in Differing(CopyOf(save), Spoil(CopyOf(save), spoiled))
            let text = spoilt.GetValueOrDefault(key)
            select spoiled with
            {
                Key = key,
                Path = EmbeddedTexts.CommonPath(AfterTheWalk.PathsThatDiffer(own.GetValueOrDefault(key), text)),
                Value = text ?? "",
            },
        ];
    }

    /// <summary>
    /// An element of the achievements, or a field of one, lands in the record of the achievement in its place, which
    /// the restore alone writes; null for any other case.
    /// </summary>
    static Spoiled? AchievementOf(Spoiled spoiled)
    {
        var element = System.Text.RegularExpressions.Regex.Match(spoiled.Path, @"^\$\[(\d+)\](.*)$");
        if (spoiled.Key != SavedKeys.Achievements || !element.Success)
            return null;
        var achievements = BaseArchievement.All(TestGame.SharedContent);
        var place = int.Parse(element.Groups[1].Value);
        if (place >= achievements.Length)
            return null;
        var key = ArrchievementControl.KeyOf(achievements[place].id);
        return spoiled with { Key = key, Path = Spoilers.Whole + element.Groups[2].Value };
    }

    TestGame Restoring(PlayedSave save, string copy, JsonObject members)
    {
        IWeb Answering(TestGame game) => new CopyWins(ServerReply.Text(copy, members), game.StandIns.Server);
        return atSignIn
            ? SignInRestore.Launch(NewDeviceOf(save), Answering)
            : save.Launch(before: game => game.App.Register(Answering(game)));
    }

    /// <summary>
    /// The save's surroundings on a new device, behind the copy: a newcomer's store. The newcomer's own copy is
    /// restored on the device that played it, as nothing is behind it but a game not begun.
    /// </summary>
    static PlayedSave NewDeviceOf(PlayedSave save) =>
        save.Stage == Newcomer ? save : save with { Values = PlayedSave.Of(Newcomer).Values };

    const string Newcomer = "newcomer";

    /// <summary>The record the save would send, as it was left: a day later the server still holds that one.</summary>
    static string CopyOf(PlayedSave save) =>
        copies.GetValue(
            DayTurn.AsLeft(save),
            left =>
            {
                var game = left.Launch();
                var copy = DataSaveToServer.Pack();
                game.Abandon();
                return copy;
            }
        );

    static IEnumerable<KeyValuePair<string, JsonNode?>> Members(string copy) => Json.TryReadNode(copy)!.AsObject();

    static bool HasTwin(JsonObject record, string member) =>
        char.IsLower(member[0]) && record.ContainsKey(char.ToUpperInvariant(member[0]) + member[1..]);

    /// <summary>A member as the spoilers take a stored value: a number, a flag, a text, or a record as its JSON text.</summary>
    static object ValueOf(JsonNode? node) =>
        node switch
        {
            JsonValue value when value.TryGetValue<int>(out var whole) => whole,
            JsonValue value when value.TryGetValue<long>(out var ticks) => ticks,
            JsonValue value when value.TryGetValue<bool>(out var flag) => flag,
            JsonValue value when value.TryGetValue<string>(out var text) => text,
            JsonValue value => value.ToJsonString(),
            null => "null",
            _ => node.ToJsonString(),
        };

    /// <summary>Of a pair of twins the capitalised one is read, so a spoiled lower-case twin is sent alone.</summary>
    static string Spoil(string members, Spoiled spoiled)
    {
        var record = JsonNode.Parse(members)!.AsObject();
        if (HasTwin(record, spoiled.Key))
            record.Remove(char.ToUpperInvariant(spoiled.Key[0]) + spoiled.Key[1..]);
        if (spoiled is { Path: Spoilers.Whole, Kind: "field missing" })
            record.Remove(spoiled.Key);
        else if (spoiled is { Path: Spoilers.Whole, Kind: "null" })
            record[spoiled.Key] = null;
        else
            record[spoiled.Key] = NodeOf(record[spoiled.Key], spoiled.Value);
        return record.ToJsonString();
    }

    /// <summary>
    /// A spoiled record goes back in as JSON where it still reads as such, and as a text where it does not. The node is
    /// left as parsed, never indexed, so it is written back as the case spelt it, a field named twice and all.
    /// </summary>
    static JsonNode? NodeOf(JsonNode? member, object value)
    {
        if (value is string text && member is JsonObject or JsonArray)
            try
            {
                return JsonNode.Parse(text);
            }
            catch (System.Text.Json.JsonException)
            {
                return JsonValue.Create(text);
            }
        return Spoilers.JsonOf(value);
    }

    /// <summary>A server that answers each save with the given reply, and leaves all else to the stand-in server.</summary>
    sealed class CopyWins(string reply, IWeb others) : IWeb
    {
        public void Send(ServerRequest request, Action<string> answer)
        {
            if (request.Form is null)
                others.Send(request, answer);
            else
                answer(reply);
        }
    }
}
