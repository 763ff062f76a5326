using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public sealed class CalendarTests : IDisposable
{
    readonly TestGame game = RewardSteps.QuietMap();

    public CalendarTests() => DataLevelControl.instance.dataDailyRewardNew = new();

    static DataDailyRewardNew Stored => DataDailyRewardNew.Load();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AClaimedWeekGivesEachDaysCardAndTheFirstBoxThenStartsAgain()
    {
        for (var day = 1; day <= 7; day++)
        {
            game.OpenCalendar();
            if (day == 7)
                Assert.Equal([new(0, 10), new(11, 5), new(8, 1), new(12, 10)], game.CollectReward());
            var granted = game.Tap("claim").CollectReward();
            Assert.Equal(day == 7 ? 2 : 1, granted.Distinct().Count());
            Assert.Equal(Stored.listItemCollect[day - 1].doubleArrayInts, granted);
            Assert.False(DailyRewardControl.CheckDailyBonus());
            game.NextDay();
        }

        game.OpenCalendar();
        Assert.True(Stored is { listItemCollect.Count: 1, indexProcress: 8, isCollect: false });
    }

    [Theory]
    [InlineData(13.9, 1, 1)]
    [InlineData(14.1, 2, 2)]
    [InlineData(38.1, 1, 2)]
    [InlineData(-48, 1, 1)]
    public void MidnightContinuesTheWeekAndAMissedDayRestartsIt(double hoursAfterTen, int days, int step)
    {
        game.OpenCalendar().Back().Wait(0.5).MoveClock(TimeSpan.FromHours(hoursAfterTen)).OpenCalendar();
        Assert.Equal((days, step), (Stored.listItemCollect.Count, Stored.indexProcress));
    }

    [Fact]
    public void ANewDayGreetsThePlayerAndLeavesTheMapFree()
    {
        game.Restart().NextDay().EnterMap().WaitFor("claim").Wait(1).Back().Wait(0.5);
        Assert.False(game.Shows<DailyRewardControl>() || game.HasDot("daily reward"));
        Assert.True(SelectLevelControl.iShowStarterPack);
    }

    [Fact]
    public void AClaimTappedAsSoonAsItCanBeIsGranted()
    {
        if (!game.WaitFor("menu").CanTap("daily reward"))
            game.Tap("menu");
        Assert.NotEmpty(game.Tap("daily reward").Tap("claim").CollectReward());
    }

    [Fact]
    public void TheAdDoublesTheClaimWhichCannotBeRepeated()
    {
        var card = Assert.Single(game.OpenCalendar().Tap("claim x2").WatchAd().CollectReward());
        var drawn = Stored.listItemCollect[0].doubleArrayInts[0];
        Assert.Equal(drawn with { value = 2 * drawn.value }, card);
        Assert.False(game.OpenCalendar().CanTap("claim"));
    }

    /// <summary>
    /// A box opens on its own step alone, and all shut again when the bar starts over: one marked open ahead of the
    /// step reads as shut, which is logged once, so that it opens when its step comes. A step held as a fraction has
    /// certainly reached only the step below it, so that the box's step still comes.
    /// </summary>
    [Theory]
    [InlineData("6", true)]
    [InlineData("6.5", false)]
    public void ABoxMarkedOpenAheadOfItsStepOpensOnItsStep(string step, bool isMarkedOpen)
    {
        game.OpenCalendar().Tap("claim").CollectReward();
        var stored = JsonNode.Parse(game.Store.GetString(StoreKey.DailyReward))!;
        stored["indexProcress"] = JsonNode.Parse(step);
        stored["isCollectproces"] = new JsonArray(isMarkedOpen, false, false, false);
        game.Store.SetString(StoreKey.DailyReward, stored.ToJsonString());
        game.Restart().NextDay().EnterMap();
        Assert.Equal([new(0, 10), new(11, 5), new(8, 1), new(12, 10)], game.CollectReward());
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.DailyReward);
    }

    [Fact]
    public void AnOpenedBoxIsStoredAtOnceAndShutsWhenTheBarStartsOver()
    {
        DataLevelControl.instance.dataDailyRewardNew.indexProcress = 29;
        game.OpenCalendar().CollectReward();
        Assert.True(Stored is { isCollect: false, isCollectproces: [false, false, false, true] });
        var house = game.App.Get<CupCakeControl>();
        Assert.Contains(house.Descendants().OfType<Label>(), label => label.Text == CupcakeBakery.StockText);

        game.Back().Wait(0.5).NextDay().OpenCalendar();
        Assert.True(Stored is { indexProcress: 1, isCollectproces: [false, false, false, false] });
    }

    /// <summary>A day of the week that cannot be read, or holds nothing, is drawn afresh, so that today's claim grants.</summary>
    [Theory]
    [InlineData("null")]
    [InlineData("""{"doubleArrayInts":null}""")]
    [InlineData("""{"doubleArrayInts":[]}""")]
    public void ADayThatCannotBeReadIsDrawnAfreshAndTodaysClaimGrants(string day)
    {
        game.OpenCalendar().Back().Wait(0.5);
        var stored = JsonNode.Parse(game.Store.GetString(StoreKey.DailyReward))!;
        stored["listItemCollect"]![0] = JsonNode.Parse(day);
        game.Store.SetString(StoreKey.DailyReward, stored.ToJsonString());
        game.Restart().EnterMap().Wait(0.5);
        Assert.NotEmpty(game.OpenCalendar().Tap("claim").CollectReward());
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.DailyReward);
    }

    /// <summary>
    /// The day after a claim, today's claim grants and the week goes on, also where the day drawn cannot be read: it
    /// cannot tell that today was claimed, so it takes nothing away.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("\"}nonsense[\"")]
    [InlineData("\"\"")]
    public void TheDayAfterAClaimGrantsTodaysClaimThoughTheDayCannotBeRead(string? day)
    {
        game.OpenCalendar().Tap("claim").CollectReward();
        game.Back().Wait(0.5);
        var stored = JsonNode.Parse(game.Store.GetString(StoreKey.DailyReward))!;
        Assert.True(stored["isCollect"]!.GetValue<bool>());
        if (day is not null)
            stored["time"] = JsonNode.Parse(day);
        game.Store.SetString(StoreKey.DailyReward, stored.ToJsonString());

        game.NextDay().Restart().EnterMap().WaitFor("claim");
        Assert.NotEmpty(game.Tap("claim").CollectReward());
        Assert.True(Stored is { listItemCollect.Count: 2, indexProcress: 2, isCollect: true });
    }

    /// <summary>
    /// Today's reward of no item, or of one the calendar never gives (as the removal of ads, which one who owns it
    /// is granted nothing by), is read as gems, keeping its amount; an amount of none is held to the least that grants,
    /// a fraction to the nearest whole one, and one past the table to the most it gives of the item. The day already
    /// claimed stays.
    /// </summary>
    [Theory]
    [InlineData("id", "-1", RewardId.Gems, null)]
    [InlineData("id", "2147483647", RewardId.Gems, null)]
    [InlineData("id", "13", RewardId.Gems, null)]
    [InlineData("id", "1", RewardId.Gems, null)]
    [InlineData("value", "0", null, 1)]
    [InlineData("value", "-5", null, 1)]
    [InlineData("value", "null", null, 1)]
    [InlineData("value", null, null, 1)]
    [InlineData("value", "\"x\"", null, 1)]
    [InlineData("value", "0.5", null, 1)]
    [InlineData("value", "2.5", null, 3)]
    [InlineData("value", "2.2", null, 2)]
    [InlineData("value", "1000", null, 30)]
    [InlineData("value", "1e400", null, 30)]
    public void TodaysRewardOfNoItemOrAmountIsHeldToTheNearestThatGrants(
        string field,
        string? spoilt,
        int? heldId,
        int? heldAmount
    )
    {
        game.OpenCalendar().Tap("claim").CollectReward();
        game.NextDay().OpenCalendar().Back().Wait(0.5);
        var stored = JsonNode.Parse(game.Store.GetString(StoreKey.DailyReward))!;
        // Of hearts the table gives up to half an hour, which leaves room for amounts past the least.
        var drawn = new doubleArrayInt(RewardId.UnlimitedHearts, 15);
        var item = JsonSerializer.SerializeToNode(drawn, Json.RecordOptions)!.AsObject();
        stored["listItemCollect"]![1]!["doubleArrayInts"] = new JsonArray(item);
        item.Remove(field);
        if (spoilt is not null)
            item[field] = JsonNode.Parse(spoilt);
        game.Store.SetString(StoreKey.DailyReward, stored.ToJsonString());
        var claimed = Stored.listItemCollect[0].doubleArrayInts.ToList();
        game.Restart().EnterMap().Wait(0.5);

        var granted = Assert.Single(game.OpenCalendar().Tap("claim").CollectReward());
        Assert.Equal(new doubleArrayInt(heldId ?? drawn.id, heldAmount ?? drawn.value), granted);
        Assert.Equal(claimed, Stored.listItemCollect[0].doubleArrayInts);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.DailyReward);
    }

    /// <summary>
    /// A day's list is a draw from the table, which gives one reward a day, two different ones on the week's last: a
    /// list of thousands would take minutes to hand out and would not fit its card. It is held to the first different
    /// rewards its day gives, so that today's claim grants what the day gives, at once.
    /// </summary>
    [Theory]
    [InlineData(0, 3000)]
    [InlineData(6, 1500)]
    public void TodaysRewardOfMoreItemsThanItsDayGivesIsHeldToThoseItGives(int day, int copies)
    {
        var drawn = StoreTodaysRewardAs(day, items => items.SelectMany(item => Enumerable.Repeat(item, copies)));

        Assert.Equal(drawn, game.OpenCalendar().Tap("claim").CollectReward());
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.DailyReward);
    }

    /// <summary>
    /// The week's last day gives two different rewards. One holding fewer keeps the first different ones it holds, read
    /// as the table reads them, and draws the rest as the table draws that day, leaving out those it keeps, so that its
    /// claim grants two. The day so mended is stored, and logged once.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":0,"value":10},{"id":0,"value":12}]""", RewardId.Gems, 10)]
    [InlineData("""[{"id":0,"value":10},{"id":0,"value":10}]""", RewardId.Gems, 10)]
    [InlineData("""[{"id":999,"value":10},{"id":0,"value":12}]""", RewardId.Gems, 10)]
    [InlineData("""[{"id":0,"value":10}]""", RewardId.Gems, 10)]
    [InlineData("""[{"id":9,"value":1},{"id":9,"value":1}]""", RewardId.PriceDoubler, 1)]
    public void TheWeeksLastDayHoldingFewerDifferentRewardsThanItGivesDrawsTheRest(
        string rewards,
        int firstId,
        int firstAmount
    )
    {
        StoreTodaysRewardAs(6, _ => JsonSerializer.Deserialize<List<doubleArrayInt>>(rewards, Json.RecordOptions)!);

        var granted = game.OpenCalendar().Tap("claim").CollectReward();
        Assert.Equal(new doubleArrayInt(firstId, firstAmount), granted[0]);
        Assert.Equal(2, granted.Count);
        Assert.NotEqual(granted[0].id, granted[1].id);
        Assert.Contains(granted[1].id, DailyRewardTable.DayItems);
        AssertStoredAsMended(repairs: 1, granted);
    }

    /// <summary>
    /// A day's amount is a draw from the table, not the player's own until claimed: one past the most that any day
    /// gives of its item is held to that most, so that a day of thirty boosters grants one. Within it, it stays.
    /// </summary>
    [Theory]
    [InlineData(RewardId.PriceDoubler, 30, 1)]
    [InlineData(RewardId.BurnProofer, 30, 1)]
    [InlineData(RewardId.LifeSaver, 2, 1)]
    [InlineData(RewardId.Candy, 30, 3)]
    [InlineData(RewardId.Candy, 3, 3)]
    [InlineData(RewardId.Gems, 30, 20)]
    [InlineData(RewardId.Gems, 20, 20)]
    [InlineData(RewardId.UnlimitedHearts, 31, 30)]
    [InlineData(RewardId.UnlimitedHearts, 30, 30)]
    public void TodaysAmountPastTheMostTheTableGivesOfItsItemIsHeldToThatMost(int id, int stored, int granted)
    {
        StoreTodaysRewardAs(5, _ => [new(id, stored)]);

        Assert.Equal([new doubleArrayInt(id, granted)], game.OpenCalendar().Tap("claim").CollectReward());
        AssertStoredAsMended(repairs: stored == granted ? 0 : 1, [new(id, granted)]);
    }

    /// <summary>Starts again and finds today's rewards stored as claimed, with the repairs logged only before.</summary>
    void AssertStoredAsMended(int repairs, List<doubleArrayInt> claimed)
    {
        game.Restart().EnterMap().Wait(0.5);
        Assert.Equal(claimed, Stored.listItemCollect[^1].doubleArrayInts);
        Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == StoreKey.DailyReward));
    }

    /// <summary>Draws today as the given day of the week, stores its rewards spoiled as given, and starts again.</summary>
    List<doubleArrayInt> StoreTodaysRewardAs(int day, Func<List<doubleArrayInt>, IEnumerable<doubleArrayInt>> spoil)
    {
        DataLevelControl.instance.dataDailyRewardNew = new()
        {
            listItemCollect = [.. Enumerable.Range(0, day).Select(DailyRewardTable.GetRewardItem)],
            time = game.Clock.Now.UtcDateTime.Date.AddDays(-1),
            indexProcress = 10,
        };
        game.OpenCalendar().Back().Wait(0.5);
        var drawn = Stored.listItemCollect[day].doubleArrayInts;
        var stored = JsonNode.Parse(game.Store.GetString(StoreKey.DailyReward))!;
        var spoiled = JsonSerializer.SerializeToNode(spoil(drawn), Json.RecordOptions);
        stored["listItemCollect"]![day]!["doubleArrayInts"] = spoiled;
        game.Store.SetString(StoreKey.DailyReward, stored.ToJsonString());
        game.Restart().EnterMap().Wait(0.5);
        return drawn;
    }
}
