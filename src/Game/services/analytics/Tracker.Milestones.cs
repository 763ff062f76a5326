/*
 * Counts watched ads and purchases, and sends a milestone when a count meets a threshold. Each
 * public method adds one to its Tally's stored counter; a matching step inside its window fires,
 * and its flag keeps it from being sent twice. Nothing is counted while the store has no install
 * date. The counter and flag strings are the players' saved progress, so changing one starts it
 * afresh. In these tables WindowDays is one more than the number after "d" in the event's name.
 */
using static Brindlow.Game.ML_EVENT_TYPE;

namespace Brindlow.Game;

// Each of these counts one ad watched or one purchase made.
public static partial class Tracker
{
    /// <summary>
    /// The fifth ad must come less than 48 hours after the install. If it comes later, that step is
    /// lost because the counter moves on to 6, yet the tenth ad can still count until 72 hours.
    /// </summary>
    static readonly Tally AdsForGems = new(
        "count_show_ads_gem_event",
        [
            new(5, "islog_count_show_5ads_gem_event", fs_5adsgem_d1, WindowDays: 2),
            new(10, "islog_count_show_10ads_gem_event", fs_10adsgem_d2, WindowDays: 3),
            new(15, "islog_count_show_15ads_gem_event", fs_15adsgem_d3, WindowDays: 4),
        ]
    );

    static readonly Tally AdsForDoubleCoins = new(
        "count_show_ads_x2coin_event",
        [
            new(2, "islog_count_show_ads_2x2coin_event", fs_2adsx2coin_d1, WindowDays: 2),
            new(4, "islog_count_show_ads_4x2coin_event", fs_4adsx2coin_d2, WindowDays: 3),
        ]
    );

    /// <summary>
    /// Four steps share the two-day window, so 27 ads within it send four events: at 5, 10, 20 and
    /// 27.
    /// </summary>
    static readonly Tally AdsAtTheEnd = new(
        "count_show_endgame_event",
        [
            new(5, "islog_count_show_5endgame_event", fs_5adsendgame_d1, WindowDays: 2),
            new(10, "islog_count_show_10endgame_event", fs_10adsendgame_d1, WindowDays: 2),
            new(20, "islog_count_show_20endgame_event", fs_20adsendgame_d1, WindowDays: 2),
            new(27, "islog_count_show_27endgame_event", fs_27adsendgame_d1, WindowDays: 2),
            new(42, "islog_count_show_42endgame_event", fs_42adsendgame_d2, WindowDays: 3),
            new(56, "islog_count_show_56endgame_event", fs_56adsendgame_d3, WindowDays: 4),
        ]
    );

    /// <summary>
    /// A second purchase sends nothing, as 2 equals neither threshold. The pack tallies below keep
    /// separate counters and do not advance this one.
    /// </summary>
    static readonly Tally Purchases = new(
        "count_iap_event",
        [
            new(1, "islog_count_1iap_event", fs_1iap_d3, WindowDays: 4),
            new(3, "islog_count_3iap_event", fs_3iap_d3, WindowDays: 4),
        ]
    );

    static readonly Tally SmallGemPacks = new(
        "count_iap_spoonmini0_event",
        [new(1, "islog_count_1iap_spoonmini0_event", fs_1spoonmini0_d3, WindowDays: 4)]
    );

    static readonly Tally LargerGemPacks = new(
        "count_iap_spoonmini1_event",
        [new(1, "islog_count_1iap_spoonmini1_event", fs_1spoonmini1_d3, WindowDays: 4)]
    );

    static readonly Tally EndOfLevelBundles = new(
        "count_iap_bundleendgame_event",
        [new(1, "islog_count_1iap_bundleendgame_event", fs_1bundleendgame_d3, WindowDays: 4)]
    );

    public static void LogEventAdsGem() => AdsForGems.Count();

    public static void LogEventAdsx2Coin() => AdsForDoubleCoins.Count();

    public static void LogEventAdsEndgame() => AdsAtTheEnd.Count();

    /// <summary>
    /// Moves the counter only; product and price are reported by FirebaseControl.LogEventIAP.
    /// </summary>
    public static void LogEventIAP() => Purchases.Count();

    public static void LogEventIAPSpoonmini0() => SmallGemPacks.Count();

    public static void LogEventIAPSpoonmini1() => LargerGemPacks.Count();

    public static void LogEventIAPBundleEndgame() => EndOfLevelBundles.Count();
}
