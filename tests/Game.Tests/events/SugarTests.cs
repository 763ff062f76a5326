using static Brindlow.Game.Tests.EventPlay;

namespace Brindlow.Game.Tests;

public class SugarTests
{
    static DataEventGameSugar Cakes => DataEventGameSugar.Load();

    static TestGame With(DataEventGameSugar cakes)
    {
        var game = Player().WithLevelEvent(LevelEvent.Sugar);
        cakes.Save();
        return game.Begin();
    }

    /// <summary>A cake held as a fraction has certainly reached only the one below it, whose box is still to give.</summary>
    [Theory]
    [InlineData("0", 1, 1, false, 10)]
    [InlineData("4", 8, 4, true, 0)]
    [InlineData("0.5", 1, 1, false, 10)]
    public void AFullCakeOpensItsBoxOnTheWayToTheMap(string cake, int wins, int next, bool isOver, int gemsInBox)
    {
        var held = Player().WithLevelEvent(LevelEvent.Sugar);
        held.Store.SetString(StoreKey.SugarCakes, $$"""{"indexCake":{{cake}},"countWin":{{wins}}}""");
        using var game = held.Begin().WinLevel();
        var gems = Wallet.Gems;
        game.Back().Wait(2).Back().Wait(2).Back().WaitForMap();
        Assert.Equal((next, isOver), (Cakes.indexCake, Cakes.isCollect));
        Assert.Equal((true, gems + gemsInBox), (Hearts.IsUnlimited, Wallet.Gems));
    }

    /// <summary>
    /// The record is collected once all five boxes were given, which only the last cake's box does: at an earlier cake
    /// the flag is read as not set, which is logged once, and the boxes from that cake on are still given.
    /// </summary>
    [Fact]
    public void ACakeBeforeTheLastIsNeverCollected()
    {
        var cakes = new DataEventGameSugar
        {
            indexCake = 1,
            countWin = 2,
            isCollect = true,
        };
        using var game = With(cakes).WinLevel();
        var gems = Wallet.Gems;
        game.Back().Wait(2).Back().Wait(2).Back().WaitForMap();
        Assert.Equal((2, false, gems + 20), (Cakes.indexCake, Cakes.isCollect, Wallet.Gems));
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.SugarCakes);
    }

    /// <summary>
    /// Wins held as a fraction have certainly reached only the win below it: one short of the first cake's size, the
    /// cake waits for the win that fills it. The count is stored whole.
    /// </summary>
    [Fact]
    public void AFractionOfAWinInACakeIsTheWinBelowIt()
    {
        using var game = new TestGame().Start();
        new DataEventGameSugar { countWin = 1 }.Save();
        var stored = game.Store.GetString(StoreKey.SugarCakes);
        game.Store.SetString(StoreKey.SugarCakes, stored.Replace("\"countWin\":1,", "\"countWin\":1.5,"));
        Assert.Equal((1, 2), (Cakes.countWin, EventGameplayManager.targetWinSugar[0]));
        Assert.Equal(stored, game.Store.GetString(StoreKey.SugarCakes));
    }

    /// <summary>A win while a box is due adds nothing past the cake's size, so that the count needs no repair as it is read.</summary>
    [Fact]
    public void AWinWhileABoxIsDueKeepsTheWinsAtTheCakesSize()
    {
        var size = EventGameplayManager.targetWinSugar[0];
        using var game = With(new() { countWin = size }).WinLevel();
        var stored = System.Text.Json.Nodes.JsonNode.Parse(game.Store.GetString(StoreKey.SugarCakes))!;
        Assert.Equal(size, (int)stored["countWin"]!);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == StoreKey.SugarCakes);
    }

    [Fact]
    public void ALossOrAQuitEmptiesOnlyTheCurrentCake()
    {
        using var game = With(new() { indexCake = 3, countWin = 6 }).RunOutOfTime().Tap("close").Tap("close");
        Assert.Equal((3, 0), (Cakes.indexCake, Cakes.countWin));

        new DataEventGameSugar { indexCake = 3, countWin = 6 }.Save();
        game.Begin().AskToQuit();
        Assert.Equal(6, Cakes.countWin);
        game.Tap("yes");
        Assert.Equal((3, 0), (Cakes.indexCake, Cakes.countWin));
    }

    [Fact]
    public void NothingChangesAfterTheLastBox()
    {
        using var game = With(
                new()
                {
                    indexCake = 4,
                    countWin = 9,
                    isCollect = true,
                }
            )
            .WinLevel()
            .Back()
            .WaitForMap();
        Assert.Equal((9, false), (Cakes.countWin, Hearts.IsUnlimited));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterTheLastBoxThePopupShowsNoBar(bool wereLateCakesIntroduced)
    {
        using var game = Player().WithLevelEvent(LevelEvent.Sugar);
        new DataEventGameSugar
        {
            indexCake = DataEventGameSugar.LastCake,
            countWin = 9,
            isCollect = true,
            isShow = wereLateCakesIntroduced,
        }.Save();
        game.Settled().EnterMap().Tap($"Level {FirstLevel}").Tap("sugar").Wait(3);
        Assert.True(game.Shows<SugarPopupUI>());
        Assert.Equal((false, wereLateCakesIntroduced), (game.Shows<CakeCourse>(), Cakes.isShow));
    }

    [Fact]
    public void TheLastTwoCakesAreIntroducedOnceWithTheEffectFirst()
    {
        using var game = Player().WithLevelEvent(LevelEvent.Sugar);
        new DataEventGameSugar { indexCake = 3 }.Save();
        OpenPopup(game);
        Assert.Equal((true, "2 5 9"), (Effect(game).Alive > 0, ShownCakes(game)));
        Assert.Equal("", ShownCakes(game.Wait(0.6)));
        Assert.Equal(("16 25", true), (ShownCakes(game.Wait(1.5)), Cakes.isShow));

        OpenPopup(game.Restart());
        Assert.Equal((0, "16 25"), (Effect(game).Alive, ShownCakes(game)));
    }

    static void OpenPopup(TestGame game) => game.Settled().EnterMap().Tap($"Level {FirstLevel}").Tap("sugar").Wait(0.3);

    static Particles Effect(TestGame game) =>
        game.Shown<SugarPopupUI>().Single().Descendants().OfType<Particles>().Single();

    /// <summary>The wins at which the cakes of the shown bars are full.</summary>
    static string ShownCakes(TestGame game) =>
        string.Join(
            " ",
            game.Shown<CakeCourse>()
                .SelectMany(course => course.Descendants().OfType<Badge>())
                .Select(b => b.Caption.Text)
        );
}
