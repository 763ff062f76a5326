namespace Brindlow.Game.Tests;

public class AnalyticsTests
{
    [Fact]
    public void ARecordSendsWhatIsSetInItsOwnOrder()
    {
        var record = new Feature_OFFER_PACK
        {
            isAuto = false,
            pack_name = "",
            option_name = "NONE",
            countdown = 1.5,
            number_show = 3,
        };
        // The order is the record's own, not that of the initializer. An option_name of "NONE" is
        // left out while an empty pack_name is sent, and false becomes "_no".
        Assert.Equal(
            [
                new("countdown", "1.5"),
                new("number_show", "3"),
                new("pack_name", ""),
                new EventParameter("isAuto", "_no"),
            ],
            record.Parameters()
        );
    }

    [Fact]
    public void WithoutAUsableServiceOnlyMilestonesGetThrough()
    {
        using var game = new TestGame();
        game.StandIns.Analytics.Health = Health.Fails;
        game.Start();
        new Feature_WORLD_MAP().Log();
        FirebaseControl.instance.LogEventFeatureSelectedCoinLost(23600);
        // Both calls together may give only one milestone.
        FirebaseControl.instance.LogEventFeatureSelectedCoinLost(23700);
        Assert.Empty(game.StandIns.Analytics.Named("world_map"));
        Assert.Single(game.StandIns.Analytics.Named("feature_selected_lost_coin_01"));
    }

    [Fact]
    public void FirstDaysMilestonesAreSentOnlyInTheirWindow()
    {
        using var game = new TestGame().Start();
        // On the first day 520 gems pass 500 and send both the milestone bound to the first days
        // and the lasting one.
        FirebaseControl.instance.LogEventGemOut(520);
        game.MoveClock(TimeSpan.FromDays(2.2));
        for (var ad = 0; ad < 10; ad++)
            Tracker.LogEventAdsGem();
        game.MoveClock(TimeSpan.FromDays(4));
        // Over six days in, 700 gems send only the lasting milestone for 650; the flag of the
        // three-day one is set all the same.
        FirebaseControl.instance.LogEventGemOut(700);
        FirebaseControl.instance.LogEventFeatureSelectedWinNew(41);
        Assert.Equal(
            [
                "fs_gem_out_500_d0_2",
                "fs_gem_out_500",
                "fs_10adsgem_d2",
                "fs_gem_out_650",
                "feature_selected_fs_level_win_41",
            ],
            game.StandIns.Analytics.Recent.Where(each => each.Service == "social").Select(each => each.Name)
        );
        Assert.Equal(1, game.Store.GetInt("sendeventfeatureuse650gem3day"));
    }

    [Fact]
    public void TheEventFileStaysBounded()
    {
        using var game = new TestGame();
        // Writes four million characters in all. A file may pass the limit by about one event,
        // hence the 11,000 allowed on top.
        for (var i = 0; i < 400; i++)
            game.StandIns.Analytics.LogEvent(new string('x', 10_000));
        Assert.All(
            new DirectoryInfo(game.Folder).GetFiles("events*"),
            file => Assert.InRange(file.Length, 1, EventLog.MaxBytes + 11_000)
        );
    }

    [Fact]
    public void AFailingQueuedActionDoesNotCostTheOthers()
    {
        var app = new App(new AppOptions(TestGame.SharedContent, new Store()));
        List<int> ran = [];
        CallBackMainThreadBack.ExecuteInUpdate(() => throw new InvalidOperationException());
        CallBackMainThreadBack.Initialize();
        // An action queued by a running action waits for the next step, so 2 comes only after the
        // second one.
        CallBackMainThreadBack.ExecuteInUpdate(() => CallBackMainThreadBack.ExecuteInUpdate(() => ran.Add(2)));
        CallBackMainThreadBack.ExecuteInUpdate(() => ran.Add(1));
        app.Step();
        Assert.Equal([1], ran);
        app.Step();
        Assert.Equal([1, 2], ran);
    }
}
