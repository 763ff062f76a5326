/*
 * Picks a popup code by going down a fixed order of priority and returning at the first match.
 * AtFirstOpening serves the run's first opening of the map, while AtReopening serves later ones
 * and ends in the timed offers, which ChooseOffer and Rotate space out through the shared counter
 * countSlm. Choosing is not a mere query: it can set an offer's shown flag, clear the quest's
 * restart flag, move the counter and call defer. Ask once per greeting, and use the code that
 * comes back.
 */
namespace Brindlow.Game;

/// <summary>Chooses the one <see cref="StartPopup"/> that greets the player on the map.</summary>
/// <param name="defer">Parks a next level that waits to open.</param>
public sealed class PopupChooser(IReadOnlyDictionary<int, TimedOffer> offers, Action defer)
{
    const int NamelessUntil = 10;
    const int FirstCalendarLevel = 4;
    const int EventLevels = 15;

    static DataLevelControl Progress => DataLevelControl.instance;
    static EventControl Events => EventControl.instance;
    static bool NeedsName => Progress.CheckLevelGreater(NamelessUntil) && OwnProfile.StoredName() == "";

    /// <summary>
    /// World 0 has no such gift, and elsewhere the gift stops waiting once levelUnlock leaves 0.
    /// </summary>
    static bool GiftWaits =>
        Progress.levelSave is { isCollectGiftOfWorld: false, levelUnlock: 0 }
        && DataUserControl.instance.indexWorld != 0;

    public static int AtFirstOpening()
    {
        if (NeedsName)
            return StartPopup.Profile;
        if (DailyRewardControl.CheckDailyBonus())
            return StartPopup.DailyReward;
        // A running food event hides the gift and the level events even when it has nothing to
        // show. Missing data compares as false, as does a count of 15, and both give None.
        return Events.CheckEventInTime() switch
        {
            MapEvent.FoodLorry => Events.dataFoodLorryEvent?.levelUnlock < EventLevels
                ? StartPopup.FoodLorry
                : StartPopup.None,
            MapEvent.FoodCourt => Events.dataFoodCourtEvent?.LevelsDone < EventLevels
                ? StartPopup.FoodCourt
                : StartPopup.None,
            MapEvent.Quest => QuestNews() ?? StartPopup.Quest,
            _ => GiftWaits ? StartPopup.NewWorldGift : LevelEventIntro() ?? StartPopup.None,
        };
    }

    /// <param name="asksName">False once the ask for a name has just been closed, which would otherwise open
    /// again.</param>
    public int AtReopening(bool asksName = true)
    {
        if (asksName && NeedsName)
            return StartPopup.Profile;
        if (Progress.CheckLevelEqual(FirstCalendarLevel) && DailyRewardControl.CheckDailyBonus())
            return StartPopup.DailyReward;
        if (LevelEventIntro() is { } intro)
            return Deferring(intro);
        if (Events.CheckEventInTime() == MapEvent.Quest && QuestNews() is { } news)
            return news;
        return GiftWaits ? Deferring(StartPopup.NewWorldGift) : ChooseOffer();
    }

    static int? LevelEventIntro()
    {
        var manager = EventGameplayManager.instance;
        if (manager.CheckFirstOpen())
            return null;
        return manager.CheckEventManager() switch
        {
            LevelEvent.Spin => StartPopup.Spin,
            LevelEvent.Sugar => StartPopup.Sugar,
            LevelEvent.Vizi => StartPopup.Vizi,
            _ => null,
        };
    }

    /// <summary>
    /// Null means no news. The restart notice clears its flag and saves, so it is returned once per
    /// restart; the other two come back for as long as their condition holds.
    /// </summary>
    static int? QuestNews()
    {
        if (Events.dataConsecutiveEvent is not { } quest)
            return null;
        if (quest.countConsecutive >= DataConsecutiveEvent.Goal)
            return StartPopup.QuestComplete;
        // Whole chests count, as the division drops the remainder: if a chest took 3 wins, 7 wins
        // would check the first 2 entries of keep.
        if (quest.keep.Take(quest.countConsecutive / DataConsecutiveEvent.WinsPerChest).Contains(false))
            return StartPopup.QuestKeepOrEnd;
        if (!quest.isStartOver)
            return null;
        quest.isStartOver = false;
        Events.SaveDataCusentiveEvent();
        return StartPopup.QuestStartOver;
    }

    /// <summary>A draw from 0 to 99 passes when it is no more than the chance, so 0 still passes once in a hundred.</summary>
    static bool Chance(int percent) => App.Current.Random.Next(100) <= percent;

    static int? TryFreeGems(ProgressionUser segment)
    {
        if (
            segment.rw_gem_type != 0
            || !Progress.CheckLevelGreaterOrEqual(segment.levelUnlock)
            || !Chance(segment.rndAds)
        )
            return null;
        // Restarts the cooldown as Offering does, but without calling defer.
        Progress.countSlm = 0;
        return StartPopup.FreeGems;
    }

    int ChooseOffer()
    {
        List<int> known = [];
        // The first live offer not shown before wins at once, and later ones keep their flags for
        // another opening. Codes without an entry in offers are skipped.
        foreach (var code in StartPopup.Offers.Where(code => offers.GetValueOrDefault(code)?.IsLive() == true))
        {
            if (offers[code].ClaimFirstShow())
                return Offering(code);
            known.Add(code);
        }
        return Rotate(known, DataUserControl.instance.progressionUser) ?? StartPopup.None;
    }

    int? Rotate(List<int> known, ProgressionUser segment)
    {
        // At -1 the cooldown is skipped, and the counter goes to 0 even when no offer is known and
        // None is returned.
        if (Progress.countSlm == -1)
            return Offering(known.Count > 0 ? Draw() : StartPopup.None);
        // With a cooldown of 3, a counter at 0 gives three quiet openings, and the fourth tries.
        // If both tries fail the counter stays, so the next opening tries again.
        if (Progress.countSlm >= segment.cooldown)
            return segment.prioritizeShowPopup != 0
                ? TryPack() ?? TryFreeGems(segment)
                : TryFreeGems(segment) ?? TryPack();
        Progress.countSlm++;
        return null;

        int? TryPack() => known.Count > 0 && Chance(segment.rndPack) ? Offering(Draw()) : null;
        int Draw() => known[App.Current.Random.Next(known.Count)];
    }

    int Offering(int code)
    {
        Progress.countSlm = 0;
        return Deferring(code);
    }

    /// <summary>
    /// For popups that must come before a waiting level: defer parks that level before the code is
    /// returned.
    /// </summary>
    int Deferring(int code)
    {
        defer();
        return code;
    }
}
