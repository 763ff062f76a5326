namespace Brindlow.Game.Tests;

public class WalletTests
{
    [Theory]
    [InlineData(3, -10, 4, "20:00")]
    [InlineData(1, -40, 3, "20:00")]
    [InlineData(3, 12, 3, "12:00")]
    [InlineData(3, -30, 5, "Full")]
    [InlineData(0, -240, 5, "Full")]
    [InlineData(5, 10, 5, "Full")]
    [InlineData(7, 10, 5, "Full")]
    [InlineData(int.MaxValue, 10, 5, "Full")]
    public void HeartsCatchUpInTheOldRhythm(int held, int minutesToNext, int expected, string shown)
    {
        using var game = new TestGame().Start();
        game.Store.SetInt("heart", held);
        game.Store.SetDate("timeunheart", game.App.Clock.UtcNow.AddMinutes(minutesToNext));
        var counter = new HeartsCounter().In(SceneController.Current);
        Assert.Equal(expected, Hearts.Count);
        Assert.StartsWith(shown, counter.txtTime.Text);
    }

    [Fact]
    public void ASpentHeartComesBackAfterHalfAnHour()
    {
        using var game = new TestGame().Start();
        var counter = new HeartsCounter().In(SceneController.Current);
        SceneController.Current.ChangeHeart();
        game.MoveClock(TimeSpan.FromMinutes(20));
        SceneController.Current.ChangeHeart();
        game.MoveClock(TimeSpan.FromSeconds(599)).Step();
        Assert.Equal("3", counter.txtHeart.Text);
        game.Wait(2);
        Assert.Equal(("4", "29:59"), (counter.txtHeart.Text, counter.txtTime.Text));
    }

    [Fact]
    public void UnlimitedHeartsCostNothingAndEndFullWithNoCountdown()
    {
        using var game = new TestGame().Start();
        Hearts.Spend();
        Hearts.ExtendUnlimited(5);
        Hearts.ExtendUnlimited(5);
        var counter = new HeartsCounter().In(SceneController.Current);
        Hearts.Spend();
        Assert.Equal((5, "10:00"), (Hearts.Count, counter.txtTime.Text));

        game.MoveClock(TimeSpan.FromMinutes(11)).App.SetPaused(false);
        game.Wait(2).MoveClock(TimeSpan.FromHours(1)).Wait(2);
        Assert.Equal((5, "Full "), (Hearts.Count, counter.txtTime.Text));
    }

    /// <summary>
    /// A spell that already ends at the last moment a date can hold, or that two of the longest grants carry past it,
    /// ends at that moment: the grant never throws, and a spell far from it is lengthened in full.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31 23:59:00.0000000", 30, "9999-12-31 23:59:59.9999999")]
    [InlineData("9999-12-31 23:59:59.9999999", 30, "9999-12-31 23:59:59.9999999")]
    [InlineData(null, int.MaxValue, "9999-12-31 23:59:59.9999999")]
    [InlineData("9999-12-30 00:00:00.0000000", 30, "9999-12-30 01:00:00.0000000")]
    public void UnlimitedHeartsGrantedTwiceEndNoLaterThanTheLastDate(string? held, int minutes, string expected)
    {
        using var game = new TestGame().Start();
        if (held is not null)
            game.Store.SetString(StoreKey.UnlimitedHeartsEnd, held);
        Hearts.ExtendUnlimited(minutes);
        Hearts.ExtendUnlimited(minutes);
        Assert.Equal(expected, game.Store.GetString(StoreKey.UnlimitedHeartsEnd));
        Assert.True(Hearts.IsUnlimited);
    }

