namespace Brindlow.Game.Tests;

/// <summary>
/// What the sweep excuses in the walk after a spoiled start: what the walk's own play spends or takes, and no more.
/// </summary>
public class SweepWalkExcuseTests
{
    /// <summary>
    /// The lorry is sent back to its segment's first stop by a lorry's level lost alone, not by a world's.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void WhatALossTakesIsExcusedOnlyWhereTheWalkLostSuchALevel(
        bool lostALevel,
        bool lostAnEventLevel,
        bool isAFault
    )
    {
        static Dictionary<string, object> Lorry(int stop) =>
            new() { [StoreKey.FoodLorry] = $$"""{"levelUnlock":{{stop}},"indexLimit":1}""" };
        var faults = TakenByTheWalk.FaultsOf(
            Lorry(4),
            Lorry(4),
            Lorry(3),
            [],
            new Dictionary<string, double>(),
            lostALevel,
            lostAnEventLevel
        );
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// A level lost beyond those of the unspoiled walk costs one life where the lives are not unlimited, so the walk
    /// may come to the hearts' top-up, and end, with as many fewer and no more. A life spent beside the levels lost is
    /// lost though it came back before the top-up; so is one that did not come back as it did unspoiled.
    /// </summary>
    /// <param name="spoiled">The spoiled walk's lives: at its start, before the top-up, spent, spent on levels lost.</param>
    [Theory]
    [InlineData("5 4 1 1", "5 5 0 0", 4, 5, false)]
    [InlineData("5 4 1 1", "5 4 1 1", 4, 4, false)]
    [InlineData("5 5 0 0", "5 5 0 0", 4, 5, true)]
    [InlineData("5 4 1 1", "5 5 0 0", 3, 5, true)]
    [InlineData("5 3 2 1", "5 5 0 0", 3, 5, true)]
    [InlineData("5 5 1 0", "5 5 0 0", 1, 1, true)]
    [InlineData("4 4 0 0", "4 5 0 0", 1, 1, true)]
    public void TheLivesOfLevelsLostBeyondTheUnspoiledWalksAreExcusedUpToWhatTheyCost(
        string spoiled,
        string unspoiled,
        int spoiledEnd,
        int unspoiledEnd,
        bool isAFault
    )
    {
        static LivesOfTheWalk Lives(string counts)
        {
            var each = counts.Split(' ').Select(int.Parse).ToList();
            return new(each[0], each[1], each[2], each[3]);
        }
        var (walked, unspoiledWalked) = (Lives(spoiled), Lives(unspoiled));
        var atEnd = TakenByTheWalk.FaultsOf(
            new Dictionary<string, object> { [StoreKey.Hearts] = walked.AtStart },
            new Dictionary<string, object> { [StoreKey.Hearts] = unspoiledEnd },
            new Dictionary<string, object> { [StoreKey.Hearts] = spoiledEnd },
            [],
            LivesOfTheWalk.SpentWith(new Dictionary<string, double>(), walked, unspoiledWalked),
            lostALevel: true
        );
        var faults = LivesOfTheWalk.FaultsOf(walked, unspoiledWalked).Concat(atEnd);
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// A top-up that rightly offers no heart for an ad leaves the walk short of the heart that the unspoiled walk's ad
    /// gave, and of nothing else; where the ad is offered, a heart it did not give is lost.
    /// </summary>
    [Theory]
    [InlineData(true, 2, false)]
    [InlineData(false, 2, true)]
    [InlineData(true, 1, true)]
    public void OnlyTheHeartThatATopUpRightlyWithoutItsAdDidNotGiveIsExcused(
        bool isTheAdRightlyAway,
        int spoiledEnd,
        bool isAFault
    )
    {
        static Dictionary<string, object> Hearts(int count) => new() { [StoreKey.Hearts] = count };
        var unspoiled = new LivesOfTheWalk(5, 5, 0, 0) { FromTheTopUp = 1 };
        var walked = new LivesOfTheWalk(5, 5, 0, 0);
        var spent = LivesOfTheWalk.SpentWith(new Dictionary<string, double>(), walked, unspoiled, isTheAdRightlyAway);
        var faults = TakenByTheWalk.FaultsOf(Hearts(5), Hearts(3), Hearts(spoiledEnd), [], spent);
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// Within a record that the spoiled value may change, what the player owns is held in the walk, but for the wins
    /// that a spin made on the way spends, and a path that the case names, as the spoiled field itself, whose reading
    /// the start was held to.
    /// </summary>
    [Theory]
    [InlineData("2, 3, 5", "3, 0, 6", null, false)]
    [InlineData("2, 3, 5", "2, 0, 5", null, true)]
    [InlineData("\"x\", 3, 5", "1, 3, 5", "$.indexSpin", false)]
    [InlineData("\"x\", 3, 5", "1, 3, 5", null, true)]
    public void TheWalkHoldsAWheelThatTheCaseMayChangeByWhatItsPlayMoves(
        string atStart,
        string atEnd,
        string? named,
        bool isAFault
    )
    {
        static Dictionary<string, object> Wheel(string fields)
        {
            var each = fields.Split(", ");
            return new()
            {
                [StoreKey.Wheel] =
                    $$"""{"indexSpin":{{each[0]}},"countWin":{{each[1]}},"countTimeNoJackPot":{{each[2]}}}""",
            };
        }
        string[] mayChange = named is null ? [StoreKey.Wheel] : [StoreKey.Wheel, $"{StoreKey.Wheel} {named}"];
        var faults = TakenByTheWalk.FaultsOf(
            Wheel(atStart),
            Wheel("3, 3, 5"),
            Wheel(atEnd),
            mayChange,
            new Dictionary<string, double>()
        );
        Assert.Equal(isAFault, faults.Any());
    }

    /// <summary>
    /// What the upgrade scene takes as it closes is spent up to the price of what it sold, in the counts it charged;
    /// anything taken beside it is lost.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(0, 5)]
    public void TheUpgradesSpendNoMoreThanTheirPrice(int moreCoins, int moreGems)
    {
        using var game = new TestGame().Progress(level: 9).Settled().Enter(SceneName.Upgrade(1, 0));
        var price = UpgradeControl.instance.itemUpgrades[0].Row.Price;
        Wallet.Coins = price + 500;
        var coins = Wallet.KeyOf(Currency.Coins);
        var taken = false;
        game.Stepped += () =>
        {
            if (taken || game.Store.GetInt(coins) >= price + 500)
                return;
            taken = true;
            Wallet.Coins -= moreCoins;
            Wallet.Gems -= moreGems;
        };
        var watch = new SpendWatch(game);
        game.Tap("upgrade donutkitchen").Tap("upgrade").Wait(0.5).Back().WaitFor(SceneName.Map(0));
        Assert.Equal(new Dictionary<string, double> { [coins] = price }, watch.Spent);
    }

    /// <summary>
    /// The spoiled record is held in the walk as every other value is: the level last played tells where the walk went,
    /// and a run of wins ends with a level lost, but a level's state lowered is lost.
    /// </summary>
    [Theory]
    [InlineData("""{"lastLevel":3,"levelUnlock":5,"countConsecutive":3}""", false, "")]
    [InlineData("""{"lastLevel":5,"levelUnlock":4,"countConsecutive":3}""", false, "$.levelUnlock")]
    [InlineData("""{"lastLevel":5,"levelUnlock":5,"countConsecutive":1}""", false, "$.countConsecutive")]
    [InlineData("""{"lastLevel":5,"levelUnlock":5,"countConsecutive":1}""", true, "")]
    public void TheSpoiledRecordIsHeldInTheWalkAsEveryOtherValueIs(string atEnd, bool lostALevel, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [StoreKey.Quest] = """{"lastLevel":5,"levelUnlock":5,"countConsecutive":3}""",
        };
        var spoiled = new Spoiled(StoreKey.Quest, "$.keep", "null", "");
        var paths = AfterTheWalk.LostInTheWalk(
            before,
            before,
            spoiled,
            new Dictionary<string, object> { [StoreKey.Quest] = atEnd },
            lostALevel
        );
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>A spin that the walk comes to spends the wins towards it; wins gone without a spin are lost.</summary>
    [Theory]
    [InlineData("""{"indexSpin":1,"countWin":0,"countTimeNoJackPot":10}""", "")]
    [InlineData("""{"indexSpin":0,"countWin":0,"countTimeNoJackPot":9}""", "$.countWin")]
    public void TheWinsTowardsASpinAreSpentByTheSpin(string atEnd, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [StoreKey.Wheel] = """{"indexSpin":0,"countWin":1,"countTimeNoJackPot":9}""",
        };
        var spoiled = new Spoiled(StoreKey.Wheel, "$.indexSpin", "zero", 0);
        var end = new Dictionary<string, object> { [StoreKey.Wheel] = atEnd };
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, end, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }
}
