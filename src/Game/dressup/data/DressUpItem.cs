using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>Something to wear or to put in the room. Its id is its position in its category.</summary>
public abstract class DressUpItem
{
    public int id;
    public TypeUnlock typeUnlock;
    public TypePrice typePrice;
    public int price;

    /// <summary>
    /// It holds the place of an id that its file lacks, lest the pieces after it move to the ids of others: nobody is
    /// sold or given it, though a player who owned the piece that was there keeps it.
    /// </summary>
    [JsonIgnore]
    public bool HoldsAPlace { get; init; }

    /// <summary>
    /// It only holds a place, and there is nothing of it to draw: its pictures went with its row, or it is a colour,
    /// which was all in the row.
    /// </summary>
    [JsonIgnore]
    public bool IsNothing => HoldsAPlace && (LacksPictures || Category is BaseClothesItem { IsColour: true });

    [JsonIgnore]
    internal bool LacksPictures { get; set; }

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

    /// <summary>
    /// What is worn when an item is taken off or a try-on ends: the first item that every player owns from the start.
    /// Null in a category that has none, which the reading names.
    /// </summary>
    [JsonIgnore]
    public DressUpItem? FirstOwnedFromStart =>
        All.FirstOrDefault(item => item.typeUnlock is TypeUnlock.Default or TypeUnlock.Free);

    /// <summary>
    /// A fresh player wears the Default item, and takes off to the first item, which must be theirs: a piece that only
    /// holds a place before it is nobody's, and is passed over.
    /// </summary>
    [JsonIgnore]
    public bool StartsOwned =>
        All.Any(item => item.typeUnlock == TypeUnlock.Default)
        && All.FirstOrDefault(item => !item.HoldsAPlace) == FirstOwnedFromStart;

    public const string NotStartingOwned = "it needs a Default item, and its first item must be owned from the start";
}
