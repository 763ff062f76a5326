using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Game;

/// <summary>A saved state that has come back from the server and passed every check, ready to be written.</summary>
public sealed class DataSaveToServer
{
    /// <summary>The members that stand a second time under their names with a capital, which then count.</summary>
    static readonly string[] doubled =
    [
        .. "timeUnlimitHeart timeUnheart timestarterpack time_install timeCupcake timeshowadgem".Split(' '),
        .. "datetimeItemEndGame time_ads_cupcake".Split(' '),
        SavedKeys.OutfitPack,
    ];

    readonly Dictionary<string, object> writes = [];

    /// <summary>The keys that the record holds as never set, which the device then holds as never set too.</summary>
    readonly List<string> unset = [];

    DataSaveToServer(JsonObject record)
    {
        foreach (var member in doubled)
            if (record[Capitalised(member)] is { } twin)
                record[member] = twin.DeepClone();
        var asked = new Dictionary<string, object?>();
        Table.Unpack(record, asked);
        foreach (var (key, value) in asked)
            if (value is null)
                unset.Add(key);
            else
                writes[key] = value;
        dataAchievement = AchievementsIn(record[SavedKeys.Achievements]);
    }

    /// <summary>
    /// Each achievement's record in its own place, since they are matched to the achievements by where they stand: one
    /// that cannot be read reads as none, which says nothing of its achievement, and is logged. A list that is no list
    /// says nothing of any of them.
    /// </summary>
    static DataArchievement?[] AchievementsIn(JsonNode? list)
    {
        if (list is JsonArray records)
            return [.. records.Select(ReadableOrNone)];
        if (list is not null)
            Store.LogRepair(SavedKeys.Achievements, "came back as no list, so the device keeps its own");
        return [];
    }

    static DataArchievement? ReadableOrNone(JsonNode? record, int place)
    {
        try
        {
            return record.Deserialize<DataArchievement?>(Json.RecordOptions);
        }
        catch (JsonException)
        {
            Store.LogRepair($"{SavedKeys.Achievements}[{place}]", "came back as no record; it reads as none");
            return null;
        }
    }

    public DataArchievement?[] dataAchievement { get; }

    /// <summary>The numbers and texts that the record holds, by their store keys.</summary>
    public IReadOnlyDictionary<string, object> Keys => writes;

    static Mirror Table => SavedKeys.All(DataLevelControl.instance.dataWorldMaps);

    /// <summary>Every member of the record that reading it looks at, the twins with a capital among them.</summary>
    public static IEnumerable<string> MembersRead => [.. Table.Members, .. doubled.Select(Capitalised)];

    /// <summary>
    /// Whether this thread is packing the record now: the copy reads every key it carries, and the tools that learn
    /// which keys play reads tell those reads apart by this.
    /// </summary>
    public static bool IsPacking => packing > 0;

    [ThreadStatic]
    static int packing;

    /// <summary>The store as the record's JSON text.</summary>
    /// <exception cref="JsonException">A stored record that travels as an object is damaged.</exception>
    public static string Pack()
    {
        packing++;
        try
        {
            return Packed().ToJsonString(Json.RecordOptions);
        }
        finally
        {
            packing--;
        }
    }

    /// <summary>The store's records, each member that travels twice under both its names.</summary>
    static JsonNode Packed()
    {
        var record = Table.Pack() ?? new JsonObject();
        foreach (var member in doubled)
        {
            record[Capitalised(member)] = record[member]?.DeepClone();
            if (member == SavedKeys.InstallTime)
                record["IsNull_Time_Install"] = false;
        }
        return record;
    }

    /// <summary>Null for a text that is no such record, or that breaks its limits.</summary>
    public static DataSaveToServer? TryRead(string text)
    {
        try
        {
            return Json.TryReadNode(text) is JsonObject record ? new DataSaveToServer(record) : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the record's values. An empty text is how the copy sends a record never written where it was sent from,
    /// so its key is left unset, as the store holds a record never written: stored empty, it would read as one
    /// spoiled. A world's levels sent so stay as they came: the progress reads an empty text there as a world never
    /// played.
    /// </summary>
    public void WriteTo(Store store)
    {
        unset.ForEach(store.DeleteKey);
        foreach (var (key, value) in writes)
            if (value is int number)
                store.SetInt(key, number);
            else if (value is "" && !IsAWorldsLevels(key))
                store.DeleteKey(key);
            else
                store.SetString(key, (string)value);
    }

    static bool IsAWorldsLevels(string key) =>
        DataLevelControl.instance.dataWorldMaps.Any(world => DataLevelSaveString.KeyOf(world.dataName) == key);

    static string Capitalised(string name) => char.ToUpperInvariant(name[0]) + name[1..];
}
