namespace Brindlow.Game;

/// <summary>How ads and offers are tuned for one segment. "fa" is a forced ad, "rw" a rewarded one, "pd" a cap per day.</summary>
public sealed class ProgressionUser
{
    public int id;
    public string? name_type;
    public int fa_1st_time;
    public int fa_interval;
    public int fa_level;

    /// <summary>The credit towards a forced ad that a won level adds.</summary>
    public int fa_win;
    public int fa_lose;
    public int rw_x2coin_pd;
    public int rw_x2coin_level;
    public int rw_itemend_pd;
    public int rw_life;
    public int rw_cupcake;
    public int rw_mission;

    /// <summary>1 offers free gems one ad at a time; anything else in rounds of five ads.</summary>
    public int rw_gem_type;
    public int rw_gem_pd;
    public int rw_gem_level;
    public int rw_gem_value;

    /// <summary>The seconds between two single free-gem ads.</summary>
    public int rw_gem_time;

    /// <summary>Not 0 makes the map try its offer packs before the free gems.</summary>
    public int prioritizeShowPopup;
    public int levelUnlock;

    /// <summary>The quiet returns to the map between two automatic popups.</summary>
    public int cooldown;
    public int rndPack;
    public int rndAds;
    public int amountLimitShow;

    public bool HasSingleGemAds => rw_gem_type == 1;

    /// <summary>An ad for free gems pays one at least, lest it be watched for nothing.</summary>
    /// <returns>Whether the row was out of range.</returns>
    public bool Repair()
    {
        var held = rw_gem_value;
        rw_gem_value = Repairs.Clamp(
            nameof(RemoteConfigController.progression),
            $"the gems of segment {id}'s ad",
            rw_gem_value,
            1,
            int.MaxValue
        );
        return rw_gem_value != held;
    }
}
