namespace Brindlow.Game.Tests;

/// <summary>What the sweep holds a spoiled number to once the start has read it.</summary>
public class SpoiledNumberTests
{
    /// <summary>
    /// A spoiled number comes out as it was, between it and the sane value it was spoiled from, or at its nearest whole
    /// number; one that the player could own comes out no lower. A count at the 32-bit limit has no room for a reward,
    /// so it is no count the player could own, nor are more lives than they hold, nor a flag past one. A number that no value is near may come
    /// out anyhow.
    /// </summary>
    [Theory]
    [InlineData(51, 50, 0, "\"spoon\" came out at 0 at $, below the 51 that the player could own")]
    [InlineData(51, 50, 50, "\"spoon\" came out at 50 at $, below the 51 that the player could own")]
    [InlineData(987_654_321, 50, 50, "\"spoon\" came out at 50 at $, below the 987654321 that the player could own")]
    [InlineData(51, 50, null, "\"spoon\" came out at 0 at $, below the 51 that the player could own")]
    [InlineData(51, 50, 60, null)]
    [InlineData(-5, 50, 0, null)]
    [InlineData(-5, 50, 50, null)]
    [InlineData(-5, 50, 60, "\"spoon\" came out at 60 at $, neither -5 nor brought toward 50")]
    [InlineData(0.5f, 50, 1, null)]
    [InlineData(int.MaxValue, 50, int.MaxValue / 2, null)]
    [InlineData(3e9f, 50, int.MaxValue, null)]
    [InlineData(3e9f, 50, 0, "\"spoon\" came out at 0 at $, neither 3000000000 nor brought toward 50")]
    [InlineData(float.NaN, 50, 0, null)]
    [InlineData(6, 5, 5, null, StoreKey.Hearts)]
    [InlineData(
        987_654_321,
        50,
        0,
        "\"dataarchievement_1\" came out at 0 at $.value, neither 987654321 nor brought toward 50",
        "dataarchievement_1",
        "$.value",
        "huge"
    )]
    [InlineData(987_654_321, 50, 987_654_321, null, "dataarchievement_1", "$.value", "huge")]
    [InlineData(5, 4, 4, "\"heart\" came out at 4 at $, below the 5 that the player could own", StoreKey.Hearts)]
    [InlineData(
        1,
        0,
        0,
        $"\"{StarterPackUI.BoughtKey}\" came out at 0 at $, below the 1 that the player could own",
        StarterPackUI.BoughtKey
    )]
    [InlineData(2, 1, 1, null, StarterPackUI.BoughtKey)]
    public void AStartBringsASpoiledCountToTheNearestSaneValue(
        object spoilt,
        object unspoiled,
        object? after,
        string? fault,
        string key = StoreKey.Gems,
        string path = Spoilers.Whole,
        string kind = ""
    )
    {
        var stored = Within(spoilt, path)!;
        var written = new Written(new Spoiled(key, path, kind, stored), stored);
        var faults = SpoiledNumber.FaultsOf(written, Within(unspoiled, path), Within(after, path));
        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>
    /// A field within a record is held at its path, and one the player does not own may come out lower. A number that
    /// names a row of a table is near no other, so a row out of its table may be read as any row.
    /// </summary>
    [Theory]
    [InlineData(13, 0, "\"record\" came out at 0 at $.level, neither 13 nor brought toward 12")]
    [InlineData(13, 12, null)]
    [InlineData(-5, 0, null)]
    [InlineData(13, 0, null, 20)]
    public void AStartBringsASpoiledFieldToTheNearestSaneValue(int spoilt, int after, string? fault, int? rows = null)
    {
        var written = new Written(new Spoiled("record", "$.level", "", Record(spoilt)), Record(spoilt));
        var faults = SpoiledNumber.FaultsOf(written, Record(12), Record(after), rows);
        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>
    /// A count of what was reached, as the lorry's levels won and boxes opened, held as a fraction has reached only the
    /// whole number below it: it comes out there, or brought on from there toward the sane value, though it names a
    /// place on its route. Read up to its nearest, it passes a level or a box that was never won; another number may
    /// be read so.
    /// </summary>
    [Theory]
    [InlineData("$.levelUnlock", 4.5, 4, 4, null)]
    [InlineData(
        "$.levelUnlock",
        4.5,
        4,
        5,
        "came out at 5 at $.levelUnlock, neither the 4 that 4.5 reached nor toward 4"
    )]
    [InlineData(
        "$.levelUnlock",
        4.5,
        4,
        3,
        "came out at 3 at $.levelUnlock, neither the 4 that 4.5 reached nor toward 4"
    )]
    [InlineData(
        "$.levelUnlock",
        5.5,
        6,
        6,
        "came out at 6 at $.levelUnlock, neither the 5 that 5.5 reached nor toward 6"
    )]
    [InlineData("$.levelUnlock", 6.5, 3, 5, null)]
    [InlineData(
        "$.indexLimit",
        1.5,
        1,
        2,
        "came out at 2 at $.indexLimit, neither the 1 that 1.5 reached nor toward 1"
    )]
    [InlineData("$.buyPack", 0.5, 0, 1, null)]
    public void AFractionOfWhatWasReachedComesOutAtTheWholeBelow(
        string path,
        double spoilt,
        int unspoiled,
        int after,
        string? fault
    )
    {
        var stored = Within(spoilt, path)!;
        var written = new Written(new Spoiled(StoreKey.FoodLorry, path, "fractional", stored), stored);
        var faults = SpoiledNumber.FaultsOf(written, Within(unspoiled, path), Within(after, path), rows: 16);
        Assert.Equal(fault is null ? [] : [$"\"{StoreKey.FoodLorry}\" {fault}"], faults);
    }

    /// <summary>
    /// Progress and purchases are the player's too. A count of purchases spoiled higher could be owned; an open level
    /// that the levels won bound is brought back from a spoiled rise, toward the sane one.
    /// </summary>
    [Theory]
    [InlineData("levelSave", "$.levelUnlock", 114, null)]
    [InlineData(
        "levelSave",
        "$.levelUnlock",
        0,
        "\"levelSave\" came out at 0 at $.levelUnlock, neither 115 nor brought toward 114"
    )]
    [InlineData(
        DataFirstx2Gem.Key,
        "$.countBuy",
        114,
        "\"dataFirstx2Gem\" came out at 114 at $.countBuy, below the 115 that the player could own"
    )]
    public void ProgressSpoiledHigherIsHeldByWhatItsRecordAllows(string key, string path, int after, string? fault)
    {
        var spoilt = Within(115, path)!;
        var written = new Written(new Spoiled(key, path, "one more", spoilt), spoilt);
        var faults = SpoiledNumber.FaultsOf(written, Within(114, path), Within(after, path));
        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>
    /// The overall level reached has a top that play reaches, the count of the game's levels, as it names one past the
    /// last; and so has the highest world entered, the last world. A start that keeps one past its top fails, and one
    /// that brings it to the top, or keeps one within it, passes.
    /// </summary>
    [Theory]
    [InlineData(
        StoreKey.MaxLevel,
        2_000_000_000,
        2_000_000_000,
        "\"maxlevel\" kept 2000000000 at $, past the 305 that play reaches"
    )]
    [InlineData(StoreKey.MaxLevel, 306, 306, "\"maxlevel\" kept 306 at $, past the 305 that play reaches")]
    [InlineData(StoreKey.MaxLevel, 2_000_000_000, 305, null)]
    [InlineData(StoreKey.MaxLevel, 306, 305, null)]
    [InlineData(StoreKey.MaxLevel, 305, 305, null)]
    [InlineData(StoreKey.MaxLevel, 200, 200, null)]
    [InlineData(StoreKey.MaxLevel, 305.5, 305.5, null)]
    [InlineData(StoreKey.MaxLevel, 306.5, 306.5, "\"maxlevel\" kept 306.5 at $, past the 305 that play reaches")]
    [InlineData(
        StoreKey.UnlockWorld,
        2_000_000_000,
        2_000_000_000,
        "\"unlockworld\" kept 2000000000 at $, past the 4 that play reaches"
    )]
    [InlineData(StoreKey.UnlockWorld, 5, 5, "\"unlockworld\" kept 5 at $, past the 4 that play reaches")]
    [InlineData(StoreKey.UnlockWorld, 2_000_000_000, 4, null)]
    [InlineData(StoreKey.UnlockWorld, 4, 4, null)]
    public void ACountKeptPastWhatPlayReachesFails(string key, double spoilt, double after, string? fault)
    {
        var written = new Written(new Spoiled(key, Spoilers.Whole, "huge", spoilt), spoilt);
        var rows = IndexedTables.OfFirstWorld.RowsAt(key, Spoilers.Whole, spoilt);
        var faults = SpoiledNumber.FaultsOf(written, key == StoreKey.MaxLevel ? 154 : 2, after, rows);
        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>
    /// A day later the turn moves a count on, as the days of login: a spoiled count is held as it was read before the
    /// move, by as much as the unspoiled count moved. One moved by more, or by a turn that left the unspoiled count
    /// alone, is held as it is.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.5f, 2, null)]
    [InlineData(0, 1, 987_654_321, 987_654_322, null)]
    [InlineData(0, 1, 0.5f, 3, "\"counttimelogin\" came out at 3 at $, neither 0.5 nor brought toward 1")]
    [InlineData(1, 1, 0.5f, 2, "\"counttimelogin\" came out at 2 at $, neither 0.5 nor brought toward 1")]
    public void ACountTheTurnMovedIsHeldAsItWasReadBeforeTheMove(
        int left,
        int turned,
        object spoilt,
        int after,
        string? fault
    )
    {
        var written = new Written(new Spoiled("counttimelogin", Spoilers.Whole, "", spoilt), spoilt);
        var faults = SpoiledNumber.FaultsOf(written, turned, after, leftBeforeTheTurn: left);
        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>A number as a whole value, or as the field of a record that a path names.</summary>
    static object? Within(object? number, string path) =>
        path == Spoilers.Whole || number is null
            ? number
            : FormattableString.Invariant($$"""{"{{path[2..]}}":{{number}}}""");

    static string Record(int level) => $$"""{"level":{{level}},"other":5}""";

    /// <summary>
    /// An element that the start left out of a list moves the next into its place, which is not the spoiled number
    /// brought anywhere; one left in its place is held there. A piece that the player could own is held by value, and
    /// one past its shelf is none they could.
    /// </summary>
    [Theory]
    [InlineData("0.5", "[1,3]", null)]
    [InlineData(
        "5",
        "[3,1]",
        "\"DataCustomize2\" lost the 5 at $.listUnlockCustomize.HairNone0[1] from its list, which the player could own"
    )]
    [InlineData("5", "[3,1,5]", null)]
    [InlineData(
        "5",
        "[1,3,3]",
        "\"DataCustomize2\" came out at 3 at $.listUnlockCustomize.HairNone0[1], below the 5 that the player could own"
    )]
    [InlineData("987654321", "[1,3]", null)]
    public void AnElementLeftOutOfAListIsNotHeldByTheNextInItsPlace(string number, string after, string? fault)
    {
        static string Owned(string items) => $$$"""{"listUnlockCustomize":{"HairNone0":{{{items}}}}}""";
        var spoilt = Owned($"[1,{number},3]");
        var path = "$.listUnlockCustomize.HairNone0[1]";
        var written = new Written(new Spoiled(DataCustomize2.Key, path, "", spoilt), spoilt);
        var faults = SpoiledNumber.FaultsOf(written, Owned("[1,2,3]"), Owned(after), rows: 9);
        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>
    /// Ticks below zero, not whole or past the last date name no date, so the game may read any date in their place; a
    /// date that it can read is held as any number is.
    /// </summary>
    [Theory]
    [InlineData(TickDates.PastTheLastDate, "3155378976000000000", LongAgo, false)]
    [InlineData("below zero", "-5", Later, false)]
    [InlineData("fractional", "0.5", Later, false)]
    [InlineData("far future", "3155378112000000000", LongAgo, true)]
    public void TicksThatNameNoDateMayComeOutAsAnyDate(string kind, string ticks, string after, bool isAFault)
    {
        var spoilt = $$"""{"time":{{ticks}}}""";
        var written = new Written(new Spoiled("record", "$.time", kind, spoilt), spoilt);
        var faults = SpoiledNumber.FaultsOf(written, """{"time":639000000000000000}""", $$"""{"time":{{after}}}""");
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// A date sent as no date is read as the record's fresh one, which the sweep's own reading of a copy writes down by
    /// its own clock, a day before the case's start when that turns the day: the game may read any date in its place,
    /// as an outfit pack whose end cannot be read is drawn afresh to the next midnight. A date sent that reads is held
    /// as it was written.
    /// </summary>
    [Theory]
    [InlineData("\"31/31/31 25:61\"", false)]
    [InlineData("\"NaN\"", false)]
    [InlineData("3155378976000000000", false)]
    [InlineData(ReadersStartOfDay, true)]
    public void ADateSentAsNoDateMayComeOutAsAnyDate(string sent, bool isAFault)
    {
        static string Pack(string end) => $$"""{"endDate":{{end}},"currentPack":""}""";
        var landed = new Spoiled(DataPackCustomize.StoreName, "$.endDate", "", Pack(sent));
        var written = new Written(landed, Pack(ReadersStartOfDay));
        var faults = SpoiledNumber.FaultsOf(written, Pack("639349200000000000"), Pack("639349632000000000"));
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>The start of the day on which the sweep read the copy.</summary>
    const string ReadersStartOfDay = "639347904000000000";

    /// <summary>
    /// Ticks with a fraction may come out at their nearest whole tick, which a double holds one step apart from the
    /// fraction where the two lie either side of a step: the check holds ticks to the tick.
    /// </summary>
    [Fact]
    public void TicksWithAFractionMayComeOutAtTheirNearestTick()
    {
        const string spoilt = """{"time":639032904015666623.5}""";
        var written = new Written(new Spoiled("record", "$.time", "fractional", spoilt), spoilt);
        var faults = SpoiledNumber.FaultsOf(
            written,
            """{"time":639032904015666623}""",
            """{"time":639032904015666624}"""
        );
        Assert.Empty(faults);
    }

    /// <summary>The first day of 2000, before the sane date; and a date after it.</summary>
    const string LongAgo = "630822816000000000";
    const string Later = "639100000000000000";

    /// <summary>
    /// A number that names a row of a table is known by the table, and its amount beside it is not. A court gift's
    /// flag, as a valentine day's, is one of two, taken or not, and no flag is near one far from both, which may read
    /// as either.
    /// </summary>
    [Theory]
    [InlineData("dataDailyRewardNew", "$.listItemCollect[0].doubleArrayInts[0].id", true)]
    [InlineData("dataDailyRewardNew", "$.listItemCollect[0].doubleArrayInts[0].value", false)]
    [InlineData("datadailydeal", "$.idIndex[1]", true)]
    [InlineData("datadailydeal", "$.collect[1]", false)]
    [InlineData(DataCustomize2.Key, "$.listUnlockCustomize.ShirtNone0[1]", true)]
    [InlineData(DataCustomize2.Key, "$.selectCustomize.selectDress.HairNone1", true)]
    [InlineData(DataCustomize2.Key, "$.selectCustomize.IndexCharacter", true)]
    [InlineData(StoreKey.FoodCourt, "$.collectReward[0]", true)]
    [InlineData(DataValentinPack.Key, "$.collect[1]", true)]
    public void ANumberThatNamesARowIsKnownByItsTable(string key, string path, bool namesARow)
    {
        const string stored = """
            {"listItemCollect":[{"doubleArrayInts":[{"id":12,"value":50}]}],"idIndex":[0,3],"collect":[0,1],
             "listUnlockCustomize":{"ShirtNone0":[0,1]},"selectCustomize":{"selectDress":{"HairNone1":2},"IndexCharacter":0},
             "collectReward":[1,0,0]}
            """;
        Assert.Equal(namesARow, IndexedTables.OfFirstWorld.IndexesAt(key, path, stored));
    }

    /// <summary>
    /// A spoiled number that the start brought into range is held there after the walk as well: a walk that writes it
    /// back below zero, as a fraction or past its table fails, where the same walk unspoiled stays in range. One that
    /// the walk moves within range, or that the walk unspoiled leaves out of range as well, passes.
    /// </summary>
    [Theory]
    [InlineData(
        2,
        -5,
        3,
        "\"k\" came out at -5 at $.index after the walk, out of the range that the start left it in at 2"
    )]
    [InlineData(
        2,
        0.5,
        3,
        "\"k\" came out at 0.5 at $.index after the walk, out of the range that the start left it in at 2"
    )]
    [InlineData(
        2,
        6,
        3,
        "\"k\" came out at 6 at $.index after the walk, out of the range that the start left it in at 2"
    )]
    [InlineData(2, 5, 3, null)]
    [InlineData(2, -1, -1, null)]
    [InlineData(-5, -5, 3, null)]
    public void ASpoiledNumberIsHeldInRangeAfterTheWalk(
        double atStart,
        double atEnd,
        double unspoiledEnd,
        string? fault
    )
    {
        static string Record(double index) => FormattableString.Invariant($$"""{"index":{{index}}}""");
        var written = new Written(new Spoiled("k", "$.index", "below zero", Record(-5)), Record(-5));
        var faults = SpoiledNumber.FaultsAfterTheWalk(
            written,
            Record(atStart),
            Record(atEnd),
            Record(unspoiledEnd),
            rows: 6
        );
        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>
    /// A fraction of what was reached that the start left as it came is read again at each step of play: a walk that
    /// raises it past where the same walk takes the whole below it has read it up, as a streak that was never won. A
    /// number that counts nothing reached may be read to its nearest.
    /// </summary>
    [Theory]
    [InlineData(
        StoreKey.Vizi,
        "$.index",
        1.5,
        3,
        2,
        "came out at 3 at $.index after the walk, past the 2 that the walk from 1 reaches"
    )]
    [InlineData(StoreKey.Vizi, "$.index", 1.5, 2, 2, null)]
    [InlineData(StoreKey.Vizi, "$.index", 1.5, 0, 0, null)]
    [InlineData(StoreKey.Vizi, "$.index", 1.5, 1.5, 1, null)]
    [InlineData(StoreKey.Wheel, "$.indexSpin", 1.5, 3, 2, null)]
    public void AFractionOfWhatWasReachedLeftAsItCameIsReadAsTheWholeBelowInPlay(
        string key,
        string path,
        double stored,
        double atEnd,
        int unspoiledEnd,
        string? fault
    )
    {
        var spoilt = (string)Within(stored, path)!;
        var written = new Written(new Spoiled(key, path, "fractional", spoilt), spoilt);
        var faults = SpoiledNumber.FaultsAfterTheWalk(written, spoilt, Within(atEnd, path), Within(unspoiledEnd, path));
        Assert.Equal(fault is null ? [] : [$"\"{key}\" {fault}"], faults);
    }

    const string BelowTheDevicesGems =
        "\"spoon\" came out at 0, below the device's own 777, though the copy sent {0}, which no count holds";

    /// <summary>
    /// A count that the server's copy sends below zero could never have been owned, and tells nothing: its sane value
    /// is the device's own, which still exists, and a start that leaves less takes it away; so is progress within a
    /// record, as the lorry's stop. A count sent at zero, or a number that is no count, is held as the other rows hold
    /// it.
    /// </summary>
    [Theory]
    [InlineData(StoreKey.Gems, "$", -5, 0, BelowTheDevicesGems)]
    [InlineData(StoreKey.Gems, "$", int.MinValue, 0, BelowTheDevicesGems)]
    [InlineData(StoreKey.Gems, "$", -5, null, BelowTheDevicesGems)]
    [InlineData(
        StoreKey.Candy,
        "$",
        -1,
        0,
        "\"candy\" came out at 0, below the device's own 777, though the copy sent -1, which no count holds"
    )]
    [InlineData(StoreKey.Gems, "$", -5, 777, null)]
    [InlineData(StoreKey.Gems, "$", -5, 800, null)]
    [InlineData(StoreKey.Gems, "$", 0, 0, null)]
    [InlineData(StoreKey.Tutorial, "$", -5, 0, null)]
    [InlineData(
        StoreKey.FoodLorry,
        "$.levelUnlock",
        -5,
        null,
        "\"dataeventfoodlorry\" came out at 0 at $.levelUnlock, below the device's own 777, though the copy sent -5, "
            + "which no count holds"
    )]
    [InlineData(StoreKey.FoodLorry, "$.indexRes", -5, 0, null)]
    public void ACountTheCopySendsBelowZeroEndsNoLowerThanTheDevicesOwn(
        string key,
        string path,
        int sent,
        int? now,
        string? fault
    )
    {
        var expected = fault is null ? null : string.Format(fault, sent);
        Assert.Equal(expected, SpoiledNumber.BelowTheDevicesOwn(key, path, sent, own: 777, now));
    }
}
