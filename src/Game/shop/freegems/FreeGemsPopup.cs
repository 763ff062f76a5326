/*
 * Gives the free-gem popups their common way to pay, to ask for an ad and to log. A popup sets
 * isAuto before it logs, because Log reads that flag for each event.
 */
namespace Brindlow.Game;

/// <summary>What the two popups that pay gems for ads share.</summary>
public abstract class FreeGemsPopup : MapOffer
{
    protected const string Placement = "ad_gem";

    protected static DataLevelControl Data => DataLevelControl.instance;
    protected static ProgressionUser Segment => DataUserControl.instance.progressionUser;

    /// <summary>
    /// The two lists are paired by place, one amount for the one reward; closed is handed on to the
    /// reward screen.
    /// </summary>
    protected static void Pay(int gems, Action? closed = null) =>
        Scene.rewardUIControl.Init([RewardId.Gems], [gems], "ad_reward", closed);

    protected static TextButton WatchButton(Action watch, float width) =>
        new TextButton(Hue.Green, Languagemanager.Get("get_it"), watch, width, 66, "ui/glyphs/video").Named(
            "Watch for gems"
        );

    protected void LogShown(int? slot = null) => Log(Feature_AD_GEM.ACTION_NAME._show, slot);

    protected void LogWatched(int? slot = null) => Log(Feature_AD_GEM.ACTION_NAME._watch_ad, slot);

    /// <summary>
    /// A null slot leaves ad_count null, while slot 0 is logged as "0".
    /// </summary>
    void Log(Feature_AD_GEM.ACTION_NAME action, int? slot) =>
        new Feature_AD_GEM
        {
            action_name = action,
            ad_count = slot?.ToString(),
            is_auto = isAuto ? Feature_AD_GEM.IS_AUTO._true : Feature_AD_GEM.IS_AUTO._fail,
        }.Log();
}
