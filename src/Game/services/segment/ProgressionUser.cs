using System.Text.Json.Serialization;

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

    [JsonIgnore]
    public bool HasSingleGemAds => rw_gem_type == 1;

    /// <summary>A copy of this row, read as the row of a segment that the table lacks.</summary>
    public ProgressionUser StandingInFor(int segment)
    {
        var row = (ProgressionUser)MemberwiseClone();
        row.id = segment;
        return row;
    }

    /// <summary>
    /// Brings each field that is read back within what it can mean: levels, caps, credits, waits and the chooser's
    /// cooldown are none below zero, chances are percentages, and an ad for free gems pays one gem at least, lest it be
    /// watched for nothing, and at most the largest pack's gems. The chooser's cap is left as it is, for one below zero means no offer in a run.
    /// </summary>
    /// <returns>Whether the row was out of range.</returns>
    public bool Repair()
    {
        var repaired = false;
        repaired |= Within(ref fa_level, nameof(fa_level));
        repaired |= Within(ref fa_win, nameof(fa_win));
        repaired |= Within(ref fa_lose, nameof(fa_lose));
        repaired |= Within(ref rw_x2coin_pd, nameof(rw_x2coin_pd));
        repaired |= Within(ref rw_x2coin_level, nameof(rw_x2coin_level));
        repaired |= Within(ref rw_itemend_pd, nameof(rw_itemend_pd));
        repaired |= Within(ref rw_cupcake, nameof(rw_cupcake));
        repaired |= Within(ref rw_gem_pd, nameof(rw_gem_pd));
        repaired |= Within(ref rw_gem_level, nameof(rw_gem_level));
        repaired |= Within(ref rw_gem_value, nameof(rw_gem_value), lowest: 1, highest: MostGemsForAnAd);
        repaired |= Within(ref rw_gem_time, nameof(rw_gem_time));
        repaired |= Within(ref levelUnlock, nameof(levelUnlock));
        repaired |= Within(ref cooldown, nameof(cooldown));
        repaired |= Within(ref rndPack, nameof(rndPack), highest: Percent);
        repaired |= Within(ref rndAds, nameof(rndAds), highest: Percent);
        return repaired;
    }

    const int Percent = 100;

    /// <summary>An ad pays no more than the largest pack sells, which leaves the wallet room for the ads after it.</summary>
    static int MostGemsForAnAd => ShopStock.GemPacks.Max(pack => pack.Gems);

    bool Within(ref int field, string name, int lowest = 0, int highest = int.MaxValue)
    {
        var held = field;
        field = Repairs.Clamp(
            nameof(RemoteConfigController.progression),
            $"segment {id}'s {name}",
            held,
            lowest,
            highest
        );
        return field != held;
    }
}
