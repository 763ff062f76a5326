/*
 * Loads the records of daily ads and offers, and decides from the player's segment whether another
 * ad may be watched. InitNormalData must run before the counts mean anything, as the fields start
 * with fresh records.
 */
namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    public DataAdsGem dataAdsGem = new();
    public DataAdsGemCloseShop dataAdsGemCloseShop = new();
    public DataAdsItem dataAdsItem = new();
    public DataAdsx2Coin dataAdsx2Coin = new();
    public int dayActiveAdsForce;

    /// <summary>Whether the segment allows another free-gem ad today.</summary>
    public bool CanWatchGemAd =>
        CheckLevelGreaterOrEqual(Segment.rw_gem_level) && dataAdsGem.countShow < Segment.rw_gem_pd;

    /// <summary>
    /// Both the level and the day's count must allow it. With a limit of 3 a count of 2 passes and
    /// 3 does not; a limit of 0 refuses every time.
    /// </summary>
    public bool CanWatchDoubleCoinAd =>
        CheckLevelGreaterOrEqual(Segment.rw_x2coin_level) && dataAdsx2Coin.countShow < Segment.rw_x2coin_pd;

    static ProgressionUser Segment => DataUserControl.instance.progressionUser;

    /// <summary>Loads the daily and offer records. A new day is noticed only here, not at midnight.</summary>
    public void InitNormalData()
    {
        dataDailyRewardNew = DataDailyRewardNew.Load();
        dataAdsGem = DailyAdRecord.Load<DataAdsGem>(DataAdsGem.Key);
        dataAdsGemCloseShop = DailyAdRecord.Load<DataAdsGemCloseShop>(DataAdsGemCloseShop.Key);
        dataAdsItem = DailyAdRecord.Load<DataAdsItem>(DataAdsItem.Key);
        dataAdsx2Coin = DailyAdRecord.Load<DataAdsx2Coin>(DataAdsx2Coin.Key);
        LoadDayActiveAdsForce();
        LoadOfferRecords();
    }

    void LoadDayActiveAdsForce()
    {
        // The field's name is the store key, so renaming the field would lose the date already
        // stored.
        const string Key = nameof(dayActiveAdsForce);
        const int UsualDays = 30;
        var now = App.Clock.UtcNow;
        var since = App.Store.GetDate(Key);
        if (since is null)
            App.Store.SetDate(Key, now.AddDays(-UsualDays));
        // Whole days from the stored moment to today's midnight: 10:00 two days ago is 1 day 14
        // hours, hence 1. A missing date, or one at least a day past that midnight, gives 30.
        dayActiveAdsForce = now.Date - since is { Days: >= 0 } passed ? passed.Days : UsualDays;
    }
}
