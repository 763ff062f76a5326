/*
 * Puts the reward features on the world map. Join adds two buttons to the bottom bar and three to
 * the menu, registers the calendar as a greeting and has Announce run whenever the map opens. The
 * buttons hold delegates, so popups are looked up on use and a button's state is worked out when
 * it is asked for.
 */
namespace Brindlow.Game;

/// <summary>The rewards' five buttons on the world map, the calendar's greeting and the achievements' banner.</summary>
sealed class RewardsOnMap : IMapFeature
{
    const int FirstCollectionLevel = 9;

    public void Join(SelectLevelControl map)
    {
        map.btnShopcustomer = Collection(map);
        map.hud.Bottom.AddAll([map.btnShopcustomer, StickerBoxes(map)]);
        map.hud.Menu.AddAll([Calendar(map), Missions(map), Achievements(map)]);
        map.Greetings[StartPopup.DailyReward] = () => map.PopupOf<DailyRewardControl>().Init();
        map.Opened += () => Announce(map);
    }

    static void Announce(SelectLevelControl map)
    {
        // The missions button reads only this field, so its mark stays as set here until other
        // code changes it. The unlock test comes first, so locked missions are not checked.
        map.reddotDailymission = DailyMissionBase.IsUnlocked && DailyMissionBase.instance.CheckRedMission();
        // CheckAchievement also marks the tier as announced and saves that, so each call uses up a
        // name. With two tiers waiting, this shows one and leaves the other for a later call.
        if (AchievementUISLM.CheckAchievement() is not "" and var name)
            map.PopupOf<NotiAchievement>().Init(name);
    }

    /// <summary>
    /// Gates both the collection and the sticker boxes, so they come alive at the same level.
    /// </summary>
    static bool HasCollection() => DataLevelControl.instance.CheckLevelGreaterOrEqual(FirstCollectionLevel);

    static MapButton Collection(SelectLevelControl map) =>
        new("collection", "collection", () => map.PopupOf<CollectCustomerUI>().Init(), "tab_collection")
        {
            IsLive = HasCollection,
            HasNews = () => CollectCustomerUI.HasReadyCustomer,
            ClickName = "botleft_customer",
            Receives = [RewardId.Tickets],
        };

    static MapButton StickerBoxes(SelectLevelControl map) =>
        new("sticker boxes", "sticker-box", () => map.PopupOf<OpenBoxSticker>().Open(), "tab_boxes")
        {
            IsLive = HasCollection,
            HasNews = () => StickerBoxOffer.CanAffordOne,
            ClickName = "botleft_stickerbox",
        };

    static MapButton Calendar(SelectLevelControl map) =>
        new("daily reward", "daily-reward", () => map.PopupOf<DailyRewardControl>().Init(), "menu_daily_reward")
        {
            HasNews = DailyRewardControl.CheckDailyBonus,
            ClickName = "hidden_dailyreward",
        };

    static MapButton Missions(SelectLevelControl map) =>
        new("missions", "missions", map.OpenDailyMission, "menu_missions")
        {
            IsLive = () => DailyMissionBase.IsUnlocked,
            HasNews = () => map.reddotDailymission,
            ClickName = "hidden_dailymission",
        };

    static MapButton Achievements(SelectLevelControl map) =>
        new("achievements", "achievements", () => map.PopupOf<AchievementUISLM>().Open(), "menu_achievements")
        {
            HasNews = () => AchievementUISLM.HasReached,
            ClickName = "hidden_achievement",
        };
}
