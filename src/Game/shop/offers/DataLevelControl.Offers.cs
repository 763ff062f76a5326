/*
 * Decides which sale packs are open, arms them and loads their records. The big offers are kept
 * apart: the week pack goes before the month pack, and a due day pack or an open restaurant pack
 * stops both from being renewed. LoadOfferRecords must run before the loss packs are used, as
 * their list is empty until then.
 */
namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    public readonly DailyPackManager dailyPackManager = new();
    public readonly PackCustomize customizePackManager = new();
    public DataValentinPack dataValentinPack = new();
    public DataWeekPack dataWeekPack = new();
    public DataMonthPack dataMonthPack = new();
    public DataPackNewRes dataPackNewRes = new();

    /// <summary>By <see cref="LossReason"/>.</summary>
    public DataPackNotiEndgame[] dataPackNotiEndgame = [];

    bool SellsCalendarPacks => RemoteConfigController.SalePacksAreOn && CheckLevelGreaterOrEqual(10);

    static int OverallLevel => DataUserControl.instance.OverallLevel;
    /// <summary>
    /// CheckPackDay3Or7 calls the week, month and restaurant checks below, so none of those may ask
    /// this in turn, or the calls would never end.
    /// </summary>
    static bool IsDayPackDue => DataUserControl.instance.CheckPackDay3Or7() != 0;

    public bool CheckPackWeek() => SellsCalendarPacks && dataWeekPack.IsOpen();

    public bool CheckPackMonth() => SellsCalendarPacks && !CheckPackWeek() && dataMonthPack.IsOpen();

    public bool CheckPackPackRes() =>
        RemoteConfigController.SalePacksAreOn && dataPackNewRes.IsOpen() && OverallLevel >= 40;

    /// <summary>Arms the weekend and the month pack, unless another of the big offers has the stage.</summary>
    public void CreateDataPackSale()
    {
        if (IsDayPackDue || CheckPackPackRes())
            return;
        if (!CheckPackMonth())
            dataWeekPack.Renew();
        // Asked after the week pack's renewal, so a week pack just opened already holds the month
        // pack back.
        if (!CheckPackWeek())
            dataMonthPack.Renew();
    }

    /// <summary>A restaurant has opened, which arms its welcome pack.</summary>
    public void CallCreatPackNewRes(int indexRes, int indexWorld)
    {
        if ((indexWorld == 0 && indexRes <= 1) || IsDayPackDue || CheckPackWeek() || CheckPackMonth())
            return;
        // A running pack has a negative count, -0.25 with six hours left, so it is not replaced,
        // nor is one that ended within the last day.
        if (dataPackNewRes.DaysSinceEnd() > 1 && OverallLevel >= 30)
            dataPackNewRes.Arm(indexRes, indexWorld);
    }

    public bool CheckPackEndGame(int index) =>
        RemoteConfigController.SalePacksAreOn && dataPackNotiEndgame[index].IsOpen();

    public void CallWhenEndGame(int index)
    {
        if (OverallLevel >= 20)
            dataPackNotiEndgame[index].CountLoss();
    }

    void LoadOfferRecords()
    {
        dataValentinPack = DataValentinPack.Load();
        dataWeekPack = PeriodRecord.Load<DataWeekPack>();
        dataMonthPack = PeriodRecord.Load<DataMonthPack>();
        dataPackNewRes = PeriodRecord.Load<DataPackNewRes>();
        dataPackNewRes.KeepStartUpToNow();
        dataPackNewRes.KeepCountsInRange();
        // Records stand in the order of the enum's values, so a reason's number finds its own only
        // while the values run from 0 without gaps.
        dataPackNotiEndgame = [.. Enum.GetValues<LossReason>().Select(DataPackNotiEndgame.Load)];
    }
}
