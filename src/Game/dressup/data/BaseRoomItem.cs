using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The room's furniture, back to front.</summary>
public sealed partial record RoomCatalogue(BaseRoomItem[] Categories)
{
    public const string File = "wardrobe/room.json";

    /// <summary>The number of the room that the table holds, which a fresh record names; the screen draws no other.</summary>
    public const int OnlyRoom = 0;

    public static RoomCatalogue Current => Load(App.Current.Content);
}

public sealed partial class BaseRoomItem : DressUpCategory, IJsonOnDeserialized
{
    public NameRoomItem nameRoomItem;
    public int indexRoom;

    /// <summary>Where its bubble floats.</summary>
    public Vector2 bubble;

    /// <summary>It stands where the list would cover it, so the camera slides towards it.</summary>
    public bool MoveCamera;

    public StructBaseRoomItem[] items = [];

    public override string Name => $"{nameRoomItem}";
    public override string AnalyticsName => Name;
    public override IReadOnlyList<DressUpItem> All => items;

    public string PictureOf(int id) => $"{sheet}/{Name.ToLowerInvariant()}{id}";

    void IJsonOnDeserialized.OnDeserialized() => Array.ForEach(items, item => item.Kind = this);
}

public sealed class StructBaseRoomItem : DressUpItem
{
    public int level_unlock;

    [JsonIgnore]
    public BaseRoomItem Kind { get; internal set; } = new();

    public override DressUpCategory Category => Kind;
    public override int Level
    {
        get => level_unlock;
        internal set => level_unlock = value;
    }
}
