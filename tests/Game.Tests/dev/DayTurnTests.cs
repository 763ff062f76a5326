using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

/// <summary>Which cases the sweep starts a day after their save was left, and what that start shows.</summary>
public class DayTurnTests
{
    /// <summary>
    /// A calendar read as drawn and claimed on the day the game starts, as a calendar day that could not be read was
    /// once read. A minute after the save was left that is the day it was drawn, and takes nothing; a day later it
    /// takes the new day's claim away, which only the start a day later shows.
    /// </summary>
    [Fact]
    public void OnlyADayLaterShowsAClaimTakenAwayAsTheDayTurns()
    {
        var save = PlayedSave.Of(Stage);
        var spoiled = new Spoiled(StoreKey.DailyReward, "$.time", "drawn on the day of the start", "");

        Assert.Null(SpoiledStart.FailureOf(save, spoiled, source: drawnOnTheDayOfTheStart));
        var failure = SpoiledStart.FailureOf(DayTurn.DayLater(save), spoiled, source: drawnOnTheDayOfTheStart);
        Assert.Contains("which the unspoiled walk granted", failure);
    }

    /// <summary>Every source starts a case that turns the day on the day after the save was left.</summary>
    [Theory]
    [InlineData("store")]
    [InlineData("remote")]
    [InlineData("server")]
    [InlineData("offline")]
    [InlineData("sign-in")]
    public void EachSourceStartsADayLater(string name)
    {
        var source = SweepSource.Named(name);
        var save = DayTurn.DayLater(PlayedSave.Of(Stage));
        using var game = source.Launch(save, source.CasesOf(save).First());
        Assert.Equal(save.ClosedAt.UtcDateTime.Date.AddDays(1), game.Clock.Now.UtcDateTime.Date);
    }

    /// <summary>Each source's sample turns the day in some of its cases and not in the others, at the same cases each run.</summary>
    [Theory]
    [InlineData("store")]
    [InlineData("remote")]
    [InlineData("server")]
    [InlineData("offline")]
    [InlineData("sign-in")]
    public void EachSourcesSampleTurnsTheDayInSomeOfItsCases(string name)
    {
        var source = SweepSource.Named(name);
        var turns = (
            from stage in PlayedSave.Stages
            let save = PlayedSave.Of(stage)
            from spoiled in SweepSample.Of(source, stage, [.. source.CasesOf(save)])
            select DayTurn.Turns(save, source, spoiled)
        ).ToList();
        Assert.Contains(true, turns);
        Assert.Contains(false, turns);
    }

    const string Stage = "mid-game";

    static readonly SweepSource drawnOnTheDayOfTheStart = new DrawnOnTheDayOfTheStart();

    /// <summary>The save's own calendar, as drawn and claimed on the day the game starts.</summary>
    sealed class DrawnOnTheDayOfTheStart : SweepSource
    {
        public override string Name => "store";

        protected override IEnumerable<Spoiled> AllCasesOf(PlayedSave save) => [];

        public override TestGame Launch(PlayedSave save, Spoiled spoiled) => save.Launch(before: DrawnToday);

        static void DrawnToday(TestGame game)
        {
            var calendar = JsonNode.Parse(game.Store.Values[StoreKey.DailyReward].ToString()!)!;
            calendar["time"] = game.Clock.Now.UtcDateTime.Date.Ticks;
            calendar["isCollect"] = true;
            game.Store.SetValue(StoreKey.DailyReward, calendar.ToJsonString());
        }
    }
}
