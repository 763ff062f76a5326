/*
 * Settles a finished level. Each Init overload returns if the screen is already open, calls Begin
 * to stop time and open it, then books the result: world levels go through WinWorldLevel or
 * LoseWorldLevel, event levels through ShowEventResult. Rewards, hearts and counters are stored
 * before the panels are built, since the panels read them. Achievements come last. The ways out
 * stay shut until PassClick sets iscancclick.
 */
namespace Brindlow.Game;

/// <summary>The result screen. It opens once: a win pays and saves, and a loss takes a heart.</summary>
public sealed partial class EndGameControl : LevelPopup, ISellsProducts
{
    public static IEnumerable<string> Products => [ProductCatalogue.RemoveAds];

    const string LossesInARow = "thualientiep";
    const string ResultsInARow = "choilientiep";
    const double ClickGateSeconds = 0.8;

    static readonly Sound[] lossSounds = [new("lose"), new("lose-sigh")];

    public bool isWin;

    /// <summary>The cat's streak before this result.</summary>
    public int indexEventVizi;

    /// <summary>
    /// The leaving and replay methods do nothing while this is false, so a tap carried over from
    /// play can't skip the result.
    /// </summary>
    bool iscancclick;

    static FirebaseControl Firebase => FirebaseControl.instance;

    /// <summary>The win.</summary>
    /// <param name="coin">The target value reached, whatever it counts.</param>
    public void Init(int coin, int combo)
    {
        // Keeps a second call from paying the same win twice.
        if (Visible)
            return;
        DataUserControl.instance.SwitchUserType("level", Store.GetInt(StoreKey.MaxLevel));
        Begin(won: true);
        DailyMissionBase.instance.CheckMissionCount(Mission.LevelsWon, 1);
        var rewards = new WinRewards(Game, coin, combo, indexEventVizi);
        rewards.GrantTickets();
        AskForForcedAd(AdsControl.LevelWon);
        // Coins, keys, gems and world progress belong to world levels only; an event win skips
        // them.
        if (Game.eventType == EventType.none)
            WinWorldLevel(rewards);
        else
            ShowEventResult();
        LogEventWinFeature();
        LevelAchievements.CountWin(Game);
    }

    /// <summary>The loss.</summary>
    /// <param name="isCoin">The level was lost by its rule.</param>
    public void Init(int coin, bool isCoin)
    {
        // The second argument's type picks the overload: Init(120, 3) is a win with a combo of 3,
        // Init(120, true) a loss by the rule. The guard keeps one loss from costing two hearts.
        if (Visible)
            return;
        Begin(won: false);

        DataUserControl.instance.CallWhenLoseGame();
        Store.AddInt(LossesInARow, 1);
        Store.AddInt(ResultsInARow, 1);
        // A loss weighs twice as much as a win here: two losses and a win add 5.
        Store.AddInt(StoreKey.UpgradeUrge, 2);
        AskForForcedAd(AdsControl.LevelLost);
        lossSounds[App.LookRandom.Next(lossSounds.Length)].Play();
        LogEventLoseFeature();
        // Spent before the loss is shown, because ShowLoss hides the replay button according to
        // the hearts left.
        Hearts.Spend();
        if (Game.eventType == EventType.none)
            LoseWorldLevel(coin, isCoin);
        else
            ShowEventResult();
        LevelAchievements.CountLoss(Game);
    }

    void Begin(bool won)
    {
        isWin = won;
        DataPlayScenes.indexPlacement = won ? 0 : 1;
        // The cast drops the fraction: 95.8 seconds in the scene add 95 to the stored total.
        Firebase.LogUserProperties(
            USER_PROPERTIES_TYPE.time_play,
            Store.AddInt(StoreKey.SecondsPlayed, (int)Time.SinceSceneLoad)
        );
        App.Audio.PlayMusic(null);
        Time.Scale = 0;
        Game.actionBack.Clear();
        AppearWithChef(won ? ChefMood.Happy : ChefMood.Angry, won ? Greate : GreateLose);
        CountIntoEvents();
        // Runs on real time, since Time.Scale is 0 by now and a timer on game time would not get
        // there.
        After(ClickGateSeconds, PassClick, Timeline.Real);
    }

