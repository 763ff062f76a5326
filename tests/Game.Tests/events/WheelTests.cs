using static Brindlow.Game.Tests.EventPlay;

namespace Brindlow.Game.Tests;

public class WheelTests
{
    static DataEventGameSpin Wheel => DataEventGameSpin.Load();
    static SpinUIControl Screen => Level.PopupOf<SpinUIControl>();

    static TestGame Spinning(int level = 0, int jackpotLevel = 0, int spinsWithoutJackpot = 0)
    {
        var game = Player().WithLevelEvent(LevelEvent.Spin);
        var wheel = AtLevel(level, EventGameplayManager.targetWinSpin[level] - 1);
        wheel.indexJackPot = jackpotLevel;
        wheel.countTimeNoJackPot = spinsWithoutJackpot;
        wheel.Save();
        return game.Begin().WinLevel().Back().WaitFor("wheel_stop");
    }

    /// <summary>A wheel whose jackpot is due at its first level.</summary>
    static DataEventGameSpin AtLevel(int level, int wins) =>
        new()
        {
            indexSpin = level,
            countWin = wins,
            indexJackPot = 0,
            nextTimeCanJackpot = 0,
        };

    /// <summary>
    /// The wins towards a spin lie between none and the level's target, where a spin is due and taken at the next
    /// result: a count past either end is read at that end, and stored so, which is logged once.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 3)]
    [InlineData(2, -5, 0)]
    [InlineData(2, 987654321, 4)]
    [InlineData(0, 2, 1)]
    public void TheWinsTowardsASpinReadWithinTheLevelsTarget(int level, int wins, int read)
    {
        using var game = new TestGame().Start();
        AtLevel(level, wins).Save();
        Assert.Equal((read, read), (Wheel.countWin, Wheel.countWin));
        Assert.Equal(wins == read ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == StoreKey.Wheel));
    }

    /// <summary>
    /// Wins held as a fraction have certainly reached only the win below it: one short of the level's target, the spin
    /// waits for the win that reaches it. The count is stored whole, logged once.
    /// </summary>
    [Fact]
    public void AFractionOfAWinTowardsASpinIsTheWinBelowIt()
    {
        using var game = new TestGame().Start();
        AtLevel(2, 3).Save();
        var stored = game.Store.GetString(StoreKey.Wheel);
        game.Store.SetString(StoreKey.Wheel, stored.Replace("\"countWin\":3,", "\"countWin\":3.5,"));
        Assert.Equal((3, 4), (Wheel.countWin, Wheel.Target));
        Assert.Equal(stored, game.Store.GetString(StoreKey.Wheel));
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.Wheel);
    }

    /// <summary>
    /// A plan out of its range would hold the jackpot back for good: its level is read at the nearest of the wheel's,
    /// and its wait at the longest that any plan draws, which is logged once. A sane wait stays as it was when only
    /// the level is repaired.
    /// </summary>
    [Theory]
    [InlineData(4, 30, 3, 30)]
    [InlineData(987654321, 30, 3, 30)]
    [InlineData(-5, 30, 0, 30)]
    [InlineData(-1, 30, 0, 30)]
    [InlineData(0, 987654321, 0, 79)]
    [InlineData(3, 80, 3, 79)]
    [InlineData(1, -5, 1, 0)]
    [InlineData(2, 54, 2, 54)]
    public void APlanOutOfItsRangeIsReadWithinIt(int level, int wait, int readLevel, int readWait)
    {
        using var game = new TestGame().Start();
        new DataEventGameSpin { indexJackPot = level, nextTimeCanJackpot = wait }.Save();
        Assert.Equal((readLevel, readWait), (Wheel.indexJackPot, Wheel.nextTimeCanJackpot));
        var isSane = (level, wait) == (readLevel, readWait);
        Assert.Equal(isSane ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == StoreKey.Wheel));
    }

    /// <summary>
    /// A count of spins without a jackpot below none would hold the jackpot back for as many spins, and one at the top
    /// would wrap below none at the next spin: it is read from none up, logged once, and the jackpot planned comes.
    /// </summary>
    [Theory]
    [InlineData(-987654321, 0)]
    [InlineData(int.MaxValue, int.MaxValue / 2)]
    public void ACountOfSpinsWithoutAJackpotOutOfRangeLetsThePlannedJackpotCome(int stored, int read)
    {
        using var game = Spinning(spinsWithoutJackpot: stored);
        Assert.Equal(read, Wheel.countTimeNoJackPot);
        Assert.Equal(1, game.Log.Repairs.Count(repair => repair.Key == StoreKey.Wheel));
        Assert.Equal(DataEventGameSpin.JackpotSlot, Screen.indexRewarded);
        game.Tap("wheel_stop");
        Assert.Equal(read + 1, Wheel.countTimeNoJackPot);
    }

    [Fact]
    public void AJackpotPlannedPastTheTopLevelComesAtTheTopLevel()
    {
        using var game = Spinning(level: 3, jackpotLevel: 987654321);
        var gems = Wallet.Gems;
        game.Back().Tap("wheel_stop").Tap("claim").WaitForMap();
        Assert.Equal(gems + 3000, Wallet.Gems);
    }

    /// <summary>A win while a spin is due adds nothing past the target, so that the count needs no repair as it is read.</summary>
    [Fact]
    public void AWinWhileASpinIsDueKeepsTheWinsAtTheTarget()
    {
        using var game = Player().WithLevelEvent(LevelEvent.Spin);
        var target = EventGameplayManager.targetWinSpin[0];
        AtLevel(0, target).Save();
        game.Begin().WinLevel().Back();
        var stored = System.Text.Json.Nodes.JsonNode.Parse(game.Store.GetString(StoreKey.Wheel))!;
        Assert.Equal(target, (int)stored["countWin"]!);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == StoreKey.Wheel);
    }

    [Fact]
    public void TheWheelStopsOnTheSlotThatItPays()
    {
        for (var slot = 1; slot < DataEventGameSpin.Slots; slot++)
        {
            using var game = Spinning(level: 3).Step(slot * 7);
            Screen.indexRewarded = slot;
            var prize = WheelPrizes.Of(level: 3, slot);
            var key = RewardId.RowOf(prize.Id)?.idItem ?? "";
            var owned = game.Store.GetInt(key);
            game.Tap("wheel_stop");
            var slots = game.Shown<ItemSpinShow>().ToList();
            game.WaitUntil(() => Screen.isCanClickStop == SpinUIControl.State.Stopped);

            var topmost = slots.MaxBy(each => each.WorldPosition.Y);
            Assert.Contains(
                topmost?.Descendants().OfType<Picture>() ?? [],
                picture => picture.ArtName == prize.Picture
            );
            Assert.True(
                prize.Id == RewardId.UnlimitedHearts
                    ? Hearts.IsUnlimited
                    : game.Store.GetInt(key) == owned + prize.Amount
            );
        }
    }

    [Fact]
    public void ThePrizeSurvivesClosingTheGameWhileTheWheelSlowsDown()
    {
        using var game = Spinning();
        var gems = Wallet.Gems;
        game.Tap("wheel_stop").Wait(1).Restart();
        Assert.Equal((gems + 100, 1, 0, 1), (Wallet.Gems, Wheel.indexSpin, Wheel.countWin, Wheel.countTimeNoJackPot));
        Assert.True(Wheel.nextTimeCanJackpot >= 15);
    }

    [Fact]
    public void ATopJackpotIsPaidOnceAndPlansTheNextFromTheBag()
    {
        using var game = Spinning(level: 3, jackpotLevel: 3);
        var gems = Wallet.Gems;
        game.Back().Tap("wheel_stop").Tap("claim").WaitForMap();
        Assert.Equal((gems + 3000, 3, 9), (Wallet.Gems, Wheel.indexSpin, Wheel.listJackPockCanopen?.Count));
        Assert.InRange(Wheel.indexJackPot, 0, 1);
    }
}
