namespace Brindlow.Game.Tests;

public class AdTests
{
    [Fact]
    public void OnlyAnAdWatchedToTheEndPays()
    {
        using var game = new TestGame().Start();
        var paid = 0;
        AdsControl.instance.ShowAds(() => paid++, null);
        // Waits past the ad's full length, so a payment that came late in spite of the close would
        // be caught.
        game.Tap("Close ad").Wait(AdCard.Seconds + 1);
        Assert.Equal(0, paid);

        AdsControl.instance.ShowAds(() => paid++, null);
        Assert.True(AdsControl.instance.isShowAds);
        game.WatchAd();
        Assert.Equal(1, paid);
        Assert.False(AdsControl.instance.isShowAds);
    }

    [Fact]
    public void FailedLoadsBackOffUpToAMinute()
    {
        using var game = new TestGame();
        var unit = game.StandIns.Ads.RewardedUnit;
        unit.Health = Health.Fails;
        game.Start();
        List<double> waits = [];
        game.WaitUntil(() => unit.LoadRequests == 4);
        for (var request = 5; request <= 8; request++)
        {
            var since = game.App.Time.Now;
            game.WaitUntil(() => unit.LoadRequests == request, patience: 70);
            // Request n comes 2^(n-1) seconds after the one before, held at 64: 16 before the
            // fifth, 32 before the sixth, 64 before the seventh, and 64 again before the eighth
            // where doubling would give 128. The patience of 70 has to stay above that limit.
            waits.Add(Math.Round(game.App.Time.Now - since));
        }
        Assert.Equal([16, 32, 64, 64], waits);
    }

    [Fact]
    public void AForcedAdThatWasNotReadyComesAtTheNextLevelsEnd()
    {
        using var game = new TestGame().Start();
        DataUserControl.instance.progressionUser = new() { fa_lose = 1 };
        var ads = AdsControl.instance;
        // Only losing earns credit here, so a win brings no ad.
        Assert.False(ads.ShowAdsInter(AdsControl.LevelWon));
        game.StandIns.Ads.InterstitialUnit.Health = Health.Fails;
        // The loss earns an ad that cannot be shown; its credit is kept, which is why the win
        // below brings the ad though it adds nothing itself.
        Assert.False(ads.ShowAdsInter(AdsControl.LevelLost));
        game.StandIns.Ads.InterstitialUnit.Health = Health.Works;
        game.Wait(3);
        Assert.True(ads.ShowAdsInter(AdsControl.LevelWon));

        game.WatchAd().Store.SetInt(StoreKey.RemoveAds, 1);
        Assert.False(ads.ShowAdsInter(AdsControl.LevelLost));
        // Only the ends at which an ad was due are reported: the one not ready and the one shown,
        // not the first win nor the loss after ads were removed.
        Assert.Equal(
            ["_fail", "_succeed"],
            game.StandIns.Analytics.Named("ad_status").Select(each => each["status_result"])
        );
    }

    /// <summary>
    /// The fifth forced ad of a day offers to remove ads, and so do the next four of that day. A year later to the day
    /// is another day, which counts its own five again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(365)]
    public void TheOfferToRemoveAdsComesFromTheFifthForcedAdOfEachDay(int daysLater)
    {
        using var game = new TestGame().Start();
        var user = DataUserControl.instance;
        user.progressionUser = new() { fa_level = 100 };
        // Each use counts five more closed ads, so the first two checks cover ads 1 to 5 and 6 to
        // 10 of one day.
        bool[] FiveAds() => [.. Enumerable.Range(0, 5).Select(_ => user.CheckWhenCloseAdsForce())];

        Assert.Equal([false, false, false, false, true], FiveAds());
        Assert.Equal([true, true, true, true, false], FiveAds());
        game.MoveClock(TimeSpan.FromDays(daysLater));
        Assert.Equal([false, false, false, false, true], FiveAds());
    }

    /// <summary>Ads removed, with the bought flag held as a half, stay removed: a half is not read as none.</summary>
    [Fact]
    public void AdsBoughtAwayAndHeldAsAHalfStayAway()
    {
        using var game = new TestGame().Start();
        DataUserControl.instance.progressionUser = new() { fa_lose = 1 };
        // Shows that ads were due before the flag was set, so the refusals below come from the
        // flag alone.
        Assert.True(DataUserControl.instance.GetsForcedAds);
        game.Store.SetValue(StoreKey.RemoveAds, 0.5f);
        Assert.False(DataUserControl.instance.GetsForcedAds);
        Assert.False(AdsControl.instance.ShowAdsInter(AdsControl.LevelLost));
    }

    /// <summary>
    /// Ads bought away stay away on the map as at a level's end, whatever count of purchases the flag holds: both ask
    /// the one reader.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AdsBoughtAwayStayAwayOnTheMap(int bought)
    {
        using var game = new TestGame().Start();
        DataUserControl.instance.levelUnlockForceAdsPosition = 0;
        game.Wait(3);
        Assert.True(AdsControl.instance.ShowAdsInter());
        // The wait gives the next ad time to load, so that the refusal is due to the purchase and
        // not to a missing ad.
        game.WatchAd().Wait(3).Store.SetInt(StoreKey.RemoveAds, bought);
        Assert.False(AdsControl.instance.ShowAdsInter());
        Assert.False(DataUserControl.instance.GetsForcedAds);
    }

    /// <summary>A credit as large as a number holds, earned twice while no ad loads, still owes the ad.</summary>
    [Fact]
    public void AHugeCreditKeptOverTwoLevelEndsStillBringsTheForcedAd()
    {
        using var game = new TestGame();
        // Has to be in place before Start, when the progression is read.
        game.StandIns.RemoteSettings.Values["progression"] =
            $$"""[{"id":1,"fa_win":{{int.MaxValue}},"fa_lose":{{int.MaxValue}}}]""";
        game.StandIns.Ads.InterstitialUnit.Health = Health.Fails;
        game.Start();
        var ads = AdsControl.instance;
        Assert.False(ads.ShowAdsInter(AdsControl.LevelWon));
        Assert.False(ads.ShowAdsInter(AdsControl.LevelLost));
        // Added as plain integers the two credits would wrap round to -2, and no ad would be owed.
        Assert.True(ads.countInterAds >= 1);

        game.StandIns.Ads.InterstitialUnit.Health = Health.Works;
        // Asks for a load at once instead of waiting out the delay after the failed ones.
        ads.LoadInterstitial();
        game.Wait(3);
        Assert.True(ads.ShowAdsInter(-1));
    }

    [Fact]
    public void RevenueIsReportedWhenItsSumReachesTheThreshold()
    {
        using var game = new TestGame().Start();
        foreach (var revenue in new[] { 6, 5 })
        {
            game.StandIns.Ads.RewardedUnit.Revenue = revenue;
            AdsControl.instance.ShowAds(null, null);
            game.WatchAd();
        }
        // The first ad's 6 stays below the threshold and is carried over; the second brings the
        // sum to 11, which is sent whole as one event, and the stored sum starts again from 0.
        // Each ad is still reported on its own as an impression.
        Assert.Equal(11.0, Assert.Single(game.StandIns.Analytics.Named("ad_revenue_with_threshold"))["value"]);
        Assert.Equal(2, game.StandIns.Analytics.Named("paid_ad_impression").Count);
        Assert.Equal(0, game.Store.GetFloat("TaichiTroas"));
    }
}
