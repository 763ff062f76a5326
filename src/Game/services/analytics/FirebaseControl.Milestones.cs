/*
 * Turns running totals into milestone events. Each table pairs a count with a flag and an event,
 * and some entries add a limit in days since the install. A caller raises its stored counter and
 * passes the new total to the matching method, which hands it to Milestone.Reach with the table.
 * The purchase-and-ad milestone works differently: it has no total, but keeps two notes in the
 * store and fires when both are set. The bare event names are members of ML_EVENT_TYPE.
 */
using static Brindlow.Game.ML_EVENT_TYPE;

namespace Brindlow.Game;

// Each of these takes a running total that its caller keeps.
public sealed partial class FirebaseControl
{
    /// <summary>
    /// Shared by the table entries that have a day limit and by the check in LogEventIAP3days, so a
    /// change here moves the window for all of them.
    /// </summary>
    const int FirstDays = 4;

    /// <summary>
    /// One total is held against both entries of a count. They need separate flags, as a player may
    /// reach 18 inside the first days and earn both events, or later and earn only the one without
    /// a limit.
    /// </summary>
    static readonly Milestone[] ForcedAds =
    [
        new(18, "sendeventfeatureshow18fourceads3day", fs_force_ad_success_18_d0_2, FirstDays),
        new(18, "sendeventfeatureshow18fourceads", fs_force_ad_success_18),
        new(22, "sendeventfeatureshow22fourceads3day", fs_force_ad_success_22_d0_2, FirstDays),
        new(22, "sendeventfeatureshow22fourceads", fs_force_ad_success_22),
    ];

    static readonly Milestone[] GemsSpent =
    [
        new(500, "sendeventfeatureuse500gem3day", fs_gem_out_500_d0_2, FirstDays),
        new(500, "sendeventfeatureuse500gem", fs_gem_out_500),
        new(650, "sendeventfeatureuse650gem3day", fs_gem_out_650_d0_2, FirstDays),
        new(650, "sendeventfeatureuse650gem", fs_gem_out_650),
    ];

    static readonly Milestone[] BoostersUsed =
    [
        new(9, "sendeventfeatureBoost93day", fs_boost_out_9_d0_2, FirstDays),
        new(9, "sendeventfeatureBoost9", fs_boost_out_9),
        new(17, "sendeventfeatureBoost173day", fs_boost_out_17_d0_2, FirstDays),
        new(17, "sendeventfeatureBoost17", fs_boost_out_17),
    ];

    static readonly Milestone[] ContinuesPaid =
    [
        new(19, "sendeventfeatureItem193day", fs_items_out_19_d0_2, FirstDays),
        new(19, "sendeventfeatureItem19", fs_items_out_19),
        new(24, "sendeventfeatureItem243day", fs_items_out_24_d0_2, FirstDays),
        new(24, "sendeventfeatureItem24", fs_items_out_24),
    ];

    /// <summary>
    /// The total comes from the counter that RemoteConfigController raises once the analytics check
    /// succeeds, so a start without usable analytics does not count as a session.
    /// </summary>
    static readonly Milestone[] Sessions =
    [
        new(7, "sendeventfeatureSS73day", fs_total_session_7_d0_2, FirstDays),
        new(7, "sendeventfeatureSS7", fs_total_session_7),
        new(9, "sendeventfeatureSS93day", fs_total_session_9_d0_2, FirstDays),
        new(9, "sendeventfeatureSS9", fs_total_session_9),
    ];

    /// <summary>
    /// AdsControl.ShowAds passes this total straight after showing the ad, before any reward, so an
    /// ad closed early counts as well.
    /// </summary>
    static readonly Milestone[] RewardedAds =
    [
        new(5, "sendeventfeatureShowAds", feature_selected_5_adsrw_3day, FirstDays),
        new(10, "sendeventfeatureShowAds10", feature_selected_10_adsrw_3day, FirstDays),
        new(7, "sendeventfeatureShowAds73day", fs_reward_ad_success_7_d0_2, FirstDays),
        new(7, "sendeventfeatureShowAds7", fs_reward_ad_success_7),
        new(9, "sendeventfeatureShowAds93day", fs_reward_ad_success_9_d0_2, FirstDays),
        new(9, "sendeventfeatureShowAds9", fs_reward_ad_success_9),
        new(14, "sendeventfeatureShowAds143day", fs_reward_ad_success_14_d0_2, FirstDays),
        new(14, "sendeventfeatureShowAds14", fs_reward_ad_success_14),
    ];

