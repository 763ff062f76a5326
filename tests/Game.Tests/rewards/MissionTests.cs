using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public sealed class MissionTests
{
    static DailyMissionBase Missions => DailyMissionBase.instance;
    static List<ItemDailyMission> Slots => Missions.Today.itemDailyMissions;

    [Theory]
    [InlineData(13.9, false)]
    [InlineData(14.1, true)]
    [InlineData(-30, false)]
    public void MissionsLastUntilUtcMidnight(double hoursAfterTen, bool renews)
    {
        using var game = new TestGame().Progress(level: 7).Start();
        Missions.Today.countRefresh = 1;
        Missions.SaveDailyMission();

        game.MoveClock(TimeSpan.FromHours(hoursAfterTen)).Restart().Start();
        Assert.Equal(renews, Missions.CheckRedMission());
        Assert.Equal(renews ? 0 : 1, Missions.Today.countRefresh);
    }

    [Theory]
    [InlineData("nonsense")]
    [InlineData("""{"time":"2027-01-06 09:00:00"}""")]
    public void AnUnreadableRecordIsRenewed(string stored)
    {
        using var game = new TestGame();
        game.Store.SetString(StoreKey.DailyMissions, stored);
        game.Start();
        Assert.True(Missions.CheckRedMission());
        Assert.Equal(3, Slots.DistinctBy(slot => slot.id).Count());
    }

    /// <summary>Before the missions open no day is drawn, so an unusable record is put away lest each start find it.</summary>
    [Theory]
    [InlineData("nonsense")]
    [InlineData("""{"time":"2027-01-06 09:00:00"}""")]
    public void AnUnusableRecordIsMendedOnceBeforeTheMissionsOpen(string stored)
    {
        using var game = new TestGame().Progress(level: 2);
        game.Store.SetString(StoreKey.DailyMissions, stored);
        game.Start().Restart();
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.DailyMissions);
    }

    /// <summary>
    /// A slot naming no mission, or the mission of another slot, takes a kind that no slot holds, and a difficulty
    /// past its kind's reads as the nearest; the day, the other slots and the progress are kept.
    /// </summary>
    [Theory]
    [InlineData(99)]
    [InlineData(-1)]
    [InlineData(0)]
    public void ASlotOfNoKindTakesAFreeOne_KeepingTheDay(int kind)
    {
        using var game = new TestGame();
        game.Store.SetString(
            StoreKey.DailyMissions,
            $$"""
            {"time":"2027-01-06 09:00:00","countMission":1,"itemDailyMissions":
              [{"id":0,"curValue":5},{"id":1,"chilId":1},{"id":{{kind}},"chilId":7,"curValue":3}]}
            """
        );
        game.Start();
        Assert.False(Missions.CheckRedMission());
        Assert.Equal(1, Missions.Today.countMission);
        Assert.Equal([0, 1], Slots.Take(2).Select(slot => slot.id));
        Assert.Equal([5, 0, 3], Slots.Select(slot => slot.curValue));
        Assert.Equal(3, Slots.DistinctBy(slot => slot.id).Count());
        Assert.True(Missions.TargetOf(Slots[2]) > 0);
    }

    /// <summary>
    /// A day of fewer missions than slots keeps those it holds and draws the rest, one of more keeps the first; the
    /// progress made in them is kept, and the repair logged once.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":0,"curValue":5},{"id":1,"curValue":2}]""")]
    [InlineData("""[{"id":0,"curValue":5},{"id":1,"curValue":2},{"id":2},{"id":3,"curValue":4}]""")]
    public void ADayOfAnotherNumberOfMissionsKeepsThoseItHolds(string missions)
    {
        using var game = new TestGame().Progress(level: 7);
        game.Store.SetString(
            StoreKey.DailyMissions,
            $$"""{"time":"2027-01-06 09:00:00","itemDailyMissions":{{missions}}}"""
        );
        game.Start().Restart().Start();
        Assert.Equal([(0, 5), (1, 2)], Slots.Take(2).Select(slot => (slot.id, slot.curValue)));
        Assert.Equal(3, Slots.DistinctBy(slot => slot.id).Count());
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.DailyMissions);
    }

    /// <summary>
    /// A stored count below zero reads as none made; a count at the top of the numbers stays there in play; a fraction
    /// has certainly counted only the whole number below it, lest a mission be done a step early.
    /// </summary>
    [Theory]
    [InlineData("-4", 4)]
    [InlineData("2147483647", int.MaxValue)]
    [InlineData("0.5", 4)]
    public void AMissionsCountStaysWithinTheNumbers(string stored, int afterFour)
    {
        using var game = new TestGame().Progress(level: 7);
        game.Store.SetString(
            StoreKey.DailyMissions,
            $$"""
            {"time":"2027-01-06 09:00:00","itemDailyMissions":[{"id":0,"curValue":{{stored}}},{"id":1},{"id":2}]}
            """
        );
        game.Start();
        Missions.CheckMissionCount(0, 4);
        Assert.Equal(afterFour, Slots[0].curValue);
    }

    /// <summary>
    /// The gift's count reads within the day's three missions, and replacements below zero as none made; the day's
    /// missions are kept, and what was repaired is stored so.
    /// </summary>
    [Theory]
    [InlineData(-4, -3, 0, 0)]
    [InlineData(9, 5, 3, 5)]
    public void TheDaysCountsReadWithinTheirBounds(int gift, int replaced, int giftRead, int replacedRead)
    {
        using var game = new TestGame().Progress(level: 7);
        game.Store.SetString(
            StoreKey.DailyMissions,
            $$"""
            {"time":"2027-01-06 09:00:00","countMission":{{gift}},"countRefresh":{{replaced}},
             "itemDailyMissions":[{"id":0,"curValue":5},{"id":1},{"id":2}]}
            """
        );
        game.Start().Restart().Start();
        Assert.Equal((giftRead, replacedRead), (Missions.Today.countMission, Missions.Today.countRefresh));
        Assert.Equal(5, Slots[0].curValue);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.DailyMissions);
    }

    /// <summary>
    /// A table of two kinds, as an update may leave a save: the third slot takes a kind the table left out, which
    /// stands in with the least target and pays the least reward rather than nothing.
    /// </summary>
    [Fact]
    public void MissionsAreDrawnFromATableWithTooFewKindsOrTiers()
    {
        using var broken = new ContentCopy(
            BaseDailyMission.File,
            _ =>
                """
                    [{"nameMission": "mission_dishes", "desMission": "mission_dishes_goal", "value": [60, 100], "result": [2]},
                     {"nameMission": "mission_likes", "desMission": "mission_likes_goal", "value": [10], "result": [2, 3]}]
                    """
        );
        using var game = new TestGame(content: broken.Content).Progress(level: 7).Start();

        Assert.True(Missions.CheckRedMission());
        Assert.All(Slots, slot => Assert.InRange(Missions.RewardOf(slot), 1, 2));
        Assert.Contains(game.Log, line => line.Contains("kinds of mission"));
    }

    /// <summary>
    /// Every kind's easiest mission is broken, so whichever is drawn would show it: its target is raised to 1, or its
    /// gems to one or down to the most a table may give, in its place, and every kind keeps its three difficulties.
    /// </summary>
    [Theory]
    [InlineData("\"value\": \\[\\d+,", "\"value\": [0,", 1, 2)]
    [InlineData("\"result\": \\[2,", "\"result\": [-2,", 60, 1)]
    [InlineData("\"result\": \\[2,", "\"result\": [2147483647,", 60, RewardId.MostFromATable)]
    public void AMissionOfNoTargetOrOfGemsTakenIsMendedInItsPlaceAndLoggedOnce(
        string right,
        string wrong,
        int easiestDishes,
        int easiestGems
    )
    {
        using var broken = new ContentCopy(BaseDailyMission.File, text => Regex.Replace(text, right, wrong));
        using var game = new TestGame(content: broken.Content).Progress(level: 7).Start();

        Assert.True(Missions.CheckRedMission());
        var dishes = Missions.baseDailyMissions[Mission.Dishes];
        Assert.Equal([easiestDishes, 100, 150], dishes.value);
        Assert.Equal([easiestGems, 3, 4], dishes.result);
        Assert.All(Missions.baseDailyMissions, kind => Assert.False(kind.IsLeftOut));
        Assert.Equal(Mission.Count, game.Log.Count(line => line.Contains($"Put right in {BaseDailyMission.File}")));
    }

    /// <summary>
    /// Missions whose names and goals have no rows, which the check refuses, are called tasks and told of by their
    /// targets alone, rather than by their keys; each lack is logged once.
    /// </summary>
    [Fact]
    public void MissionsWithoutTheirTextsAreCalledTasks()
    {
        using var broken = ContentCopy.WithoutRows("text/rewards.xml", "mission_[a-z]+(_goal)?");
        using var game = new TestGame(content: broken.Content).Progress(20).EnterQuietMap();

        game.OpenMissions();

        Assert.False(game.ShowsText("mission_"));
        var tasks = game.Shown<Label>().Count(label => label.Text == Languagemanager.Get("mission"));
        Assert.Equal(Slots.Count, tasks);
        Assert.All(Slots, slot => Assert.True(game.ShowsText(GoalOf(slot))));
        Assert.Equal(2 * Slots.Count, game.Log.Distinct().Count(line => line.Contains("No row has the text mission_")));
        Assert.Equal(2 * Slots.Count, game.Log.Count(line => line.Contains("No row has the text mission_")));
    }

    static string GoalOf(ItemDailyMission slot) =>
        Languagemanager.Get("goal_reach").Replace("[VALUE]", $"{Missions.TargetOf(slot)}");

    /// <summary>The table gives only the first three kinds any tier; the others stand in, at the least reward.</summary>
    static ContentCopy ThreeKindsWithTiers()
    {
        var kept = 0;
        return new ContentCopy(
            BaseDailyMission.File,
            text => Regex.Replace(text, @"""value"": \[[^\]]*\]", tiers => kept++ < 3 ? tiers.Value : @"""value"": []")
        );
    }

    /// <summary>
    /// A kind of mission with no tier that the game can offer is left out of the draw, so long as enough kinds remain
    /// to fill the day: its stand-in pays the least reward alone.
    /// </summary>
    [Fact]
    public void AKindWithNoTierIsNotDrawnWhileOthersCanFillTheDay()
    {
        using var broken = ThreeKindsWithTiers();
        using var game = new TestGame(content: broken.Content).Progress(level: 7).Start();

        Assert.Equal([0, 1, 2], Slots.Select(slot => slot.id).Order());
        Assert.All(Slots, slot => Assert.True(Missions.RewardOf(slot) > 0));
    }

    /// <summary>A stored day's slot of a kind with no tier takes a kind that pays, where one is free, logged once.</summary>
    [Fact]
    public void AStoredSlotOfAKindWithNoTierTakesAFreeKindThatPays()
    {
        using var broken = ThreeKindsWithTiers();
        using var game = new TestGame(content: broken.Content).Progress(level: 7);
        game.Store.SetString(
            StoreKey.DailyMissions,
            """{"time":"2027-01-06 09:00:00","itemDailyMissions":[{"id":5,"curValue":100},{"id":1},{"id":2}]}"""
        );
        game.Start().Restart().Start();

        Assert.False(Missions.CheckRedMission());
        Assert.Equal([0, 1, 2], Slots.Select(slot => slot.id));
        Assert.Equal(0, Slots[0].curValue);
        Assert.True(Missions.RewardOf(Slots[0]) > 0);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.DailyMissions);
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(7, 4)]
    public void ProgressCountsFromTheSeventhLevelAndOnlyInItsOwnSlot(int level, int counted)
    {
        using var game = new TestGame().Progress(level).Start();
        Missions.CheckMissionCount(Slots[1].id, 4);
        Assert.Equal([0, counted, 0], Slots.Select(slot => slot.curValue));
    }

    [Fact]
    public void TwoCollectedMissionsOpenTheGift()
    {
        using var game = RewardSteps.QuietMap();
        Slots.ForEach(slot => Missions.CheckMissionCount(slot.id, Missions.TargetOf(slot)));
        game.OpenMissions().Tap("collect mission 0").CollectReward();
        game.Tap("gift").Tap("collect mission 2").CollectReward();
        var gems = 50 + Missions.RewardOf(Slots[0]) + Missions.RewardOf(Slots[2]);
        Assert.Equal(gems, Wallet.Gems);

        game.Tap("gift").Back().Wait(1);
        Assert.True(game.Shows<DailyMissionSLM>());
        game.CollectReward();
        Assert.InRange(Wallet.Gems - gems, 10, 15);
        Assert.Equal(0, Missions.Today.countMission);
        Assert.Equal(2, ArrchievementControl.instance.dataArchievement[Achievement.MissionsCollected].value);
    }

    /// <summary>
    /// All three missions may be collected before the gift is opened: a start reads that count as it stands, and the
    /// gift opens from it as from two.
    /// </summary>
    [Fact]
    public void ThreeMissionsCollectedBeforeTheGiftAreKeptOverAStart()
    {
        using var game = RewardSteps.QuietMap();
        Slots.ForEach(slot => Missions.CheckMissionCount(slot.id, Missions.TargetOf(slot)));
        game.OpenMissions();
        foreach (var slot in new[] { 0, 1, 2 })
            game.Tap($"collect mission {slot}").CollectReward();
        var gems = Wallet.Gems;

        game.Restart().EnterQuietMap();
        Assert.Equal(StuctDailyMission.Slots, Missions.Today.countMission);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == StoreKey.DailyMissions);
        game.OpenMissions().Tap("gift").Back().Wait(1).CollectReward();
        Assert.InRange(Wallet.Gems - gems, 10, 15);
        Assert.Equal(0, Missions.Today.countMission);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void ClosingTheGameOnTheGiftGivesItsGemsOnce(double seconds)
    {
        using var game = RewardSteps.QuietMap();
        Missions.Today.countMission = 2;
        game.OpenMissions().Tap("gift").Wait(seconds).Restart();
        Assert.InRange(Wallet.Gems - 50, 10, 15);
        Assert.Equal(0, Missions.Today.countMission);
    }

    [Fact]
    public void TwoReplacementsCostAnAdAndTheRestFiveGems()
    {
        using var game = RewardSteps.QuietMap().OpenMissions();
        for (var i = 0; i < 2; i++)
        {
            var held = Slots.Select(slot => slot.id).ToList();
            game.Tap("refresh 1 by ad").WatchAd();
            Assert.DoesNotContain(Slots[1].id, held);
        }

        Wallet.Gems = 9;
        game.Tap("refresh 0 for gems").Tap("refresh 0 for gems");
        Assert.Equal((4, 3), (Wallet.Gems, Missions.Today.countRefresh));
    }

    [Fact]
    public void TheCountdownStopsAtMidnight()
    {
        using var game = RewardSteps.QuietMap().OpenMissions();
        Assert.True(game.ShowsText("13:59:"));
        Assert.True(game.NextDay().Wait(2).ShowsText("00:00:00"));
    }
}
