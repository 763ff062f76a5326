namespace Brindlow.Game;

/// <summary>A world: its levels, their ranges, and its restaurants.</summary>
public sealed class DataWorldMap
{
    /// <summary>By level index, from 0.</summary>
    public ListBaseMap[] listBaseMaps = [];

    public StructMap structMap = new();

    /// <summary>By restaurant; entry s - 1 belongs to the ranges whose <c>indexScenes</c> is s.</summary>
    public Restaurant[] baseUpgrade = [];

    /// <summary>The store key of the world's coins.</summary>
    public string currency = "";

    /// <summary>The suffix of the world's store keys; empty for the first world.</summary>
    public string dataName = "";

    public string nameDataPlayfab = "";
    public string nameDataVoru = "";

    public int LastLevel => structMap.limitLevels[^1].maxLevel;

    /// <summary>The number, from 1, of the restaurant in which a level is played.</summary>
    public int RestaurantOf(int level) => RangeOf(level)?.indexScenes ?? 1;

    /// <summary>Whether a level can be played: a restaurant whose kitchen cannot be read is shut, with all its levels.</summary>
    public bool IsPlayable(int level) => baseUpgrade.ElementAtOrDefault(RestaurantOf(level) - 1)?.IsStandIn != true;

    /// <summary>The range that holds a level; none where the ranges leave it out. A loop, as the map asks every second.</summary>
    public LimitLevel? RangeOf(int level)
    {
        foreach (var range in structMap.limitLevels)
            if (range.Contains(level))
                return range;
        return null;
    }
}

public sealed class StructMap
{
    public LimitLevel[] limitLevels = [];
}

/// <summary>A range of levels behind one key gate. Neighbouring ranges may share a restaurant.</summary>
public sealed class LimitLevel
{
    /// <summary>The restaurant's number, from 1.</summary>
    public int indexScenes;

    /// <summary>The keys that open the range.</summary>
    public int countTickit;

    public int minLevel;
    public int maxLevel;

    public IEnumerable<int> Levels => Enumerable.Range(minLevel, maxLevel - minLevel + 1);

    public bool Contains(int level) => level >= minLevel && level <= maxLevel;
}

/// <summary>A map level: its three sub-levels.</summary>
public sealed class ListBaseMap
{
    public BaseMap[] baseMap = [];
}
