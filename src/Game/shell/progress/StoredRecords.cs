using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The stored form of <see cref="DataLevelSave"/>. Like the two below, it keeps a map as parallel arrays.</summary>
public sealed class DataLevelSaveString
{
    public int indexLimit;
    public int levelUnlock;
    public int curKey;
    public int lastLevel;

    [PairedByPlace(With = nameof(value))]
    public int[]? id = [];

    [PairedByPlace]
    public DataLevel?[]? value = [];
    public bool isCollectGiftOfWorld;

    public static string KeyOf(string dataName) => "levelSave" + dataName;

    public static DataLevelSaveString From(DataLevelSave save) =>
        new()
        {
            indexLimit = save.indexLimit,
            levelUnlock = save.levelUnlock,
            curKey = save.curKey,
            lastLevel = save.lastLevel,
            id = [.. save.saveMap.Keys],
            value = [.. save.saveMap.Values],
            isCollectGiftOfWorld = save.isCollectGiftOfWorld,
        };

    /// <param name="levels">The levels of the record's world.</param>
    public DataLevelSave ToRecord(int levels)
    {
        var pairs = LevelsOfTheValues(levels).Zip(value ?? []).Where(pair => pair.First is not null).ToList();
        return new()
        {
            indexLimit = indexLimit,
            levelUnlock = levelUnlock,
            curKey = curKey,
            lastLevel = lastLevel,
            saveMap = new(
                ParallelArrays.ToMap(
                    pairs.Select(pair => pair.First!.Value),
                    pairs.Select(pair => pair.Second),
                    DataLevel.FurtherOn
                )
            ),
            isCollectGiftOfWorld = isCollectGiftOfWorld,
        };
    }

    /// <summary>
    /// Whether the levels are read by their places: the game writes each level of the world in order, so where the
    /// record holds as many values as the world has levels but its ids are not each level once, an id was lost or
    /// spoiled, onto another level or past reading, and the places still tell each level while the ids do not.
    /// </summary>
    public bool ReadsLevelsByPlace(int levels) => value?.Length == levels && !NamesEachLevelOnce(levels);

    bool NamesEachLevelOnce(int levels) => (id ?? []).Order().SequenceEqual(Enumerable.Range(0, levels));

    /// <summary>The level of each value: the level at its place where the levels are read so, and its id elsewhere.</summary>
    IEnumerable<int?> LevelsOfTheValues(int levels)
    {
        var isByPlace = ReadsLevelsByPlace(levels);
        return (value ?? []).Select((_, place) => isByPlace ? place : IdAt(place));
    }

    int? IdAt(int place) => place < (id?.Length ?? 0) ? id![place] : null;
}

public sealed class DataUpgradeString
{
    public bool isFull;

    /// <summary>An id that cannot be read keeps its level, as <see cref="Unread"/>: the level's place names its thing.</summary>
    [PairedByPlace(With = nameof(value), Unread = Unread)]
    public string?[]? id = [];

    [PairedByPlace]
    public int[]? value = [];

    internal const string Unread = "";

    public static string KeyOf(int restaurant, string dataName) => $"dataupgrade{restaurant}{dataName}";

    public static DataUpgradeString From(DataUpgrade upgrade) =>
        new()
        {
            isFull = upgrade.isFull,
            id = [.. upgrade.info.Keys],
            value = [.. upgrade.info.Values],
        };

    public DataUpgrade ToRecord() =>
        new() { isFull = isFull, info = ParallelArrays.ToMap(id, value, Comparer<int>.Default) };

    /// <summary>As <see cref="ToRecord()"/>, where a level's thing may be in doubt, as <see cref="UpgradeLevelsRead"/> tells.</summary>
    public DataUpgrade ToRecord(IReadOnlyList<string> inTableOrder) =>
        new() { isFull = isFull, info = new UpgradeLevelsRead(this, inTableOrder).Levels() };

    /// <inheritdoc cref="UpgradeLevelsRead.HoldsLevelsInDoubt"/>
    public bool HoldsLevelsInDoubt(IReadOnlyList<string> inTableOrder) =>
        new UpgradeLevelsRead(this, inTableOrder).HoldsLevelsInDoubt();
}

