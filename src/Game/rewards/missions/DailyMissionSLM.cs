/*
 * Runs a visit to the daily missions: collecting a reward, replacing a mission for an ad or gems,
 * and opening the gift. Each action changes the day held by DailyMissionBase, saves it, then calls
 * Refresh to redraw. Rewards are shown on a separate screen, so the popup closes first and hands
 * over the method that opens it again. The gift takes two steps, CollectGift to spend the count
 * and GrantGift to pay after the animation.
 */
using static Brindlow.Game.Feature_DAILY_MISSION;

namespace Brindlow.Game;

/// <summary>The day's three missions, and the gift for collecting two of them.</summary>
public sealed partial class DailyMissionSLM : ScenePopup
{
    const string Source = "daily_mission";
    const string AdPlacement = "ad_refresh_mission";
    const double GiftSeconds = 2;

    double timeLoad;

    static DailyMissionBase Missions => DailyMissionBase.instance;
    /// <summary>
    /// Read anew at each use, as a renewal puts another object in its place.
    /// </summary>
    static StuctDailyMission Today => Missions.Today;
    static ForceAdsPosition ForcedAds => DataUserControl.instance.forceAdsPosition;

    public void Open()
    {
        Open1();
        new Feature_DAILY_MISSION { action_type = Phase._start }.Log();
    }

    /// <summary>Opens again within the same visit.</summary>
    public void Open1()
    {
        Appear();
        timeLoad = Time.RealNow;
        // Runs to the next UTC midnight, as missions are renewed by UTC date: at 21:30 UTC it
        // starts from 2:30:00.
        txtTime.Start(App.Clock.UtcNow.Date.AddDays(1));
        Refresh();
    }

    /// <summary>
    /// Refused while the gift is opening, since GrantGift closes the popup itself.
    /// </summary>
    public override void Close()
    {
        if (boxx.Visible)
            return;
        Close1();
        new Feature_DAILY_MISSION { action_type = Phase._end, duration = Time.RealNow - timeLoad }.Log();
    }

    /// <summary>
    /// Does not check that the mission is complete: it relies on the row showing its button only
    /// when CanCollect holds. The collected flag and both counts are saved before the reward screen
    /// opens.
    /// </summary>
    public void Collect(int slot)
    {
        Sounds.Button.Play();
        var mission = Today.itemDailyMissions[slot];
        mission.isCollect = true;
        Today.countMission++;
        Today.countmissionClaim++;
        Missions.SaveDailyMission();
        Refresh();
        ArrchievementControl.instance.AddValueArchievement(Achievement.MissionsCollected, 1);
        Close1();
        Scene.rewardUIControl.Init([RewardId.Gems], [Missions.RewardOf(mission)], Source, null, [Open1]);
        LogAction(ACTION_NAME._collect_mission);
        if (ForcedAds.collectMission == 1)
            AdsControl.instance.ShowAdsInter();
    }

    public void ResetAds(int slot)
    {
        Sounds.Button.Play();
        AdsControl.instance.ShowAds(
            () =>
            {
                Tracker.LogRewardedAd(AdPlacement, rewarded: true);
                Replace(slot, ACTION_NAME._watch_ad_refresh);
            },
            () => Tracker.LogRewardedAd(AdPlacement, rewarded: false)
        );
    }

    public void ResetGem(int slot)
    {
        Sounds.Button.Play();
        if (Wallet.TryPayGems(DailyMissionUI.GemPrice, Source, Feature_GEM.TARGET._refresh_mission))
            Replace(slot, ACTION_NAME._gem_refresh);
        else
            Scene.OpenGetmoreSpoon();
    }

    // The two missions are spent as the gift begins to open.
    protected override void ApplicationQuitting()
    {
        // A visible box means the count is already saved as 0 but GrantGift has not run, so the
        // gems are given directly, without the reward screen.
        if (boxx.Visible)
            new RewardGrant(Source).Give(RewardId.Gems, DrawGiftGems());
        boxx.Visible = false;
    }

    static void LogAction(ACTION_NAME name) =>
        new Feature_DAILY_MISSION { action_type = Phase._action, action_name = name }.Log();

    /// <summary>
    /// Skips the box check and the end event of Close, for the actions that go on to a reward
    /// screen.
    /// </summary>
    void Close1()
    {
        base.Close();
        App.Find<SelectLevelControl>()?.reddotDailymission = false;
        Scene.UiUpdate();
    }

    void Replace(int slot, ACTION_NAME paidWith)
    {
        // CreateNewMission counts slots from 1, so slot 2 is passed as 3. The old mission still
        // holds its place during the draw, so its kind cannot come up again. Nothing is stored
        // until the save below, which takes the new count too.
        Missions.CreateNewMission(slot + 1);
        Today.countRefresh++;
        Missions.SaveDailyMission();
        Refresh();
        RewardSounds.Flip.Play();
        LogAction(paidWith);
    }

    void CollectGift()
    {
        // The gift can be tapped at any count. This also stops a second tap during the opening,
        // when the count is already 0.
        if (Today.countMission < StuctDailyMission.MissionsPerGift)
            return;
        Sounds.Button.Play();
        Today.countMission = 0;
        Missions.SaveDailyMission();
        Refresh();
        boxx.Visible = true;
        LogAction(ACTION_NAME._collect_box);
        After(GiftSeconds, GrantGift);
    }

    /// <summary>
    /// The upper bound is exclusive, so the gift holds 10 to 15 gems.
    /// </summary>
    int DrawGiftGems() => App.Random.Next(10, 16);

    void GrantGift()
    {
        boxx.Visible = false;
        Close1();
        if (ForcedAds.boxDailyMission == 1)
            AdsControl.instance.ShowAdsInter();
        Scene.rewardUIControl.Init([RewardId.Gems], [DrawGiftGems()], Source, Open);
    }
}