    [Fact]
    public void GemsArePaidOnlyWhenThereAreEnoughAndTheCounterFollows()
    {
        using var game = new TestGame().Progress(level: 5).Start();
        var counter = new WalletCounter(Currency.Gems).In(SceneController.Current);
        Assert.False(Wallet.TryPayGems(51, "shop"));
        Assert.True(Wallet.TryPayGems(20, "shop"));
        game.Wait(0.5);
        Assert.InRange(counter.Value, 31, 49);
        game.Wait(0.6);

        Assert.Equal((30, 30, 20), (Wallet.Gems, counter.Value, game.Store.GetInt("gemoutfs")));
        var sent = Assert.Single(game.StandIns.Analytics.Named("gem"));
        Assert.Equal(["_out", "20", "shop", "_buy_item", "world_0"], sent.Parameters.Values);
    }

    [Fact]
    public void OnlyAGainOnTheMapFloatsUpAndTheFloatGoesBackToBeUsedAgain()
    {
        using var game = TestGame.OnMap(level: 5);
        new WalletCounter(Currency.Coins).In(SceneController.Current);
        Wallet.Coins += 25;
        var first = Assert.Single(game.Shown<TxtFloatControl>());
        Assert.True(game.ShowsText("+25"));

        game.Wait(1.5);
        Wallet.Coins -= 10;
        Assert.Empty(game.Shown<TxtFloatControl>());
        Wallet.Coins += 3;
        Assert.Same(first, Assert.Single(game.Shown<TxtFloatControl>()));

        game.Wait(1.5).EnterLevel(5).WaitFor("pause");
        new WalletCounter(Currency.Gems).In(SceneController.Current);
        Wallet.Gems += 5;
        Assert.Empty(game.Shown<TxtFloatControl>());
    }

    /// <summary>Coins and tickets share the gems' rule: a balance at the 32-bit limit is halved, so rewards still grant.</summary>
    [Theory]
    [InlineData(RewardId.Coins)]
    [InlineData(RewardId.Tickets)]
    public void ABalanceAtTheLimitIsHalvedSoThatRewardsStillGrant(int id)
    {
        using var game = new TestGame().Progress(level: 5).Start();
        var key = Wallet.KeyOf(RewardId.CurrencyOf(id)!.Value);
        game.Store.SetInt(key, int.MaxValue);
        game.Restart();
        new RewardGrant("test").Give(id, 10);
        Assert.Equal(int.MaxValue / 2 + 10, game.Store.GetInt(key));
        Assert.Single(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// A grant adds to the count of the first booster row of its reward item, so a row added before the others with a
    /// reward that another row or the world's coins stand for is left out, logged once, and the grant goes where it
    /// always went.
    /// </summary>
    [Theory]
    [InlineData(RewardId.Gems, "countitem0")]
    [InlineData(RewardId.BurnProofer, "countitem9")]
    [InlineData(RewardId.Coins, "countitem9")]
    public void ABoosterRowThatRepeatsAnothersRewardTakesNoneOfItsGrants(int reward, string strayKey)
    {
        using var broken = new ContentCopy(
            ItemInfoData.File,
            text => ContentCopy.ReplaceFirst(text, "{\"id\": 0,", StrayRow(strayKey, reward) + "{\"id\": 0,")
        );
        using var game = new TestGame(content: broken.Content).Progress(level: 5).Start();
        var key = reward == RewardId.BurnProofer ? "countitem0" : Wallet.KeyOf(RewardId.CurrencyOf(reward)!.Value);
        var (held, strayHeld) = (game.Store.GetInt(key), game.Store.GetInt(strayKey));

        new RewardGrant("test").Give(reward, 5);

        Assert.Equal((held + 5, strayHeld), (game.Store.GetInt(key), game.Store.GetInt(strayKey)));
        Assert.Single(game.Log, line => line.Contains($"Put right in {ItemInfoData.File}: [0]"));
    }

    static string StrayRow(string key, int reward) =>
        $$"""
            {"id": 14, "nameItem": "item_gems", "idItem": "{{key}}", "levelUnlock": 0, "indexOnRewarded": {{reward}},
             "price": 0, "spriteNormal": "icons/items/gems",
             "tutorialText": "item_gems_detail", "detailText": "item_gems_detail"},
            """;
}
