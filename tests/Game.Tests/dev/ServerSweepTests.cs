using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public class ServerSweepTests
{
    /// <summary>
    /// The last world's stage spoils, in the copy as in the store, where the player's worlds stand and the last world's
    /// own entry, whole and within; the worlds before are the other stages' to spoil.
    /// </summary>
    [Theory]
    [InlineData("server")]
    [InlineData("sign-in")]
    public void TheLastWorldsStageSpoilsTheCopysWorldsAndTheLastWorldsEntry(string source)
    {
        var cases = SweepSource.Named(source).CasesOf(PlayedSave.Of("last-world"));
        var last = Worlds.Load(TestGame.SharedContent).Length - 1;
        var worldsSpoiled = cases
            .Where(each => each.Key == SavedKeys.WorldList)
            .Select(each => each.Path.Split(']')[0] + "]")
            .Distinct();
        Assert.Contains(cases, each => each.Key == "unlockWorld");
        Assert.Equal([$"$[{last}]"], worldsSpoiled);
        Assert.Contains(cases, each => each.Key == SavedKeys.WorldList && each.Path == $"$[{last}]");
    }

    /// <summary>
    /// A field spoiled within a member of the server's copy is held by the stored record that it lands in, so that the
    /// rest of that record, lost, fails the case.
    /// </summary>
    [Theory]
    [InlineData("dataWorldSaveToSever $[0].levelSave$.curKey one more", "levelSave", "$.curKey", "$.levelUnlock")]
    [InlineData("dataUser $.dayFirstTime fractional", "datauser", "$.dayFirstTime", "$.countIAP")]
    [InlineData(
        "dataCustomize $[0].value$.selectDress.ShoesNone0 one more",
        DataCustomize2.Key,
        "$.selectCustomize.selectDress.ShoesNone0",
        "$.selectCustomize.selectDress.NoneHair0"
    )]
    [InlineData(
        "DataCustomizeSaveToSever $.dataPackCustomizeSaveToSever.endDate zero",
        DataPackCustomize.StoreName,
        "$.endDate",
        "$.idCharacter"
    )]
    public void AFieldWithinAServerMemberIsHeldByTheRecordItLandsIn(
        string spoiled,
        string key,
        string path,
        string other
    )
    {
        var save = PlayedSave.Of("veteran");
        var found = SweepSource.Server.CasesOf(save).Single(each => each.ToString() == spoiled);
        using var game = SweepSource.Server.Launch(save, found);
        var landed = SweepSource.Server.Landed(save, found);
        Assert.Equal((key, path), (landed.Key, landed.Path));

        var record = JsonNode.Parse(game.Store.GetString(key))!;
        var (parent, name) = ParentOf(record, other);
        parent.Remove(name);
        game.Store.SetString(key, record.ToJsonString());

        var unspoiled = SweepSource.Server.Unspoiled(save, found);
        Assert.Equal([$"\"{key}\" lost {other}"], AfterTheWalk.LostWithin(unspoiled, landed, game.Store));
    }

    /// <summary>
    /// The sweep reads a spoiled copy apart from the case's game, so that the game's log holds the repairs that its own
    /// restore made, each once, however often the sweep reads the copy to tell what the case writes.
    /// </summary>
    [Theory]
    [InlineData("dataAchievement $[15] a text instead")]
    [InlineData("DataPackCustomizeSaveToSever $.idPack a text instead")]
    public void TheSweepsReadingOfACopyRepairsNothingInTheCasesGame(string spoiled)
    {
        var save = PlayedSave.Of("veteran");
        var found = SweepSource.Server.CasesOf(save).Single(each => each.ToString() == spoiled);
        using var game = SweepSource.Server.Launch(save, found);
        var repairs = game.Log.Repairs;
        _ = SweepSource.Server.KeysOf(save, found).ToList();
        _ = SweepSource.Server.LandedIn(save, found).ToList();
        _ = SweepSource.Server.WrittenAs(save, found);
        Assert.NotEmpty(repairs);
        Assert.Equal(repairs, game.Log.Repairs);
        Assert.Empty(AfterTheWalk.RepairedAgain(game.Log));
    }

    /// <summary>
    /// A member is excused only in the stored keys that its spoiled part is written to, and held in the record that the
    /// part lands in: a piece of the wardrobe leaves the old wardrobe and the outfit packs as they were, a field of the
    /// info or an achievement writes its own key.
    /// </summary>
    [Theory]
    [InlineData("dataCustomize $[0].value unknown name", "DataCustomize2", DataCustomize2.Key, "$.selectCustomize")]
    [InlineData(
        "DataCustomizeSaveToSever $.dataPackCustomizeSaveToSever.endDate zero",
        DataPackCustomize.StoreName,
        DataPackCustomize.StoreName,
        "$.endDate"
    )]
    [InlineData(
        "DataCustomizeSaveToSever $.dataCustomizeSaveToSever.IndexCharacter one more",
        "DataCustomize DataCustomize2",
        DataCustomize.Key,
        "$.IndexCharacter"
    )]
    [InlineData("info $.user_name wrong kind", StoreKey.UserName, StoreKey.UserName, "$")]
    [InlineData("dataAchievement $[0].value minus one", "dataarchievement_0", "dataarchievement_0", "$.value")]
    [InlineData("dataAchievement $ cut short", LastAchievement, SavedKeys.Achievements, "$")]
    [InlineData("dataAchievement $ made longer", "", SavedKeys.Achievements, "$")]
    public void AServerMemberIsExcusedOnlyInTheKeysItsPartIsWrittenTo(
        string spoiled,
        string written,
        string key,
        string path
    )
    {
        var save = PlayedSave.Of("veteran");
        var found = SweepSource.Server.CasesOf(save).Single(each => each.ToString() == spoiled);
        var landed = SweepSource.Server.Landed(save, found);
        Assert.Equal(
            written.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            SweepSource.Server.KeysOf(save, found).Order(StringComparer.Ordinal)
        );
        Assert.Equal((key, path), (landed.Key, landed.Path));
    }

    const string LastAchievement = "dataarchievement_36";

    /// <summary>
    /// The player's icon in the reply's info is stored by the restore after a sign-in alone; the one at the start
    /// stores the name, so a change of the icon there is no write of the info's to excuse.
    /// </summary>
    [Theory]
    [InlineData("server", "info $.icon one more", "")]
    [InlineData("server", "info $ wrong kind", StoreKey.UserName)]
    [InlineData("sign-in", "info $.icon one more", StoreKey.UserIcon)]
    [InlineData("sign-in", "info $ wrong kind", StoreKey.UserIcon + " " + StoreKey.UserName)]
    public void ThePlayersIconIsWrittenByTheRestoreAfterASignInAlone(string source, string spoiled, string written)
    {
        var save = PlayedSave.Of("veteran");
        var from = SweepSource.Named(source);
        var found = from.CasesOf(save).Single(each => each.ToString() == spoiled);
        Assert.Equal(
            written.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            from.KeysOf(save, found).Order(StringComparer.Ordinal)
        );
    }

    /// <summary>
    /// A record that the device lacks is written by the save's own copy as the empty text it sends, so a member that
    /// writes nothing may leave it unstored; one that the device holds is kept by a member sent as null, so a case that
    /// changes it is no write to excuse.
    /// </summary>
    [Theory]
    [InlineData("mid-game", "dataEventFoodCourt $ null", true)]
    [InlineData("mid-game", "dataEventFoodCourt $ wrong kind", true)]
    [InlineData("court", "dataEventFoodCourt $ null", false)]
    public void ARecordTheDeviceLacksIsWrittenByTheCopyAsItSendsIt(string stage, string spoiled, bool isWritten)
    {
        var save = PlayedSave.Of(stage);
        var found = SweepSource.Server.CasesOf(save).Single(each => each.ToString().StartsWith(spoiled));
        Assert.Equal(!isWritten, save.Values.ContainsKey(StoreKey.FoodCourt));
        Assert.Equal(isWritten, SweepSource.Server.KeysOf(save, found).Contains(StoreKey.FoodCourt));
    }

    /// <summary>
    /// The old form as the sweep writes it reaches the game's migration, so that its cases try it: the old wardrobe's
    /// chef, spoiled to one more, is written back to the old record.
    /// </summary>
    [Fact]
    public void TheSweepsOldFormWardrobeIsMigratedByTheGame()
    {
        var save = PlayedSave.Of("veteran");
        var found = SweepSource
            .Server.CasesOf(save)
            .Single(each =>
                each.ToString() == "DataCustomizeSaveToSever $.dataCustomizeSaveToSever.IndexCharacter one more"
            );
        var sent = save.Values.GetValueOrDefault(DataCustomize.Key) is string text
            ? Json.TryRead<DataCustomize>(text)!.IndexCharacter
            : 0;

        using var game = SweepSource.Server.Launch(save, found);

        Assert.Equal(sent + 1, game.Store.Load<DataCustomize>(DataCustomize.Key).IndexCharacter);
    }

    /// <summary>
    /// Each of the wardrobe's pieces in the reply lands in the wardrobe's field that it is read into, whether the case
    /// spoils the piece, its text, or a field within the text: a piece that comes back unreadable is held there.
    /// </summary>
    [Theory]
    [InlineData("$[1]", "$.listUnlockCustomize")]
    [InlineData("$[1].value", "$.listUnlockCustomize")]
    [InlineData("$[3].value$.Floor0", "$.listUnlockRoom.Floor0")]
    [InlineData("$[0].value$.IndexCharacter", "$.selectCustomize.IndexCharacter")]
    public void APieceOfTheWardrobeLandsInItsField(string path, string landed)
    {
        var piece = new Spoiled("dataCustomize", path, "null", "");

        var landings = SweepSource.Server.LandedIn(PlayedSave.Of("veteran"), piece);

        var landing = Assert.Single(landings);
        Assert.Equal((DataCustomize2.Key, landed), (landing.Key, landing.Path));
    }

    /// <summary>
    /// A field of the old wardrobe is written to its own record and to the current wardrobe made from it, and is held
    /// in each by what it can carry there: a bought piece gone from the current wardrobe fails the case.
    /// </summary>
    [Fact]
    public void AFieldThatLandsInTwoKeysIsHeldInEach()
    {
        var save = PlayedSave.Of("veteran");
        var found = SweepSource
            .Server.CasesOf(save)
            .Single(each =>
                each.ToString() == "DataCustomizeSaveToSever $.dataCustomizeSaveToSever.IndexCharacter one more"
            );
        using var game = SweepSource.Server.Launch(save, found);
        var record = JsonNode.Parse(game.Store.GetString(DataCustomize2.Key))!;
        var (shelf, pieces) = record["listUnlockCustomize"]!
            .AsObject()
            .First(each => each.Value is JsonArray { Count: > 1 });
        var last = pieces!.AsArray().Count - 1;
        pieces.AsArray().RemoveAt(last);
        game.Store.SetString(DataCustomize2.Key, record.ToJsonString());

        var unspoiled = SweepSource.Server.Unspoiled(save, found);
        var lost = AfterTheWalk.LostWithin(unspoiled, SweepSource.Server.LandedIn(save, found), game.Store);
        Assert.Contains($"\"{DataCustomize2.Key}\" lost $.listUnlockCustomize.{shelf}[{last}]", lost);
    }

    /// <summary>
    /// A record that a member holds as a text is held to the tables of the stored key it is written to, as that
    /// record in the store is: each world's progress to its own levels, an upgrade's levels to its things' rows, the
    /// extra levels to their world's, the wardrobe's room to the rooms.
    /// </summary>
    [Theory]
    [InlineData("dataWorldSaveToSever $[0].levelSave$.levelUnlock", "levelSave $.levelUnlock")]
    [InlineData("dataWorldSaveToSever $[3].levelSave$.id[0]", "levelSavealps $.id[0]")]
    [InlineData("dataWorldSaveToSever $[0].dataUpgrade[3]$.value[0]", "dataupgrade3 $.value[0]")]
    [InlineData("dataWorldSaveToSever $[3].dataUpgrade[0]$.value[0]", "dataupgrade0alps $.value[0]")]
    [InlineData("dataWorldSaveToSever $[3].dataExtraTime$.levelExtra[0]", "dataExtraTimealps $.levelExtra[0]")]
    [InlineData("dataCustomize $[2].value$.idRoom", "DataCustomize2 $.selectRoom.idRoom")]
    public void ARecordWithinAMemberIsHeldToTheTablesOfItsStoredKey(string within, string stored)
    {
        var save = PlayedSave.Of("veteran");
        var server = OnePastAt(SweepSource.Server, save, within);
        var store = OnePastAt(SweepSource.Store, save, stored);
        var (outer, inner) = (within[..within.LastIndexOf('$')], within[within.LastIndexOf('$')..]);
        var text = NodeAt(JsonNode.Parse((string)server.Value)!, outer)!.GetValue<string>();
        var path = stored[(stored.IndexOf(' ') + 1)..];
        Assert.Equal(
            NodeAt(JsonNode.Parse((string)store.Value)!, path)!.ToJsonString(),
            NodeAt(JsonNode.Parse(text)!, inner)!.ToJsonString()
        );
    }

    /// <summary>
    /// A level's key spoiled within a member into a later level's takes the later pair too, as the same key spoiled in
    /// the store does: the two pairs then name one level.
    /// </summary>
    [Fact]
    public void AKeyWithinAMemberSpoiledIntoALaterOnesTakesBothPairs()
    {
        var save = PlayedSave.Of("veteran");
        var server = SweepSource
            .Server.CasesOf(save)
            .Single(each => each.ToString() == "dataWorldSaveToSever $[3].levelSave$.id[0] one more");
        var store = SweepSource.Store.CasesOf(save).Single(each => each.ToString() == "levelSavealps $.id[0] one more");
        var record = JsonNode.Parse((string)save.Values["levelSavealps"]);
        using var game = SweepSource.Server.Launch(save, server);

        var taken = PairedLeaves.TakenBy(record, SweepSource.Server.Landed(save, server));
        Assert.Equal([("$", 0), ("$", 1)], taken!.Order());
        Assert.Equal(PairedLeaves.TakenBy(record, store), taken);
    }

    /// <summary>
    /// At a sign-in the copy is restored on a new device, which is behind it, and a case is held against the copy as it
    /// comes back: a copy refused for one member that cannot be read leaves the device as it was, and so loses what
    /// the player had played. Only a copy that breaks its limits may be refused, which leaves nothing to lose.
    /// </summary>
    [Theory]
    [InlineData("gem $ fractional", false)]
    [InlineData("timeUnheart $ fractional", false)]
    [InlineData("dataPackSaveToSever $.dataPackNotiEndgame cut short", true)]
    public void ACopyRefusedAtASignInIsALossUnlessItBreaksItsLimits(string spoiled, bool mayBeRefused)
    {
        var save = PlayedSave.Of("mid-game");
        var found = SweepSource.SignIn.CasesOf(save).Single(each => each.ToString() == spoiled);
        var status = SweepSource.SignIn.CasesOf(save).First(each => each.Key == "status" && each.Kind == "one more");
        var refused = SweepSource.SignIn.Unspoiled(save, status);

        var held = SweepSource.SignIn.Unspoiled(save, found);

        var lost = held.Values.Keys.Where(key => !Equals(held.Values[key], refused.Values.GetValueOrDefault(key)));
        Assert.Equal(!mayBeRefused, lost.Contains(DataLevelSaveString.KeyOf("")));
    }

    /// <summary>
    /// The restore leaves out the entry of a world that the copy never reached before it reads the entries, so that
    /// entry's lists, shorter than that world's restaurants, break no limit: the copy is held as restored without it.
    /// The veteran's copy ends at a world whose keys are not all found, of fewer restaurants than the next. An entry of
    /// a world reached that is cut short still breaks the limits, and the copy is held as refused.
    /// </summary>
    [Theory]
    [InlineData("server", "dataWorldSaveToSever $ made longer", false)]
    [InlineData("sign-in", "dataWorldSaveToSever $ made longer", false)]
    [InlineData("sign-in", "dataWorldSaveToSever $[0].dataUpgrade cut short", true)]
    public void OnlyTheEntriesOfTheWorldsTheCopyReachedBreakItsLimits(string source, string spoiled, bool isRefused)
    {
        var from = SweepSource.Named(source);
        var save = PlayedSave.Of("veteran");
        var cases = from.CasesOf(save);
        var restored = from.Unspoiled(save, cases.First(each => each.ToString() == "ticket $ one more"));
        var refused = from.Unspoiled(save, cases.First(each => each.Key == "status" && each.Kind == "one more"));

        var held = from.Unspoiled(save, cases.Single(each => each.ToString() == spoiled));

        var telling = restored
            .Values.Keys.Where(key => !PlayedSave.RewrittenAtEachStart.ContainsKey(key))
            .Where(key => !Equals(restored.Values[key], refused.Values.GetValueOrDefault(key)))
            .ToList();
        Assert.NotEmpty(telling);
        var expected = isRefused ? refused : restored;
        Assert.Equal(ValuesAt(expected, telling), ValuesAt(held, telling));
    }

    static List<object?> ValuesAt(PlayedSave save, List<string> keys) =>
        [.. keys.Select(key => save.Values.GetValueOrDefault(key))];

    /// <summary>
    /// At a sign-in a world's record that the copy cannot give is kept as the new device holds it, so a case is held
    /// against the device's record of that world and the copy's of all else; a world that the copy gives, or a copy
    /// restored over the device that sent it, is held against the copy. The levels of a world whose summary the copy
    /// gives are held as far as the copy tells them, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData("sign-in", "dataWorldSaveToSever $[0] null", "levelSave", true)]
    [InlineData("sign-in", "dataWorldSaveToSever $[0] null", "dataupgrade0", true)]
    [InlineData("sign-in", "dataWorldSaveToSever $ wrong kind", "levelSave", true)]
    [InlineData("sign-in", "dataWorldSaveToSever $[0].levelSave null", "dataupgrade0", false)]
    [InlineData("sign-in", "dataWorldSaveToSever $[0].currencyWorld null", "gold", false)]
    [InlineData("sign-in", "dataWorldSaveToSever $[0].levelSave$ unreadable", "levelSave", false)]
    [InlineData("server", "dataWorldSaveToSever $[0] null", "levelSave", false)]
    public void AWorldThatTheCopyCannotGiveIsHeldAsTheDeviceKeepsIt(
        string source,
        string spoiled,
        string key,
        bool isTheDevices
    )
    {
        var from = SweepSource.Named(source);
        var save = PlayedSave.Of("mid-game");
        var found = from.CasesOf(save).Single(each => each.ToString() == spoiled);
        var restored = from.Unspoiled(save, from.CasesOf(save).First(each => each.ToString() == "ticket $ one more"));

        var held = from.Unspoiled(save, found).Values.GetValueOrDefault(key);

        var devices = PlayedSave.Of("newcomer").Values.GetValueOrDefault(key);
        Assert.NotEqual(devices, restored.Values.GetValueOrDefault(key));
        Assert.Equal(isTheDevices ? devices : restored.Values.GetValueOrDefault(key), held);
    }

    /// <summary>
    /// At a sign-in a copy that gives a world's summary but not its levels still tells how far the player got, so the
    /// world's levels are held as far as it tells them, and not as the new device had them: a start that leaves the
    /// world at the device's first level, or unplayed where the device never played it, loses the open level, the keys
    /// and the levels won. One that rebuilds them from the copy, and keeps the device's high scores, which no other
    /// record tells, loses nothing.
    /// </summary>
    [Theory]
    [InlineData("mid-game", "dataWorldSaveToSever $[0].levelSave null", "levelSave")]
    [InlineData("veteran", "dataWorldSaveToSever $[0].levelSave null", "levelSave")]
    [InlineData("veteran", "dataWorldSaveToSever $[3].levelSave null", "levelSavealps")]
    public void AWorldsLevelsThatTheCopyStillTellsAreLostWhereTheStartLeavesThemAsTheDevicesOwn(
        string stage,
        string spoiled,
        string key
    )
    {
        var save = PlayedSave.Of(stage);
        var cases = SweepSource.SignIn.CasesOf(save);
        var found = cases.Single(each => each.ToString() == spoiled);
        var restored = SweepSource.SignIn.Unspoiled(save, cases.First(each => each.ToString() == "ticket $ one more"));
        var device = PlayedSave.Of("newcomer").Values.GetValueOrDefault(key);

        var held = SweepSource.SignIn.Unspoiled(save, found);

        var leftAsTheDevices = new Dictionary<string, object>(held.Values);
        leftAsTheDevices.Remove(key);
        if (device is not null)
            leftAsTheDevices[key] = device;
        var lost = Assert.Single(SweepSource.SignIn.LostAtTheStart(save, found, held, leftAsTheDevices));
        Assert.StartsWith($"\"{key}\" lost $.levelUnlock, $.curKey, ", lost);
        var rebuilt = new Dictionary<string, object>(held.Values)
        {
            [key] = WithHighScoresOf(device, (string)restored.Values[key]),
        };
        Assert.Empty(SweepSource.SignIn.LostAtTheStart(save, found, held, rebuilt));
    }

    /// <summary>
    /// At a sign-in a copy that gives a world's extra shifts but not its levels tells that each shift below the open
    /// level was finished, as the levels rebuilt from the summary hold it: the held levels have it finished, though its
    /// key is won at its first sub-level, and a start that clears it, to be drawn again, loses what the copy tells. A
    /// shift at or past the open level that the summary's keys alone tell is held finished, and the levels up to it
    /// won, where those keys could have finished it; where they could not, it may be drawn again. Which levels were
    /// left short of the keys not counted cannot be told, so the game's own restore loses nothing. The copy is the one
    /// the player's device sends, whose start counts in the summary every key that its levels hold: the court player's
    /// levels hold a key for each level up to the open one, so a summary set below them, even too low to finish the
    /// shift, is sent counting them all, and the shift comes back finished.
    /// </summary>
    [Theory]
    [InlineData(21, true)]
    [InlineData(20, true)]
    [InlineData(19, true)]
    [InlineData(10, true)]
    public void AnExtraShiftThatTheCopyStillTellsFinishedIsKeptAtTheSignIn(int keysInTheSummary, bool isKept)
    {
        var save = WithTheShiftAndTheKeys(PlayedSave.Of("court"), keysInTheSummary);
        var cases = SweepSource.SignIn.CasesOf(save);
        var found = cases.Single(each => each.ToString() == "dataWorldSaveToSever $[0].levelSave null");

        var held = SweepSource.SignIn.Unspoiled(save, found);

        var levels = JsonNode.Parse((string)held.Values[DataLevelSaveString.KeyOf("")])!;
        Assert.Equal(isKept, levels["value"]![ShiftWonToItsKeyOnce]!["indexChil"]!.GetValue<int>() == DataLevel.Done);
        var redrawn = new Dictionary<string, object>(held.Values) { [Shifts] = ShiftsWith(ListLevelExtra.None) };
        var lost = SweepSource.SignIn.LostAtTheStart(save, found, held, redrawn).ToList();
        Assert.Equal(
            isKept ? [$"\"{Shifts}\" lost $.levelExtra[{ShiftSlot}], which the copy tells, at the sign-in"] : [],
            lost
        );
        Assert.Empty(SweepSource.SignIn.LostAtTheStart(save, found, held, held.Values));
        using var game = SweepSource.SignIn.Launch(save, found);
        Assert.Empty(SweepSource.SignIn.LostAtTheStart(save, found, held, game.Store.Values));
    }

    static readonly string Shifts = ListLevelExtra.KeyOf("");

    /// <summary>The slot of the court player's range of levels 15 to 20.</summary>
    const int ShiftSlot = 2;

    /// <summary>A level of that range that the court player finished, whose key is won at its first sub-level.</summary>
    const int ShiftWonToItsKeyOnce = 20;

    static string ShiftsWith(int level)
    {
        var slots = Enumerable
            .Repeat(ListLevelExtra.None, ExtraLevels.SlotsOf(0, Worlds.Load(TestGame.SharedContent)[0]))
            .ToArray();
        slots[ShiftSlot] = level;
        return new JsonObject
        {
            ["levelExtra"] = new JsonArray([.. slots.Select(each => JsonValue.Create(each))]),
        }.ToJsonString();
    }

    /// <summary>The save with that level as its shift, and its first world's summary counting so many keys.</summary>
    static PlayedSave WithTheShiftAndTheKeys(PlayedSave save, int keys)
    {
        var summary = DataWorldMapShow.KeyOf("");
        var counted = JsonNode.Parse((string)save.Values[summary])!;
        counted["countStar"] = keys;
        var values = new Dictionary<string, object>(save.Values)
        {
            [summary] = counted.ToJsonString(),
            [Shifts] = ShiftsWith(ShiftWonToItsKeyOnce),
        };
        return save with { Values = values };
    }

    /// <summary>
    /// At a sign-in, a copy that gives the first world's summary but not its levels has them rebuilt from the summary,
    /// so the day's missions and the starter pack's first showing come out as the copy's: a start that loses or
    /// leaves either unturned fails. Only a copy that gives neither keeps the world at the new device's first levels,
    /// below the missions and the offer, so that the day's turn may not come: the missions must stand whole as the copy
    /// gave them, as the start is held to, or as a turn draws them afresh on a later day; a record lost, emptied, or
    /// with its counts or play undone on the copy's day fails.
    /// </summary>
    [Theory]
    [InlineData("dataWorldSaveToSever $[0].levelSave null", StoreKey.DailyMissions, YesterdaysMissions, false)]
    [InlineData("dataWorldSaveToSever $[0].levelSave field missing", StoreKey.DailyMissions, null, false)]
    [InlineData("dataWorldSaveToSever $[0].levelSave null", StarterPackUI.ShownKey, null, false)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, YesterdaysMissions, true)]
    [InlineData("dataWorldSaveToSever $ wrong kind", StoreKey.DailyMissions, YesterdaysMissions, true)]
    [InlineData("dataWorldSaveToSever $[0] null", StarterPackUI.ShownKey, null, true)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, null, false)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, MissionsDrawnAnotherWay, true)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, YesterdaysCountsUndone, false)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, YesterdaysPlayUndone, false)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, YesterdaysAllUndone, false)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, "{}", false)]
    [InlineData("dataWorldSaveToSever $ emptied", StoreKey.DailyMissions, TurnedWithNoMissions, false)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, DrawnAnHourAfterTheCopy, false)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, TurnedWithOneKindThrice, false)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, DrawnInAFarYear, false)]
    [InlineData("dataWorldSaveToSever $[0] null", StoreKey.DailyMissions, DrawnBeforeTheStart, false)]
    public void TheMissionsAndTheOfferFollowTheFirstWorldOnlyWhereTheCopyGivesNeitherItsLevelsNorItsSummary(
        string spoiled,
        string key,
        string? after,
        bool isExcused
    )
    {
        var save = PlayedSave.Of("mid-game");
        var found = SweepSource.SignIn.CasesOf(save).Single(each => each.ToString() == spoiled);
        var written = SweepSource.SignIn.KeysOf(save, found).ToList();
        var landed = SweepSource.SignIn.Landed(save, found);
        var held = DayTurn.DayLater(
            new PlayedSave(
                "mid-game",
                new Dictionary<string, object>
                {
                    [StoreKey.DailyMissions] = TurnedMissions,
                    [StarterPackUI.ShownKey] = 1,
                },
                new Dictionary<string, string>(),
                ClosedTheDayBefore
            )
        );
        var store = new Store();
        store.SetString(StoreKey.DailyMissions, TurnedMissions);
        store.SetInt(StarterPackUI.ShownKey, 1);
        store.DeleteKey(key);
        if (after is not null)
            store.SetString(key, after);

        var mayChange = SpoiledStart.MayChange(written, landed, SweepSource.SignIn).ToList();
        var mayRise = SpoiledStart.MayRise(written, landed, SweepSource.SignIn).ToList();

        var given = new Dictionary<string, object> { [StoreKey.DailyMissions] = YesterdaysMissions };

        Assert.Equal(
            isExcused ? [] : [$"\"{key}\" changed"],
            SpoiledStart.LostIn(held, mayChange, mayRise, store, TurnedAt, given)
        );
    }

    /// <summary>The start's clock a moment after it turned the day.</summary>
    static readonly DateTimeOffset TurnedAt = new(2027, 1, 7, 10, 3, 0, TimeSpan.Zero);

    /// <summary>When the save was closed, so that its start a day later begins a minute before <see cref="TurnedAt"/>.</summary>
    static readonly DateTimeOffset ClosedTheDayBefore = new(2027, 1, 6, 10, 1, 0, TimeSpan.Zero);

    /// <summary>The day's missions as a start that turned the day draws them.</summary>
    const string TurnedMissions =
        """{"time":639349129565665229,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":5,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":2,"curValue":0,"isCollect":false},{"id":2,"chilId":2,"curValue":0,"isCollect":false}]}""";

    /// <summary>The day before's missions, played on and one collected, as the copy holds them.</summary>
    const string YesterdaysMissions =
        """{"time":639348264040833193,"countMission":1,"countRefresh":1,"countmissionClaim":1,"itemDailyMissions":[{"id":3,"chilId":1,"curValue":100,"isCollect":true},{"id":6,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":0,"curValue":1,"isCollect":false}]}""";

    /// <summary>The day's missions as a turn may draw them otherwise, another kind in the first place.</summary>
    const string MissionsDrawnAnotherWay =
        """{"time":639349129565665229,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":6,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":2,"curValue":0,"isCollect":false},{"id":2,"chilId":2,"curValue":0,"isCollect":false}]}""";

    /// <summary>The copy's missions kept, with the day's counts lowered to none.</summary>
    const string YesterdaysCountsUndone =
        """{"time":639348264040833193,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":3,"chilId":1,"curValue":100,"isCollect":true},{"id":6,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":0,"curValue":1,"isCollect":false}]}""";

    /// <summary>The copy's day and draw, with every mission's play and the collects undone, but the replacing kept.</summary>
    const string YesterdaysPlayUndone =
        """{"time":639348264040833193,"countMission":0,"countRefresh":1,"countmissionClaim":0,"itemDailyMissions":[{"id":3,"chilId":1,"curValue":0,"isCollect":false},{"id":6,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":0,"curValue":0,"isCollect":false}]}""";

    /// <summary>The copy's day and draw with all play undone: a fresh record in all but its day, which is the copy's.</summary>
    const string YesterdaysAllUndone =
        """{"time":639348264040833193,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":3,"chilId":1,"curValue":0,"isCollect":false},{"id":6,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":0,"curValue":0,"isCollect":false}]}""";

    /// <summary>A fresh record drawn an hour after the copy's, on the copy's own UTC day, which no turn draws.</summary>
    const string DrawnAnHourAfterTheCopy =
        """{"time":639348300040833193,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":5,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":2,"curValue":0,"isCollect":false},{"id":2,"chilId":2,"curValue":0,"isCollect":false}]}""";

    /// <summary>The day's turned record with one kind of mission in every slot, which no draw gives.</summary>
    const string TurnedWithOneKindThrice =
        """{"time":639349129565665229,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":4,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":2,"curValue":0,"isCollect":false},{"id":4,"chilId":2,"curValue":0,"isCollect":false}]}""";

    /// <summary>A fresh record dated in the year 9500, past the start's clock, so that the day would never turn again.</summary>
    const string DrawnInAFarYear =
        """{"time":2997724896000000000,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":5,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":2,"curValue":0,"isCollect":false},{"id":2,"chilId":2,"curValue":0,"isCollect":false}]}""";

    /// <summary>A fresh record drawn on the start's own day, a minute before the start began, which the start never drew.</summary>
    const string DrawnBeforeTheStart =
        """{"time":639349128600000000,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[{"id":5,"chilId":0,"curValue":0,"isCollect":false},{"id":4,"chilId":2,"curValue":0,"isCollect":false},{"id":2,"chilId":2,"curValue":0,"isCollect":false}]}""";

    /// <summary>The day's turned record with its missions taken away.</summary>
    const string TurnedWithNoMissions =
        """{"time":639349129565665229,"countMission":0,"countRefresh":0,"countmissionClaim":0,"itemDailyMissions":[]}""";

    /// <summary>The restored copy's levels of a world, with the device's high scores where it has any.</summary>
    static string WithHighScoresOf(object? device, string restored)
    {
        if (device is null)
            return restored;
        var levels = JsonNode.Parse(restored)!;
        var own = JsonNode.Parse((string)device)!["value"]!.AsArray();
        foreach (var (place, slot) in levels["value"]!.AsArray().Index())
            slot!["highScore"] = own[place]!["highScore"]!.DeepClone();
        return levels.ToJsonString();
    }

    static Spoiled OnePastAt(SweepSource source, PlayedSave save, string place) =>
        source.CasesOf(save).Single(each => $"{each.Key} {each.Path}" == place && each.Kind == "one past its table");

    /// <summary>The node at a path as the sweep writes them: fields after dots, places in brackets.</summary>
    static JsonNode? NodeAt(JsonNode root, string path) =>
        System
            .Text.RegularExpressions.Regex.Matches(path, @"\.([^.\[]+)|\[(\d+)\]")
            .Aggregate<System.Text.RegularExpressions.Match, JsonNode?>(
                root,
                (node, step) =>
                    step.Groups[1].Success ? node![step.Groups[1].Value] : node![int.Parse(step.Groups[2].Value)]
            );

    /// <summary>The stand-in server that hands the copy back serves the guild as well, so server cases walk its window.</summary>
    [Fact]
    public void AServerCaseWalksTheOwnGuildsMembers()
    {
        var save = PlayedSave.Of("veteran");
        var found = SweepSource.Server.CasesOf(save).First(each => each.Key == "token");
        using var game = SweepSource.Server.Launch(save, found);

        var walk = new ScreenWalk(game);
        walk.Walk();

        Assert.True(walk.Faults.Count == 0, string.Join("\n", walk.Faults));
        Assert.Contains("Members tab", walk.Tapped);
    }

    /// <summary>The record that holds the last field of the path, which may run through places of lists.</summary>
    static (JsonObject Parent, string Name) ParentOf(JsonNode record, string path)
    {
        var last = path.LastIndexOf('.');
        return (NodeAt(record, path[..last])!.AsObject(), path[(last + 1)..]);
    }

    /// <summary>
    /// The wheel's stage sweeps the purchases besides its event, by the stored key that a case lands in: from the
    /// server's copy, the starter pack's flag travels under a member of another name. The wardrobe holds the clothes
    /// of the outfit pack bought, so it is swept there too, from the store and from the reply's wardrobe member.
    /// </summary>
    [Theory]
    [InlineData("server", "buyStarterPack")]
    [InlineData("sign-in", "buyStarterPack")]
    [InlineData("server", "dataCustomize")]
    [InlineData("sign-in", "dataCustomize")]
    [InlineData("store", DataCustomize2.Key)]
    public void APurchaseIsSweptAtTheWheelByTheKeyItLandsIn(string source, string key) =>
        Assert.Contains(SweepSource.Named(source).CasesOf(PlayedSave.Of("wheel")), each => each.Key == key);

    /// <summary>
    /// Each case is told by where it lands: within the daily pack's member a pack of a name that none bears lands in
    /// its
    /// own record alone, while a pack sent as null lands in the tiers bought as well, so only that one is swept.
    /// </summary>
    [Theory]
    [InlineData("server")]
    [InlineData("sign-in")]
    public void CasesOfOneFieldAreSweptAtTheWheelByWhereEachLands(string source)
    {
        var cases = SweepSource.Named(source).CasesOf(PlayedSave.Of("wheel")).Select(each => each.ToString()).ToList();

        Assert.Contains("dataPackDailyToSever $.dataPackDaily null", cases);
        Assert.DoesNotContain("dataPackDailyToSever $.dataPackDaily unknown name", cases);
    }

    /// <summary>
    /// The daily pack on offer at the wheel has a tier bought, and its end, under either name, decides whether the
    /// tiers left stay on sale: it is spoiled there from every source that holds it.
    /// </summary>
    [Theory]
    [InlineData("store", "dataPackDaily $.endDate far past")]
    [InlineData("store", "dataPackDaily $.EndDate unreadable date")]
    [InlineData("server", "dataPackDailyToSever $.dataPackDaily$.endDate far past")]
    [InlineData("sign-in", "dataPackDailyToSever $.dataPackDaily$.EndDate unreadable date")]
    public void TheEndOfTheDailyPackWithATierBoughtIsSweptAtTheWheel(string source, string spoiled)
    {
        var wheel = PlayedSave.Of("wheel");
        var offer = JsonNode.Parse((string)wheel.Values[DataPackDaily.StoreName])!;
        var galactic = JsonNode.Parse((string)wheel.Values[PackRecipes.Galactic.Key])!;
        Assert.Equal("packgalatic", (string?)offer["currentPack"]);
        Assert.Contains(galactic["listCollect"]!.AsArray(), tier => tier?.GetValue<bool>() == true);
        Assert.Contains(SweepSource.Named(source).CasesOf(wheel), each => each.ToString() == spoiled);
    }

    /// <summary>The wardrobe counts as a purchase only where it holds the clothes of an outfit pack bought.</summary>
    [Fact]
    public void TheWardrobeIsSweptAtTheWheelOnlyWhereItHoldsABoughtPacksClothes()
    {
        var wheel = PlayedSave.Of("wheel");
        var values = new Dictionary<string, object>(wheel.Values);
        values.Remove(DataPackCustomize.StoreName);
        var noPackBought = wheel with { Values = values };
        var wardrobe = new Spoiled(DataCustomize2.Key, Spoilers.Whole, "emptied", "");

        Assert.True(wheel.Sweeps(wardrobe));
        Assert.False(noPackBought.Sweeps(wardrobe));
    }

    /// <summary>
    /// A count, a level bought or progress of the player's that the copy sends below zero tells nothing, so the device's
    /// own stands: at the start the save's, at a sign-in the new device's, which may hold none stored and read as many
    /// as a new player starts with. So it does within a stored text, as the lorry's stop or a world's open level. A
    /// start that leaves less fails the case, one that keeps the device's own does not.
    /// </summary>
    [Theory]
    [InlineData("server", "mid-game", "gem $ below zero", StoreKey.Gems, "$", null)]
    [InlineData("sign-in", "mid-game", "gem $ below zero", StoreKey.Gems, "$", null)]
    [InlineData("sign-in", "mid-game", "ticket $ minus one", StoreKey.Tickets, "$", null)]
    [InlineData("server", "veteran", "levelCupcake $ below zero", StoreKey.CupcakeHouseLevel, "$", null)]
    [InlineData("server", "veteran", "countfreebox $ minus one", StoreKey.FreeBoxes, "$", null)]
    [InlineData("server", "veteran", "unlockWorld $ below zero", StoreKey.UnlockWorld, "$", null)]
    [InlineData(
        "sign-in",
        "veteran",
        "countfreebox $ below zero",
        StoreKey.FreeBoxes,
        "$",
        StickerBoxOffer.StartingFreeBoxes
    )]
    [InlineData(
        "server",
        "lorry",
        "dataEventFoodLorry $.levelUnlock below zero",
        StoreKey.FoodLorry,
        "$.levelUnlock",
        null
    )]
    [InlineData(
        "sign-in",
        "mid-game",
        "dataWorldSaveToSever $[0].levelSave$.levelUnlock below zero",
        "levelSave",
        "$.levelUnlock",
        null
    )]
    [InlineData(
        "sign-in",
        "veteran",
        "dataWorldSaveToSever $[0].levelSave$.value[0].highScore below zero",
        "levelSave",
        "$.value[0].highScore",
        null
    )]
    public void AnOwnedNumberTheCopySendsBelowZeroFailsWhereTheStartEndsBelowTheDevicesOwn(
        string source,
        string stage,
        string spoiled,
        string key,
        string path,
        int? unstored
    )
    {
        var from = SweepSource.Named(source);
        var save = PlayedSave.Of(stage);
        var found = from.CasesOf(save).Single(each => each.ToString() == spoiled);
        var started = from.Unspoiled(save, found);
        var device = source == "server" ? save : PlayedSave.Of("newcomer");
        Assert.Equal(unstored is null, device.Values.ContainsKey(key));
        var own = unstored ?? OwnedNumberIn(device.Values[key], path);
        Assert.True(own > 0, $"The device holds {own} at {path} of \"{key}\".");

        var emptied = new Dictionary<string, object>(started.Values) { [key] = WithNumber(started, key, path, 0) };
        var kept = new Dictionary<string, object>(started.Values) { [key] = WithNumber(started, key, path, own) };
        if (unstored is not null)
            kept.Remove(key);

        Assert.Contains(from.LostAtTheStart(save, found, started, emptied), fault => fault.Contains($"\"{key}\""));
        Assert.Empty(from.LostAtTheStart(save, found, started, kept));
    }

    /// <summary>
    /// A count that the copy sends below zero, as a number or as the text of its digits, which the game reads as that
    /// number, is held to the device's own: a start that takes it fails the case.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData("-1")]
    public void ACountTheCopySendsBelowZeroInEitherFormIsHeldToTheDevicesOwn(object sent)
    {
        var save = PlayedSave.Of("mid-game");
        var spoiled = new Spoiled("gem", Spoilers.Whole, Spoilers.NumberAsText, sent);
        var started = SweepSource.Server.Unspoiled(save, spoiled);
        var taken = new Dictionary<string, object>(started.Values) { [StoreKey.Gems] = 0 };

        var lost = SweepSource.Server.LostAtTheStart(save, spoiled, started, taken);

        Assert.Contains(lost, fault => fault.Contains($"\"{StoreKey.Gems}\""));
    }

    /// <summary>
    /// A day later the day's turn draws the missions afresh, on the device as from the copy, so that a mission's
    /// progress that the unspoiled start leaves below the device's own is the turn's doing, and a start that leaves it
    /// so took nothing. The gems, which no turn moves, are still held to the device's own.
    /// </summary>
    [Theory]
    [InlineData(
        "datamission $.itemDailyMissions[2].curValue below zero",
        StoreKey.DailyMissions,
        "$.itemDailyMissions[2].curValue",
        0
    )]
    [InlineData("gem $ below zero", StoreKey.Gems, "$", null)]
    public void ADayLaterANumberIsHeldToTheDevicesOwnAsTheTurnLeavesIt(
        string spoiled,
        string key,
        string path,
        int? turned
    )
    {
        var save = DayTurn.DayLater(PlayedSave.Of("mid-game"));
        var found = SweepSource.Server.CasesOf(save).Single(each => each.ToString() == spoiled);
        var started = DayTurn.AsStarted(save, SweepSource.Server.Unspoiled(save, found), SweepSource.Server);
        Assert.True(OwnedNumberIn(save.Values[key], path) > 0);
        Assert.Equal(turned, turned is null ? null : OwnedNumberIn(started.Values[key], path));

        // The missions are left as the unspoiled start leaves them; the gems are taken.
        var left = new Dictionary<string, object>(started.Values);
        if (turned is null)
            left[key] = 0;
        var lost = SweepSource.Server.LostAtTheStart(save, found, started, left);

        Assert.Equal(turned is null, lost.Any(fault => fault.Contains($"\"{key}\"")));
    }

    /// <summary>
    /// The lorry's stop and the court's gift collected that the copy of the device's run sends below zero, and the
    /// calendar's step, an upgrade's level and a sticker's or a purchase's flag, start as the device holds them, with
    /// the repair logged: nothing of the case fails.
    /// </summary>
    [Theory]
    [InlineData("lorry", "dataEventFoodLorry $.levelUnlock below zero")]
    [InlineData("court", "dataEventFoodCourt $.collectReward[0] minus one")]
    [InlineData("mid-game", "dataDailyRewardNew $.indexProcress below zero")]
    [InlineData(
        "mid-game",
        "dataCustomerdSaveToSever $.datanewcharacter$.structCharacterChills[10].listUnlock[0] below zero"
    )]
    [InlineData("mid-game", "dataWorldSaveToSever $[0].dataUpgrade[0]$.value[5] below zero")]
    [InlineData("mid-game", "dataUser $.buyPackday3 below zero")]
    [InlineData("mid-game", "dataPackSaveToSever $.dataPackValentine$.buyPack below zero")]
    public void ProgressThatTheCopySendsBelowZeroStartsAsTheDeviceHoldsIt(string stage, string spoiled)
    {
        var save = PlayedSave.Of(stage);
        var found = SweepSource.Server.CasesOf(save).Single(each => each.ToString() == spoiled);
        Assert.Null(SpoiledStart.FailureOf(save, found, walks: false, SweepSource.Server));
    }

    /// <summary>
    /// At a sign-in the new device has won the first level with a best score of its own, where the copy holds none: a
    /// best score that the copy sends below zero keeps the device's, which is no change the case leaves unexplained.
    /// </summary>
    [Theory]
    [InlineData("dataWorldSaveToSever $[0].levelSave$.value[0].highScore below zero", false)]
    [InlineData("dataWorldSaveToSever $[0].levelSave$.value[0].highScore minus one", true)]
    public void AtASignInABestScoreTheCopySendsBelowZeroStartsAsTheNewDeviceHoldsIt(string spoiled, bool dayLater)
    {
        var veteran = PlayedSave.Of("veteran");
        var save = dayLater ? DayTurn.DayLater(veteran) : veteran;
        var found = SweepSource.SignIn.CasesOf(save).Single(each => each.ToString() == spoiled);
        var failure = SpoiledStart.FailureOf(save, found, walks: false, SweepSource.SignIn);
        Assert.True(failure is null, failure);
    }

    /// <summary>The number at a path of a stored value: the whole value, or a field of its record.</summary>
    static int OwnedNumberIn(object stored, string path) =>
        path == Spoilers.Whole
            ? Convert.ToInt32(stored)
            : NodeAt(JsonNode.Parse((string)stored)!, path)!.GetValue<int>();

    /// <summary>The started value of the key with the number at the path, as the key stores it.</summary>
    static object WithNumber(PlayedSave started, string key, string path, int number)
    {
        if (path == Spoilers.Whole)
            return number;
        var record = JsonNode.Parse((string)started.Values[key])!;
        var (parent, name) = ParentOf(record, path);
        parent[name] = number;
        return record.ToJsonString();
    }

    /// <summary>
    /// A pack that the device's save holds bought, and the spoiled copy sends unbought, is behind the device there: a
    /// start that leaves it unbought takes away what was paid for, and fails the case; one that keeps it does not.
    /// </summary>
    [Theory]
    [InlineData("court", "dataEventFoodCourt $.IAPPack field missing", StoreKey.FoodCourt, "IAPPack")]
    [InlineData("wheel", "dataPackSaveToSever $.dataPackValentine$.buyPack zero", DataValentinPack.Key, "buyPack")]
    public void APackTheCopySendsUnboughtFailsWhereTheStartTakesTheDevicesPurchase(
        string stage,
        string spoiled,
        string key,
        string flag
    )
    {
        var from = SweepSource.Named("server");
        var save = PlayedSave.Of(stage);
        var found = from.CasesOf(save).Single(each => each.ToString() == spoiled);
        var own = JsonNode.Parse((string)save.Values[key])!.AsObject();
        Assert.True(own[flag]!.ToJsonString() is "true" or "1", $"The device holds {own.ToJsonString()}.");
        own[flag] = 0;

        var unbought = new Dictionary<string, object>(save.Values) { [key] = own.ToJsonString() };

        Assert.Contains(from.LostAtTheStart(save, found, save, unbought), fault => fault.Contains($"\"{key}\""));
        Assert.Empty(from.LostAtTheStart(save, found, save, save.Values));
    }

    /// <summary>
    /// A purchase that the device holds is paid once and owned for good, so a start that leaves the store without it
    /// fails the case, though the copy's spoiled member is the one that lacks it: a bought pack's name in its list, the
    /// clothes that the pack unlocked, and a pack's flag. A start that keeps them loses nothing.
    /// </summary>
    [Theory]
    [InlineData(DataPackCustomize.StoreName, "buyPack", "[]", "$.buyPack[0]")]
    [InlineData(DataPackCustomize.StoreName, "buyPack", "[\"packsuperstar0\"]", "$.buyPack[0]")]
    [InlineData(DataCustomize2.Key, "listUnlockCustomize", "{}", "Shirt")]
    [InlineData(DataUserControl.InfoKey, "buyPackday3", "0", "$.buyPackday3")]
    [InlineData(DataPackCustomize.StoreName, "buyPack", null, null)]
    public void APurchaseTheDeviceHoldsFailsTheCaseWhereTheStartLeavesTheStoreWithoutIt(
        string key,
        string field,
        string? after,
        string? lost
    )
    {
        var save = PlayedSave.Of("wheel");
        var found = SweepSource
            .Server.CasesOf(save)
            .Single(each => each.ToString() == "dataPackCustomizeSaveToSever $.buyPack emptied");
        var started = SweepSource.Server.Unspoiled(save, found);
        var record = JsonNode.Parse((string)started.Values[key])!;
        if (after is not null)
            record[field] = JsonNode.Parse(after);
        var now = new Dictionary<string, object>(started.Values) { [key] = record.ToJsonString() };

        var faults = SweepSource.Server.LostAtTheStart(save, found, started, now).ToList();

        if (lost is null)
            Assert.Empty(faults);
        else
            Assert.Contains(faults, fault => fault.StartsWith($"\"{key}\" lost {lost}", StringComparison.Ordinal));
    }

    /// <summary>
    /// A wardrobe spoiled in the store keeps the clothes of an outfit pack bought, as the record of the packs bought
    /// tells them: a start that leaves it without them fails the case, one that keeps them does not.
    /// </summary>
    [Theory]
    [InlineData("{}", "Shirt")]
    [InlineData(null, null)]
    public void AWardrobeSpoiledInTheStoreFailsTheCaseWhereTheStartLeavesItWithoutABoughtPacksClothes(
        string? clothes,
        string? lost
    )
    {
        var save = PlayedSave.Of("wheel");
        var found = SweepSource
            .Store.CasesOf(save)
            .Single(each => each.ToString() == "DataCustomize2 $.listUnlockCustomize.ShirtNone0 emptied");
        var wardrobe = JsonNode.Parse((string)save.Values[DataCustomize2.Key])!;
        if (clothes is not null)
            wardrobe["listUnlockCustomize"] = JsonNode.Parse(clothes);
        var now = new Dictionary<string, object>(save.Values) { [DataCustomize2.Key] = wardrobe.ToJsonString() };

        var faults = SweepSource.Store.LostAtTheStart(save, found, save, now).ToList();

        if (lost is null)
            Assert.Empty(faults);
        else
            Assert.Contains(
                faults,
                fault => fault.StartsWith($"\"{DataCustomize2.Key}\" lost {lost}", StringComparison.Ordinal)
            );
    }

    /// <summary>
    /// A pack that the device holds unbought, a count or a flag of 0, is nothing the device bought: a copy whose field
    /// of it is missing or below zero takes nothing of the device's, at a sign-in on a new device as at the start (the
    /// veteran has bought neither the valentine pack nor the gems after a loss). A count the device holds bought still
    /// fails the case where the start leaves it below.
    /// </summary>
    [Theory]
    [InlineData("sign-in", "lorry", "dataUser $.countIAP below zero", DataUserControl.InfoKey, "countIAP", "-1", false)]
    [InlineData(
        "sign-in",
        "lorry",
        "dataUser $.buyPackday3 field missing",
        DataUserControl.InfoKey,
        "buyPackday3",
        null,
        false
    )]
    [InlineData(
        "server",
        "lorry",
        "dataPackSaveToSever $.dataPack9K$.countBuy field missing",
        "dataPack9K",
        "countBuy",
        null,
        false
    )]
    [InlineData(
        "sign-in",
        "lorry",
        "dataPackSaveToSever $.dataPackValentine$.collect emptied",
        DataValentinPack.Key,
        "collect",
        "[]",
        false
    )]
    [InlineData(
        "server",
        "veteran",
        "dataPackSaveToSever $.dataPackValentine$.buyPack minus one",
        DataValentinPack.Key,
        "buyPack",
        "-1",
        false
    )]
    [InlineData(
        "server",
        "veteran",
        "dataPackSaveToSever $.dataPack9K$.countBuy field missing",
        "dataPack9K",
        "countBuy",
        null,
        false
    )]
    [InlineData("server", "lorry", "dataUser $.countIAP below zero", DataUserControl.InfoKey, "countIAP", "-1", true)]
    public void APackTheDeviceHoldsUnboughtIsNoPurchaseLostWhereTheCopysFieldOfItIsSpoiled(
        string source,
        string stage,
        string spoiled,
        string key,
        string field,
        string? after,
        bool isLost
    )
    {
        var from = SweepSource.Named(source);
        var save = PlayedSave.Of(stage);
        var found = from.CasesOf(save).Single(each => each.ToString() == spoiled);
        var started = from.Unspoiled(save, found);
        var record = JsonNode.Parse((string)started.Values[key])!.AsObject();
        if (after is null)
            record.Remove(field);
        else
            record[field] = JsonNode.Parse(after);
        var now = new Dictionary<string, object>(started.Values) { [key] = record.ToJsonString() };

        var faults = from.LostAtTheStart(save, found, started, now);

        Assert.Equal(
            isLost,
            faults.Any(fault => fault.StartsWith($"\"{key}\" lost $.{field}", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The double gems and a daily pack's tiers are bought in their offer's period: a start that leaves them unbought
    /// fails the case while the store holds the device's offer, and not where it holds another start of the double
    /// gems or another daily pack on offer, whose record the restore takes as the copy sent it.
    /// </summary>
    [Theory]
    [InlineData("veteran", "dataPackSaveToSever $.dataFirstx2Gem unknown name", DataFirstx2Gem.Key, false)]
    [InlineData("veteran", "dataPackSaveToSever $.dataFirstx2Gem unknown name", DataFirstx2Gem.Key, true)]
    [InlineData("wheel", "dataPackDailyToSever $.datasummer$.stringBool null", "datasummer", false)]
    [InlineData("wheel", "dataPackDailyToSever $.datasummer$.stringBool null", "datasummer", true)]
    public void AnOffersPurchaseLostFailsTheCaseOnlyWhereTheStoreHoldsTheDevicesOffer(
        string stage,
        string spoiled,
        string key,
        bool isOfAnotherOffer
    )
    {
        var save = PlayedSave.Of(stage);
        var found = SweepSource.Server.CasesOf(save).Single(each => each.ToString() == spoiled);
        var started = SweepSource.Server.Unspoiled(save, found);
        var record = JsonNode.Parse((string)started.Values[key])!;
        var daily = JsonNode.Parse((string)started.Values[DataPackDaily.StoreName])!;
        if (key == DataFirstx2Gem.Key)
            record["countBuy"] = 0;
        else
            record["stringBool"] = new JsonArray(false, false, false);
        if (isOfAnotherOffer && key == DataFirstx2Gem.Key)
            record["startDate"] = (long)record["startDate"]! - TimeSpan.TicksPerDay;
        if (isOfAnotherOffer && key != DataFirstx2Gem.Key)
            daily["currentPack"] = (string?)daily["currentPack"] == "packnature" ? "packticket" : "packnature";
        var now = new Dictionary<string, object>(started.Values)
        {
            [key] = record.ToJsonString(),
            [DataPackDaily.StoreName] = daily.ToJsonString(),
        };

        var faults = SweepSource.Server.LostAtTheStart(save, found, started, now);

        Assert.Equal(
            !isOfAnotherOffer,
            faults.Any(fault => fault.StartsWith($"\"{key}\" lost", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// The valentine pack's days claimed are what its purchase gave: a start that leaves a day unclaimed offers its
    /// gift again, which takes nothing, but one that leaves the pack without its days stops the gifts bought.
    /// </summary>
    [Theory]
    [InlineData("[0,0,0,0,0]", false)]
    [InlineData("[]", true)]
    public void AValentineDayLeftUnclaimedIsNoPurchaseLostButADayLeftOutIs(string days, bool isLost)
    {
        var save = PlayedSave.Of("wheel");
        var found = SweepSource
            .Server.CasesOf(save)
            .Single(each => each.ToString() == "dataPackSaveToSever $.dataPackValentine$.collect[0] one more");
        var started = SweepSource.Server.Unspoiled(save, found);
        var record = JsonNode.Parse((string)started.Values[DataValentinPack.Key])!;
        Assert.Equal(1, (int)record["collect"]![0]!);
        record["collect"] = JsonNode.Parse(days);
        var now = new Dictionary<string, object>(started.Values) { [DataValentinPack.Key] = record.ToJsonString() };

        var faults = SweepSource.Server.LostAtTheStart(save, found, started, now);

        Assert.Equal(isLost, faults.Any(fault => fault.Contains("$.collect[0]")));
    }

    /// <summary>
    /// A bought valentine pack's day that nothing read held claimed is a gift the player has still to take: a start
    /// that leaves it claimed takes the gift, from the store as from a restore. A day that the spoiled record or the
    /// copy holds claimed may end so, a day left unclaimed offers its gift again, and a pack never bought gives none.
    /// </summary>
    [Theory]
    [InlineData("store", "wheel", "datavalentine $.collect field missing", "[1,1,1,1,1]", true)]
    [InlineData("store", "wheel", "datavalentine $.collect cut short", "[1,0,1,0,0]", true)]
    [InlineData("store", "wheel", "datavalentine $.collect field missing", "[0,0,0,0,0]", false)]
    [InlineData("store", "wheel", "datavalentine $.collect[4] one more", "[1,0,0,0,1]", false)]
    [InlineData("server", "wheel", "dataPackSaveToSever $.dataPackValentine$.collect emptied", "[1,1,1,1,1]", true)]
    [InlineData(
        "server",
        "wheel",
        "dataPackSaveToSever $.dataPackValentine$.collect[4] one more",
        "[1,0,0,0,1]",
        false
    )]
    [InlineData("store", "veteran", "datavalentine $.collect field missing", "[1,1,1,1,1]", false)]
    public void ABoughtValentineDayThatNothingHeldClaimedIsAGiftLostWhereTheStartClaimsIt(
        string source,
        string stage,
        string spoiled,
        string days,
        bool isLost
    )
    {
        var from = SweepSource.Named(source);
        var save = PlayedSave.Of(stage);
        var found = from.CasesOf(save).Single(each => each.ToString() == spoiled);
        var started = from.Unspoiled(save, found);
        var record = JsonNode.Parse((string)started.Values[DataValentinPack.Key])!;
        record["collect"] = JsonNode.Parse(days);
        var now = new Dictionary<string, object>(started.Values) { [DataValentinPack.Key] = record.ToJsonString() };

        var faults = from.LostAtTheStart(save, found, started, now);

        Assert.Equal(
            isLost,
            faults.Any(fault => fault.StartsWith("\"datavalentine\" lost $.collect[", StringComparison.Ordinal))
        );
    }

    /// <summary>
    /// A daily pack's tier is held by its place, which is the tier: a tier lost fails the case though another tier
    /// stays bought, in either field of tiers. Only a list of names holds a name moved to another place, as a copy
    /// that lacks an outfit pack has it added after its own; a tier or a name gained loses nothing.
    /// </summary>
    [Theory]
    [InlineData("datasummer", "stringBool", "[true,true,false]", "[true,false,false]", true)]
    [InlineData("datasummer", "stringBool", "[false,true,true]", "[false,true,false]", true)]
    [InlineData("datasummer", "stringBool", "[false,true,false]", "[false,false,false]", true)]
    [InlineData("dataGalatic", "listCollect", "[true,true,false]", "[true,false,true]", true)]
    [InlineData("datasummer", "stringBool", "[false,true,false]", "[true,true,false]", false)]
    [InlineData(
        DataPackCustomize.StoreName,
        "buyPack",
        "[\"packsuperstar0\",\"packsuperstar1\"]",
        "[\"packsuperstar1\",\"packsuperstar0\"]",
        false
    )]
    [InlineData(
        DataPackCustomize.StoreName,
        "buyPack",
        "[\"packsuperstar0\",\"packsuperstar1\"]",
        "[\"packsuperstar1\"]",
        true
    )]
    public void ATierBoughtIsHeldByItsPlaceAndANameBoughtByItself(
        string key,
        string field,
        string own,
        string after,
        bool isLost
    )
    {
        var save = PlayedSave.Of("wheel");
        var held = new Dictionary<string, object>(save.Values) { [key] = $$"""{"{{field}}":{{own}}}""" };
        var now = new Dictionary<string, object>(save.Values) { [key] = $$"""{"{{field}}":{{after}}}""" };

        var faults = BoughtOnTheDevice.LostFrom(held, held, now);

        Assert.Equal(isLost, faults.Any(fault => fault.StartsWith($"\"{key}\" lost", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The game writes a daily pack's end under both its names, and each tier bought ends the pack later: a store
    /// after whose pack on offer is the device's, ending otherwise under both names, holds the same offer, so a tier
    /// lost there fails the case.
    /// </summary>
    [Fact]
    public void ADailyPacksTierLostFailsTheCaseWhereThePackOnOfferEndsOtherwiseUnderBothNames()
    {
        var save = PlayedSave.Of("wheel");
        var daily = JsonNode.Parse((string)save.Values[DataPackDaily.StoreName])!;
        var held = new Dictionary<string, object>(save.Values)
        {
            ["datasummer"] = """{"stringBool":[true,false,false]}""",
        };
        foreach (var name in new[] { "endDate", "EndDate" })
            daily[name] = (long)daily[name]! - TimeSpan.TicksPerHour * 12;
        var now = new Dictionary<string, object>(save.Values)
        {
            ["datasummer"] = """{"stringBool":[false,false,false]}""",
            [DataPackDaily.StoreName] = daily.ToJsonString(),
        };

        var faults = BoughtOnTheDevice.LostFrom(held, held, now);

        Assert.Contains(faults, fault => fault.StartsWith("\"datasummer\" lost", StringComparison.Ordinal));
    }

    /// <summary>
    /// A map event's pack is sold in one run of the event: a start that leaves the court's pack unbought fails the case
    /// while the store holds the device's run, and not where it holds another run, whose pack is another.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEventsPackLostFailsTheCaseOnlyWhereTheStoreHoldsTheDevicesRun(bool isOfAnotherRun)
    {
        var save = PlayedSave.Of("court");
        var found = SweepSource
            .Server.CasesOf(save)
            .Single(each => each.ToString() == "dataEventFoodCourt $.IAPPack field missing");
        var started = SweepSource.Server.Unspoiled(save, found);
        var court = JsonNode.Parse((string)started.Values[StoreKey.FoodCourt])!;
        var adopted = JsonNode.Parse((string)started.Values[StoreKey.AdoptedEvent])!;
        court["IAPPack"] = false;
        if (isOfAnotherRun)
            adopted["dataEventSever"]!["typeEvent"] = MapEvent.FoodLorry;
        var now = new Dictionary<string, object>(started.Values)
        {
            [StoreKey.FoodCourt] = court.ToJsonString(),
            [StoreKey.AdoptedEvent] = adopted.ToJsonString(),
        };

        var faults = SweepSource.Server.LostAtTheStart(save, found, started, now);

        Assert.Equal(!isOfAnotherRun, faults.Any(fault => fault.Contains($"\"{StoreKey.FoodCourt}\"")));
    }

    /// <summary>A copy that names a field twice is read as the game reads it, so the hold of the device's counts never throws.</summary>
    [Theory]
    [InlineData("server")]
    [InlineData("sign-in")]
    public void TheHoldOfTheDevicesCountsReadsACopyThatNamesAFieldTwice(string source)
    {
        var from = SweepSource.Named(source);
        var save = PlayedSave.Of("mid-game");
        var found = from.CasesOf(save).First(each => each.ToString() == "dataAchievement $[0].indexOpen a field twice");
        var started = from.Unspoiled(save, found);

        Assert.Empty(from.LostAtTheStart(save, found, started, started.Values));
    }
}
