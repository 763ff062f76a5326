using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>Something to wear or to put in the room. Its id is its position in its category.</summary>
public abstract class DressUpItem
{
    public int id;
    public TypeUnlock typeUnlock;
    public TypePrice typePrice;
    public int price;

    [JsonIgnore]
    public abstract DressUpCategory Category { get; }

    /// <summary>The overall level that opens it, which its card names.</summary>
    [JsonIgnore]
    public abstract int Level { get; internal set; }

    public string iconUI => $"{Category.sheet}/icon-{id}";
    public string AnalyticsName => Category.AnalyticsName + id;
}

public abstract partial class DressUpCategory
{
    /// <summary>The sheet of its pictures and icons.</summary>
    public string sheet = "";

    /// <summary>Its key in the saved record, without the digit of the chef or the room.</summary>
    public abstract string Name { get; }

    public abstract string AnalyticsName { get; }

    [JsonIgnore]
    public abstract IReadOnlyList<DressUpItem> All { get; }
}
