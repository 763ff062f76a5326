/*
 * Plays whole in-level events through the game's screens: Introduced brings a fresh player past
 * the event's popup, Win then wins the same level again and again, and Owned and WinsCounted read
 * what came of it. The wheel, cakes and streak are loaded anew at each read, so a value from
 * before a win or spin has to be taken before it.
 */
using static Brindlow.Game.Tests.EventPlay;

namespace Brindlow.Game.Tests;

/// <summary>The in-level events from their introduction to their last reward, or to their expiry.</summary>
public class LevelEventRunTests
{
    static DataEventGameSpin Wheel => DataEventGameSpin.Load();
    static DataEventGameSugar Cakes => DataEventGameSugar.Load();
    static int Streak => DataEventGameViziDelight.Load().index;

    /// <summary>
    /// Spins come after 1, 2, 4 and 8 further wins, so at wins 1, 3, 7 and 15 in all. The restart
    /// before win 6 falls between two spins, so the count has to outlast it.
    /// </summary>
    [Fact]
    public void FifteenWinsSpinEveryLevelOfTheWheel()
    {
        using var game = Introduced(LevelEvent.Spin);
        List<(int Win, int WheelLevel)> spins = [];
        for (var win = 1; win <= 15; win++)
        {
            Win(game, restartFirst: win == 6).Back().Wait(0.1);
            if (game.Shows<SpinUIControl>())
            {
                // The wheel's level is read before the stop is tapped, as the next spin finds it
                // one higher.
                spins.Add((win, Wheel.indexSpin));
                var slot = Level.PopupOf<SpinUIControl>().indexRewarded;
                var prize = WheelPrizes.Of(Wheel.indexSpin, slot);
                var owned = Owned(game, prize.Id);
                game.Tap("wheel_stop");
                Assert.True(Owned(game, prize.Id) > owned, $"the spin after win {win} pays");
                if (slot == DataEventGameSpin.JackpotSlot)
                    game.Tap("claim");
            }
            game.WaitForMap();
        }
        Assert.Equal([(1, 0), (3, 1), (7, 2), (15, 3)], spins);
    }

    /// <summary>
    /// The boxes take 2, 3, 4, 7 and 9 wins, which add up to 2, 5, 9, 16 and 25. Win 26 shows that
    /// no sixth box follows.
    /// </summary>
    [Fact]
    public void TwentyFiveWinsOpenTheFiveBoxesOfTheCakes()
    {
        using var game = Introduced(LevelEvent.Sugar);
        List<int> boxes = [];
        for (var win = 1; win <= 26; win++)
        {
            var box = SugarCakes.Boxes[Cakes.indexCake];
            Win(game, restartFirst: win == 12);
            // Counted after the win but before leaving the level, so that the win's own pay is not
            // taken for the box's.
            var owned = box.Ids.Select(id => Owned(game, id)).ToList();
            if (game.Back().Wait(0.1).Shows<RewardUIHaveBox>())
            {
                boxes.Add(win);
                game.Wait(2).Back().Wait(2).Back().WaitForMap();
                Assert.All(box.Ids.Zip(owned), item => Assert.True(Owned(game, item.First) > item.Second));
            }
            game.WaitForMap();
        }
        Assert.Equal([2, 5, 9, 16, 25], boxes);
    }

    [Fact]
    public void ThreeWinsEarnVizisGemAndCrazyCombo()
    {
        using var game = Introduced(LevelEvent.Vizi);
        for (var win = 1; win <= 3; win++)
        {
            var gems = Wallet.Gems;
            Win(game, restartFirst: win == 3);
            // The level's bonus gems are taken off, which leaves 0, 0 and then 1 from the event.
            Assert.Equal((win, win == 3 ? 1 : 0), (Streak, Wallet.Gems - gems - Level.baseMap.countItemBonus));
            game.Back().WaitForMap();
        }
        game.Restart().Settled().EnterMap().Tap($"Level {FirstLevel + 1}").Tap("play").WaitFor("pause");
        Assert.True(Level.IsOn(Booster.CrazyCombo));
    }

    [Theory]
    [InlineData(LevelEvent.Spin)]
    [InlineData(LevelEvent.Sugar)]
    [InlineData(LevelEvent.Vizi)]
    public void AnEventThatExpiresInALevelCountsThatWinAndNoneAfterARestartAndComesBackFresh(int kind)
    {
        using var game = Introduced(kind).Begin();
        // The event's end passes while the level is being played, and this win still counts.
        MoveToNextStartOf(game, LevelEvent.None).WinLevel();
        Assert.Equal((1, true), (WinsCounted(kind), game.ShowsText("00:00:00")));

        Win(game, restartFirst: true);
        Assert.Equal((1, false), (WinsCounted(kind), game.Shows<LevelEventIcon>()));
        game.Back().WaitForMap();

        MoveToNextStartOf(game, kind).Restart().Settled().EnterMap().WaitUntil(game.Shows<LevelEventPopup>);
        Assert.Equal((kind, 0), (EventGameplayManager.instance.CheckEventManager(), WinsCounted(kind)));
    }

    static TestGame Introduced(int kind)
    {
        var game = Player().WithLevelEvent(kind, introSeen: false).Settled().EnterMap();
        return game.WaitUntil(game.Shows<LevelEventPopup>).Tap("play").Wait(1);
    }

    /// <summary>Wins the same level as if for the first time: replays do not count, and going on would meet gates.</summary>
    static TestGame Win(TestGame game, bool restartFirst)
    {
        if (restartFirst)
            game.Restart();
        DataLevelControl.instance.levelSave.saveMap[FirstLevel - 1].indexChil = DataLevel.Open;
        return game.Settled().Begin().WinLevel();
    }

    static TestGame MoveToNextStartOf(TestGame game, int kind)
    {
        // Moves at least one day, even when today is already of the wanted kind; a kind that the
        // calendar never gives would loop for ever.
        do game.MoveClock(TimeSpan.FromDays(1));
        while (EventCalendar.On(game.Clock.Now.UtcDateTime).Kind != kind);
        return game;
    }

    static int WinsCounted(int kind) =>
        kind switch
        {
            LevelEvent.Spin => Wheel.countWin,
            LevelEvent.Sugar => Cakes.TotalWins,
            _ => Streak,
        };

    /// <summary>
    /// Unlimited hearts are measured by the ticks of their end, or 0 without one, so that a longer
    /// stretch compares as more owned.
    /// </summary>
    static long Owned(TestGame game, int rewardId) =>
        rewardId switch
        {
            RewardId.Gems => Wallet.Gems,
            RewardId.UnlimitedHearts => Hearts.UnlimitedEnd?.Ticks ?? 0,
            _ => game.Store.GetInt(RewardId.RowOf(rewardId)?.idItem ?? ""),
        };
}
