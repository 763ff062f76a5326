/*
 * Decides when the day 3 and day 7 packs and the 9k pack are due, and keeps the record of the
 * latter. A lost level arms the 9k pack through CallWhenLoseGame, and CheckPack9kStartmenu then
 * tells whether it is still on offer.
 */
namespace Brindlow.Game;

public sealed partial class DataUserControl
{
    public DataPack9k dataPack9K = new();

    bool MayGetPack9k =>
        DataLevelControl.instance.CheckLevelGreaterOrEqual(30) && infoUser.countIAP <= 0 && dataPack9K.countBuy == 0;

    /// <summary>
    /// Limits arming to once a day, and also ends the offer with the day: a pack armed at 23:30 is
    /// gone at midnight, whatever its TimeEnd.
    /// </summary>
    bool WasPack9kArmedToday => dataPack9K.lastDay == Days.Number(App.Clock.UtcNow);

    /// <summary>3 or 7 when the pack of that day of play is due, and otherwise 0.</summary>
    public int CheckPackDay3Or7()
    {
        var packs = DataLevelControl.instance;
        if (
            !RemoteConfigController.SalePacksAreOn
            || packs.CheckPackMonth()
            || packs.CheckPackWeek()
            || packs.CheckPackPackRes()
        )
            return 0;
        // The counter is one behind the day it stands for: 2 gives day 3 and 6 gives day 7, unless
        // that pack was bought.
        return App.Store.GetInt("counttimelogin") switch
        {
            2 when infoUser.buyPackday3 == 0 => 3,
            6 when infoUser.buyPackday7 == 0 => 7,
            _ => 0,
        };
    }

    public bool CheckPack9kStartmenu() =>
        RemoteConfigController.SalePacksAreOn
        && WasPack9kArmedToday
        && MayGetPack9k
        && App.Clock.UtcNow < dataPack9K.TimeEnd;

    /// <summary>The day's first lost level opens an hour of cheap gems to a player who has never paid.</summary>
    public void CallWhenLoseGame()
    {
        if (CheckPackOfferGetmoreGem())
            return;
        // A whole new record is made, so its other fields, such as isShow, go back to their
        // defaults.
        if (MayGetPack9k && !WasPack9kArmedToday)
            dataPack9K = new()
            {
                TimeEnd = App.Clock.UtcNow + DataPack9k.Length,
                lastDay = Days.Number(App.Clock.UtcNow),
            };
        SaveDataPack9k();
    }

    public void SaveDataPack9k() => App.Store.Save(nameof(dataPack9K), dataPack9K);

    void LoadPack9k()
    {
        dataPack9K = App.Store.LoadOrCreate(nameof(dataPack9K), () => new DataPack9k());
        if (dataPack9K.Repair(App.Clock.UtcNow))
            SaveDataPack9k();
    }
}