    void PassClick() => iscancclick = true;

    /// <summary>Counts the wins for the milestones of analytics.</summary>
    void LogEventWinFeature()
    {
        var wins = Store.AddInt("level_win_feature", 1);
        Firebase.LogEventFeatureSelectedWin(wins);
        Firebase.LogEventFeatureSelectedWinNew(wins);
    }

    void LogEventLoseFeature()
    {
        var losses = Store.AddInt("level_fail_feature", 1);
        Firebase.LogEventFeatureSelectedLose(losses);
        Firebase.LogEventFeatureSelectedLoseNew(losses);
    }

    void WinWorldLevel(WinRewards rewards)
    {
        DataPlayScenes.isRunAnim = true;
        // A win ends the run of losses but still counts as a result, so the two counters part
        // here. AdvisesUpgrade sets both to -1.
        Store.SetInt(LossesInARow, 0);
        Store.AddInt(ResultsInARow, 1);
        Store.AddInt(StoreKey.UpgradeUrge, 1);
        rewards.GrantCoins();
        rewards.GrantKeyAndGems();
        // Levels are numbered from 1 and saveMap from 0, so level 5 advances entry 4.
        var progress = LevelProgress.Advance(Game.baseMap.level - 1);
        Store.AddInt(StoreKey.Score, 1);
        SaveAndLoadDataToSever.instance.ReportProgress();
        App.Audio.Play("win");
        SaveNewStations();
        LevelReport.Won();
        // Advance has raised indexChil unless the level was finished before, so 1 is taken off to
        // tag the sub-level just played: 1 became 2, and 2 - 1 gives 1. A finished level wasn't
        // raised and needs no correction.
        Store.AddInt(LevelReport.Tag(Game.Saved.indexChil - (progress.WasFinished ? 0 : 1)), 1);
        ShowWin(rewards, DataLevelControl.instance.AnnounceOutfit(progress));
    }

    void LoseWorldLevel(int coin, bool byRule)
    {
        // A loss doesn't move indexChil, so it is used as it stands.
        var tag = LevelReport.Tag(Game.Saved.indexChil);
        ShowLoss(coin, byRule);
        SaveNewStations();
        LevelReport.Lost(byRule);
        Store.AddInt(tag, 1);
        if (Store.FirstTime("firsttimeloselevel"))
            Firebase.LogUserProperties("firt_level_fail", tag);
        if (Game.Saved.indexChil == DataLevel.Open && Store.FirstTime("firsttimeloselevelT1"))
            Firebase.LogUserProperties("firt_t1_fail", tag);
    }

    static void SaveNewStations()
    {
        // Written only if something was opened during the level, and only for the station at
        // indexUpgrade in the current world.
        var progress = DataLevelControl.instance;
        if (Game.isChangeNewOpen)
            progress.SaveOpen(
                progress.dataOpen.dataOpens[Game.indexUpgrade],
                Game.indexUpgrade,
                progress.CurrentWorld.dataName
            );
    }

    void AskForForcedAd(int position)
    {
        // The offer to remove ads is tied to a forced ad: if none was shown, the button stays
        // hidden and nothing is logged.
        if (!AdsControl.instance.ShowAdsInter(position))
            return;
        removeadsObj.Visible = DataUserControl.instance.CheckWhenCloseAdsForce();
        Tracker.LogEventAdsEndgame();
    }

    void BuyRemoveAds() =>
        IapControl.Instance.BuyProductID(
            ProductCatalogue.RemoveAds,
            () =>
            {
                removeadsObj.Visible = false;
                Game.rewardUIControl.Init([RewardId.RemoveAds], [0], "end_game");
                Firebase.LogEventIAP("remove_ads", "endgame", "1.99");
            }
        );
}