    /// <summary>
    /// The entries are not sorted by count, and some have no day limit. The first argument is what
    /// counts, not the digits in the event name: the first entry stands at 73 wins. SocialName
    /// gives an entry a second name beside its event, which need not match the event's own.
    /// </summary>
    static readonly Milestone[] WinsSoon =
    [
        new(73, "sendeventfeaturewinnew", feature_selected_level_win_01_3day, FirstDays),
        new(66, "sendeventfeaturewin66new", feature_selected_level_win_63_3day, FirstDays),
        new(41, "sendeventfeaturewin41new", feature_selected_level_win_41_3day, FirstDays),
        new(59, "sendeventfeaturewin593day", fs_level_win_59_d0_2, FirstDays)
        {
            SocialName = "feature_selected_level_win_59_d0_2",
        },
        new(59, "sendeventfeaturewin59", fs_level_win_59) { SocialName = "feature_selected_level_win_59" },
        new(41, "sendeventfeaturewin41newingore", fs_level_win_41) { SocialName = "feature_selected_fs_level_win_41" },
        new(71, "sendeventfeaturewin71new", feature_selected_level_win_71_3day, FirstDays),
        new(77, "sendeventfeaturewin773day", fs_level_win_77_d0_2, FirstDays)
        {
            SocialName = "feature_selected_fs_level_win_77_d0_2",
        },
        new(77, "sendeventfeaturewin77", fs_level_win_77) { SocialName = "feature_selected_fs_level_win_77" },
    ];

    static readonly Milestone[] LossesSoon =
    [
        new(7, "sendeventfeaturelose73day", fs_level_lose_7_d0_2, FirstDays)
        {
            // The spelling is part of the reported name, so a change to it would make a different
            // event.
            SocialName = "feature_selecterd_level_lose_7_d0_2",
        },
        new(7, "sendeventfeaturelose7", fs_level_lose_7) { SocialName = "feature_selecterd_level_lose_7" },
        new(12, "sendeventfeaturelose123day", fs_level_lose_12_d0_2, FirstDays)
        {
            SocialName = "feature_selecterd_level_lose_12_d0_2",
        },
        new(12, "sendeventfeaturelose12", fs_level_lose_12) { SocialName = "feature_selecterd_level_lose_12" },
        new(28, "sendeventfeaturelosenew", feature_selecterd_level_fail_01_3day, FirstDays),
        new(13, "sendeventfeaturelose13", feature_selecterd_level_fail_13_3day, FirstDays),
        new(9, "sendeventfeaturelose9", feature_selecterd_level_fail_9_3day, FirstDays),
    ];

    /// <summary>
    /// The same count of 73 also stands in WinsSoon under another flag, so the two are taken
    /// independently: this one has no day limit, that one has.
    /// </summary>
    static readonly Milestone[] Wins = [new(73, "sendeventfeaturewin", feature_selected_level_win_01)];

    static readonly Milestone[] Losses = [new(28, "sendeventfeaturelose", feature_selected_level_fail_01)];

    static readonly Milestone[] LevelsPlayed = [new(58, "sendeventfeaturenormal", feature_selected_play_normal_01)];

    static readonly Milestone[] CoinsSpent = [new(23600, "sendeventfeaturecoinlost", feature_selected_lost_coin_01)];

    /// <summary>
    /// There is no day limit in the entry itself, because LogEventIAP3days tests the window before
    /// it notes anything.
    /// </summary>
    static readonly Milestone FirstPurchaseAndAd = new(1, "first_purchase", feature_selected_first_iap_3day);

    public void LogEventAdForceSuccess(int total) => Milestone.Reach(total, ForcedAds);

    public void LogEventGemOut(int total) => Milestone.Reach(total, GemsSpent);

    public void LogEventUseBoots(int total) => Milestone.Reach(total, BoostersUsed);

    public void LogEventUseItem(int total) => Milestone.Reach(total, ContinuesPaid);

    public void LogEventSessionStart(int total) => Milestone.Reach(total, Sessions);

    public void LogEventFeatureSelectedShowAds(int total) => Milestone.Reach(total, RewardedAds);

    public void LogEventFeatureSelectedWinNew(int total) => Milestone.Reach(total, WinsSoon);

    public void LogEventFeatureSelectedLoseNew(int total) => Milestone.Reach(total, LossesSoon);

    public void LogEventFeatureSelectedWin(int total) => Milestone.Reach(total, Wins);

    public void LogEventFeatureSelectedLose(int total) => Milestone.Reach(total, Losses);

    public void LogEventFeatureSelectedNormal(int total) => Milestone.Reach(total, LevelsPlayed);

    public void LogEventFeatureSelectedCoinLost(int total) => Milestone.Reach(total, CoinsSpent);

    /// <summary>Notes a purchase (0) or a rewarded ad (any other type); both within the first days are a milestone.</summary>
    public void LogEventIAP3days(int type)
    {
        const string Bought = "check_iaped_3days";
        const string Watched = "check_adsed_3days";
        // Once the flag is taken or the first days are over, nothing more is noted. A purchase
        // made in time therefore stays unmatched if the first ad comes too late.
        if (!App.Store.IsNotYetTaken(FirstPurchaseAndAd.Flag) || !Milestone.InstalledWithin(FirstDays))
            return;
        // The notes are stored, so the two halves may fall in different sessions and in either
        // order. A purchase sets its note to 1 and finds the other at 0; a later ad sets the
        // second, and the milestone fires. Repeating one half only writes the same 1 again.
        App.Store.SetInt(type == 0 ? Bought : Watched, 1);
        if (App.Store.GetInt(Bought) == 1 && App.Store.GetInt(Watched) == 1)
            FirstPurchaseAndAd.Fire();
    }
}
