namespace Brindlow.Game;

public sealed partial class DataUserControl
{
    const string RemoveAdsOfferKey = "dataShowRemoveAds";
    const int ForcedAdsPerOfferDay = 5;
    const int OffersPerOfferDay = 5;

    public DataShowRemoveAds dataShowRemoveAds = new();

    /// <summary>The overall level from which forced ads may show on the maps.</summary>
    public int levelUnlockForceAdsPosition = 40;

    public ForceAdsPosition forceAdsPosition = new() { collectRes = 1 };

    /// <summary>Whether the player gets forced ads, and so has a use for the remove-ads extra of a pack.</summary>
    public bool GetsForcedAds => !OwnsRemoveAds && IsPastForcedAdLevel;

    /// <summary>Whether ads were bought away: the flag counts the purchases, so any count but none is bought.</summary>
    public bool OwnsRemoveAds => App.Store.GetInt(StoreKey.RemoveAds) != 0;
    bool IsPastForcedAdLevel => DataLevelControl.instance.CheckLevelGreaterOrEqual(progressionUser.fa_level);

    /// <summary>True while forced ads still lie ahead of the player.</summary>
    public bool CheckCanShowFA() => !OwnsRemoveAds && progressionUser.fa_level != 0 && !IsPastForcedAdLevel;

    /// <summary>Counts a forced ad, and says whether to offer remove-ads now.</summary>
    public bool CheckWhenCloseAdsForce()
    {
        if (!CheckCanShowFA())
            return false;
        var today = Days.Number(App.Clock.UtcNow);
        if (dataShowRemoveAds.timeShow == today)
            dataShowRemoveAds.countTimeShowPack++;
        else if (++dataShowRemoveAds.countTimeShowAd >= ForcedAdsPerOfferDay)
            dataShowRemoveAds = new() { timeShow = today };
        else
            return false;
        SaveDataShowForceAds();
        return dataShowRemoveAds.countTimeShowPack < OffersPerOfferDay;
    }

    public bool CheckWhenStartSelectmap() => !OwnsRemoveAds && dataShowRemoveAds.countTimeShowPack < OffersPerOfferDay;

    public void SaveDataShowForceAds() => App.Store.Save(RemoveAdsOfferKey, dataShowRemoveAds);
}

public sealed class DataShowRemoveAds
{
    public int countTimeShowAd;
    public int countTimeShowPack;

    /// <summary>The offer day, as <see cref="Days.Number"/> numbers it; 0 before the first.</summary>
    public int timeShow;
}

/// <summary>The places on the maps where a forced ad may show: 1 means that it does.</summary>
public sealed class ForceAdsPosition
{
    public int collectCupcake;
    public int collectMission;
    public int collectRes;
    public int eventToWorldmap;
    public int boxDailyMission;
}
