/*
 * Follows the win streak that DataEventGameViziDelight stores: what a win adds and pays, what the
 * longest streak pays for as a level begins, and when leaving a level ends it. AtStreak saves the
 * record before the level starts, and Streak loads it anew on each read, so the tests see what was
 * stored.
 */
using static Brindlow.Game.Tests.EventPlay;

namespace Brindlow.Game.Tests;

public class ViziTests
{
    static int Streak => DataEventGameViziDelight.Load().index;

    static TestGame AtStreak(int streak)
    {
        var game = Player().WithLevelEvent(LevelEvent.Vizi);
        new DataEventGameViziDelight { index = streak }.Save();
        return game;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void AWinIsPaidByTheStreakBeforeIt(int before, int after)
    {
        using var game = AtStreak(before).Begin();
        // The level's own bonus is added to the starting gems, so the difference below is the
        // streak's pay alone: 1 gem from a streak of 2 on, otherwise 0.
        var gems = Wallet.Gems + Level.baseMap.countItemBonus;
        game.WinLevel();
        Assert.Equal((after, before >= 2 ? 1 : 0), (Streak, Wallet.Gems - gems));
    }

    /// <summary>A streak held as a fraction has certainly reached only the win below it, short of the longest.</summary>
    [Theory]
    [InlineData("2", 0)]
    [InlineData("3", 1)]
    [InlineData("2.5", 0)]
    public void TheLongestStreakPaysForTheCrazyCombo(string streak, int left)
    {
        using var game = AtStreak(0).Start();
        game.Store.SetString(StoreKey.Vizi, $$"""{"index":{{streak}}}""");
        game.Store.SetInt(StoreKey.BoosterCount(Booster.CrazyCombo), 1);
        // One combo is owned and also picked for the level. Beginning uses it up, leaving 0,
        // unless the streak is 3; 2.5 counts as 2 and does not pay.
        DataPlayScenes.listBoots[Booster.CrazyCombo] = 1;
        game.Begin();
        Assert.Equal(left, game.Store.GetInt(StoreKey.BoosterCount(Booster.CrazyCombo)));
    }

    [Fact]
    public void DecliningTheContinueIsWarnedOfOnceAndEndsTheStreak()
    {
        // The first close only brings the warning, with the streak still at 2; the second one ends
        // it.
        using var game = AtStreak(2).Begin().RunOutOfTime().Tap("close").Wait(0.5);
        Assert.Equal((true, 2), (game.ShowsText("Vizi will doze off"), Streak));
        game.Tap("close").WaitFor("replay");
        Assert.Equal(0, Streak);
    }

    [Fact]
    public void TheStreakIsOnlyLostWhenTheLevelIsReallyLeft()
    {
        using var game = AtStreak(2).WithMapEvent(MapEvent.Quest);
        game.Store.Save(StoreKey.Quest, new DataConsecutiveEvent { curLevel = FirstLevel - 1, countConsecutive = 3 });
        // Agreeing to quit leads to a further question, and keep_playing there must leave both
        // streaks untouched.
        game.Begin().AskToQuit().Tap("yes").Tap("keep_playing").Wait(0.5);
        Assert.Equal((2, 3), (Streak, EventControl.instance.LiveQuest?.countConsecutive));

        game.Tap("world_map").Tap("yes").Tap("yes").Wait(0.5).Back();
        Assert.Equal((0, 0, 4), (Streak, EventControl.instance.LiveQuest?.countConsecutive, Hearts.Count));
    }

    [Fact]
    public void ThePopupGivesTheResultScreenBackWithItsBackKey()
    {
        using var game = AtStreak(1).Begin().WinLevel().Tap("vizi").Wait(0.5);
        Assert.False(game.Shows<WinPanel>());
        // The first back key closes the popup and returns the result screen; the second leaves for
        // the map.
        game.Back().WaitFor("vizi");
        Assert.Equal((true, 2), (game.Shows<WinPanel>(), Streak));
        game.Back().WaitForMap();
    }
}
