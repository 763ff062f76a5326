/*
 * Joins the sale packs to the map. Each pack gets a popup, a button, a TimedOffer and a greeting,
 * the last two filed under its StartPopup code. A TimedOffer pairs a test of whether the pack is
 * live with a claim that marks it as announced. The daily and outfit packs go through AddRotating,
 * because the pack behind their record can change while the map is open.
 */
namespace Brindlow.Game;

/// <summary>Gives each pack its button on the map, and its place among the map's greetings.</summary>
public sealed class OffersOnMap : IMapFeature
{
    static DataLevelControl Packs => DataLevelControl.instance;
    static DataUserControl User => DataUserControl.instance;

    public void Join(SelectLevelControl map)
    {
        var starter = map.PopupOf<StarterPackUI>();
        starter.StartClock();
        map.startPackPbj = starter;
        Offer(
            StartPopup.StarterPack,
            "starter-pack",
            starter,
            new(StarterPackUI.CheckStarterPack, () => map.App.Store.FirstTime(StarterPackUI.ShownKey))
        );
        Offer(
            StartPopup.RestaurantPack,
            "restaurant-pack",
            map.PopupOf<PackNewResUIControl>(),
            new(Packs.CheckPackPackRes, () => Claim(Packs.dataPackNewRes))
        );
        Offer(
            StartPopup.WeeklyPack,
            "weekly-pack",
            map.PopupOf<PackWeeklyControl>(),
            new(Packs.CheckPackWeek, () => Claim(Packs.dataWeekPack))
        );
        Offer(
            StartPopup.MonthlyPack,
            "monthly-pack",
            map.PopupOf<PackMonthControl>(),
            new(Packs.CheckPackMonth, () => Claim(Packs.dataMonthPack))
        );
        Offer(
            StartPopup.DayPack,
            "day-pack",
            map.PopupOf<PackD3D7Control>(),
            new(() => User.CheckPackDay3Or7() != 0, ClaimDayPack)
        );
        // The icon is chosen once, as the map is joined; a later change of IsSweetened does not
        // alter this button.
        Offer(
            StartPopup.NineKPack,
            User.dataPack9K.IsSweetened() ? "icons/rewards/gems-4" : "icons/rewards/gems-3",
            map.PopupOf<GEmPack9kControl>(),
            new(User.CheckPack9kStartmenu, ClaimPack9k)
        );
        CreatePackDailyUI(map);
        CreatePackCustomizeUI(map);

        void Offer(int code, string icon, OfferPopup popup, TimedOffer offer) => Add(map, code, icon, popup, offer);
    }

    static void CreatePackDailyUI(SelectLevelControl map)
    {
        var manager = Packs.dailyPackManager;
        // A name that the table does not hold gives null, and the map then gets no daily button.
        if (DailyPackManager.dailyPackDic.GetValueOrDefault(manager.CheckPackDaily()) is { } pack)
            AddRotating(map, StartPopup.DailyPack, "daily-pack", pack.Popup(map), () => manager.dataPackDaily);
    }

    static void CreatePackCustomizeUI(SelectLevelControl map)
    {
        var manager = Packs.customizePackManager;
        if (PackCustomize.packCustomize.GetValueOrDefault(manager.CheckPack()) is { } popup)
            AddRotating(map, StartPopup.OutfitPack, "outfit-pack", popup(map), () => manager.dataPackCustomize);
    }

    // The pack that follows waits for the next map, so this one's button must not outlive it.
    static void AddRotating(
        SelectLevelControl map,
        int code,
        string icon,
        OfferPopup popup,
        Func<RotationRecord> record
    )
    {
        // The name is held from now on, so IsLive turns false once the record names another pack.
        // The record itself is fetched anew at each call, as the manager may have put another in
        // its place.
        var pack = record().currentPack;
        Add(map, code, icon, popup, new(IsLive, () => Claim(ref record().firstShow, record().Save)));

        // A popup without a button yet counts as live, since null is not false; one whose button
        // is hidden does not.
        bool IsLive() => popup.icon?.Visible != false && record().currentPack == pack && !record().HasEnded();
    }

    static void Add(SelectLevelControl map, int code, string icon, OfferPopup popup, TimedOffer offer)
    {
        // The button asks for more than the greeting does: the popup must also have something to
        // show when opened.
        popup.icon = new MapButton($"open {popup.GetType().Name}", icon, () => popup.Open(isAuto: false))
        {
            IsLive = () => offer.IsLive() && popup.ShowsWhenOpened,
            EndsAt = () => popup.EndsAt,
            TimeFormat = popup is GEmPack9kControl ? GEmPack9kControl.MinutesLeft : TimeText.HoursMinutesSeconds,
        }.In(map.hud.Offers);
        map.TimedOffers[code] = offer;
        map.Greetings[code] = () =>
        {
            // Asked when the greeting's turn comes, as the offer may have ended since the map was
            // joined.
            if (offer.IsLive())
                popup.Open(isAuto: true);
        };
    }

    /// <summary>
    /// Call it only while a day pack is due: any answer but 3 marks the day 7 pack as shown.
    /// </summary>
    static bool ClaimDayPack() =>
        Claim(
            ref User.CheckPackDay3Or7() == 3 ? ref User.infoUser.isShowPack3 : ref User.infoUser.isShowPackD7,
            User.SaveData
        );

    static bool ClaimPack9k() => Claim(ref User.dataPack9K.isShow, User.SaveDataPack9k);

    static bool Claim(PeriodRecord record) => Claim(ref record.isShow, record.Save);

    /// <summary>
    /// The flag comes by reference, so the write lands in the record that save then stores. The
    /// first call returns true and later ones false, until the flag is reset.
    /// </summary>
    static bool Claim(ref bool wasShown, Action save)
    {
        if (wasShown)
            return false;
        wasShown = true;
        save();
        return true;
    }
}