public sealed class DataOpenString
{
    [PairedByPlace(With = nameof(value))]
    public string?[]? id = [];

    [PairedByPlace]
    public ItemDataOpen?[]? value = [];

    public static string KeyOf(int restaurant, string dataName) => $"dataopen{restaurant}{dataName}";

    public static DataOpenString From(DataOpen open) =>
        new() { id = [.. open.data.Keys], value = [.. open.data.Values] };

    /// <summary>A pair whose flags cannot be read keeps its place, with the flags of a thing not yet shown.</summary>
    public DataOpen ToRecord() =>
        new() { data = ParallelArrays.ToMap(id, value?.Select(flags => flags ?? new ItemDataOpen())) };

    [JsonIgnore]
    public bool HasUnreadableFlags => value?.Contains(null) == true;
}

/// <summary>A world's summary for the list of worlds.</summary>
public sealed class DataWorldMapShow
{
    /// <summary>Sub-levels won.</summary>
    public int countPlay;

    /// <summary>Keys, which open the next world once the world's levels have given them all.</summary>
    [CountsWhatWasReached]
    public int countStar;

    public static string KeyOf(string dataName) => "dataworldmapshow" + dataName;

    /// <summary>Whether the summary counts a key for each of the world's levels, which opens the next world.</summary>
    public bool HasAllKeysOf(int levels) => countStar >= levels;

    /// <summary>The most sub-levels a world of so many levels has to win: three in each.</summary>
    public static int MostPlays(int levels) => (DataLevel.Done - DataLevel.Open) * levels;

    /// <summary>The keys that a world's stored summary counts; none where it cannot be read.</summary>
    public static int KeysShown(string dataName) => KeysCounted(dataName) ?? 0;

    /// <summary>The keys that a world's stored summary counts; null where it cannot be read.</summary>
    public static int? KeysCounted(string dataName) =>
        Json.TryRead<DataWorldMapShow>(App.Current.Store.GetString(KeyOf(dataName)))?.countStar;
}

public sealed class ListLevelExtra
{
    public const int None = -1;

    /// <summary>
    /// The extra level of each range, or <see cref="None"/>. The first world's first range has no entry. An entry that
    /// cannot be read is none, in its place, so that the ranges after it keep theirs.
    /// </summary>
    [PairedByPlace(Unread = None)]
    public List<int> levelExtra = [];

    public static string KeyOf(string dataName) => "dataExtraTime" + dataName;
}

public static class ParallelArrays
{
    /// <summary>
    /// The complete pairs, so that a damaged record still loads. Of a repeated key the first is kept, or where the
    /// values rank, the greater: which of the two was the player's cannot be told, and the lesser may take away what
    /// they won.
    /// </summary>
    public static Dictionary<TKey, TValue> ToMap<TKey, TValue>(
        IEnumerable<TKey?>? keys,
        IEnumerable<TValue?>? values,
        IComparer<TValue>? rank = null
    )
        where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        foreach (var (key, value) in (keys ?? []).Zip(values ?? []))
            if (key is not null && value is not null)
                Keep(map, key, value, rank);
        return map;
    }

    static void Keep<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue value, IComparer<TValue>? rank)
        where TKey : notnull
    {
        if (map.TryAdd(key, value) || rank is null)
            return;
        if (rank.Compare(value, map[key]) > 0)
            map[key] = value;
    }

    /// <summary>
    /// The map with the given keys first, in their order, and then the others: a pair made afresh in a repair goes
    /// back to its place, so that the pairs after it keep theirs.
    /// </summary>
    public static Dictionary<TKey, TValue> InOrderOf<TKey, TValue>(Dictionary<TKey, TValue> map, IEnumerable<TKey> keys)
        where TKey : notnull
    {
        var ordered = new Dictionary<TKey, TValue>();
        foreach (var key in keys.Where(map.ContainsKey))
            ordered.TryAdd(key, map[key]);
        foreach (var (key, value) in map)
            ordered.TryAdd(key, value);
        return ordered;
    }
}
