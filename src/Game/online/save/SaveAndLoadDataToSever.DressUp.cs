using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brindlow.Game;

/// <summary>The dress-up state as earlier versions sent it.</summary>
public sealed class DataCustomizeSaveToSever
{
    public DataCustomize? dataCustomizeSaveToSever;
    public DataPackCustomize? dataPackCustomizeSaveToSever;
}

public sealed partial class SaveAndLoadDataToSever
{
    static BaseDataClothesSence DressUp => BaseDataClothesSence.Current;

    public void ChangeDataCustomizeOld(DataCustomizeSaveToSever old)
    {
        var packs = PacksKeepingTheBought(old.dataPackCustomizeSaveToSever);
        DressUp.dataCustomizeOld = Store.Save(DataCustomize.Key, old.dataCustomizeSaveToSever ?? new());
        DressUp.dataCustomize2 = new DataCustomize2();
        DressUp.SwapDataNew();
        packs.KeepClothesBought(DressUp);
        DressUp.CreatDataNew();
        DressUp.SaveData();
    }

    /// <summary>The old form's record of the outfit packs, with what the device bought; without one, the device's.</summary>
    DataPackCustomize PacksKeepingTheBought(DataPackCustomize? received)
    {
        var own = Store.Load<DataPackCustomize>(DataPackCustomize.StoreName);
        if (received is null)
            return own;
        DataPackCustomize.KeepBought(received, own);
        return Store.Save(DataPackCustomize.StoreName, received);
    }

    /// <summary>
    /// Takes the four pieces by position, each that can be read; a piece that is no piece still holds its place, and
    /// unless there are four, the wardrobe stays as it is. A selection that cannot be read gives way to the fresh one,
    /// and a list of what is owned that cannot be read keeps the device's own: taken all or nothing, one unreadable
    /// selection would lose what the player owns in the others. An owned id that cannot be read names no piece.
    /// </summary>
    public void ChangeDataCustomizeNew(string text)
    {
        if (GameServer.ParseEach<JsonDataCustomize>(text) is not [var look, var clothes, var room, var furniture, ..])
            return;
        var own = Store.Load<DataCustomize2>(DataCustomize2.Key);
        var unread = new List<string>();
        var mended = 0;
        DressUp.dataCustomize2 = new DataCustomize2
        {
            selectCustomize = Piece<SelectedDressUp>(look, "look", unread, ref mended) ?? new(),
            listUnlockCustomize = Owned(clothes, "clothes", own.listUnlockCustomize, unread, ref mended),
            selectRoom = Piece<SelectedRoom>(room, "room", unread, ref mended) ?? new(),
            listUnlockRoom = Owned(furniture, "furniture", own.listUnlockRoom, unread, ref mended),
        };
        if (unread.Count > 0)
            Store.LogRepair(
                DataCustomize2.Key,
                $"came back with its {string.Join(", ", unread)} unreadable: a selection reads as fresh, a list as kept"
            );
        if (mended > 0)
            Store.LogRepair(DataCustomize2.Key, $"came back with {Json.Mended(mended)}");
        Store.Load<DataPackCustomize>(DataPackCustomize.StoreName).KeepClothesBought(DressUp);
        DressUp.MendSelections();
        Store.Save(DataCustomize2.Key, DressUp.dataCustomize2);
    }

    /// <summary>
    /// What is owned, read shelf by shelf: a shelf that cannot be read keeps the device's own, and is mended, so that
    /// one spoiled shelf loses none of the others. A piece that holds no shelves at all keeps the device's list.
    /// </summary>
    static Dictionary<string, List<int>> Owned(
        JsonDataCustomize? piece,
        string name,
        Dictionary<string, List<int>> own,
        List<string> unread,
        ref int mended
    )
    {
        if ((piece is null ? null : Json.TryReadNode(piece.value)) is not JsonObject shelves)
        {
            unread.Add(name);
            return own;
        }
        var owned = new Dictionary<string, List<int>>();
        foreach (var (shelf, ids) in shelves)
            if (OwnedOn(shelf, ids, own.GetValueOrDefault(shelf), ref mended) is { } kept)
                owned[shelf] = kept;
        return owned;
    }

    /// <summary>
    /// The ids owned on one shelf. An id that cannot be read, or that could name no item, could have been any of them,
    /// so the shelf keeps the device's own beside the copy's others; none that could name no item is kept. An id that
    /// this wardrobe lacks is kept, as the copy may be of a version that holds the piece, and so are the device's own,
    /// as the id may be spoilt as well.
    /// </summary>
    static List<int>? OwnedOn(string key, JsonNode? ids, List<int>? own, ref int mended)
    {
        var read = GameServer.Parse<List<int>>(ids?.ToJsonString() ?? "null", out var passedOver, Json.IdListOptions);
        if (read is null)
        {
            mended++;
            return own;
        }
        var unnamed = read.RemoveAll(id => !Shelf.CouldName(id));
        var shelf = DressUp.ShelfUnder(key);
        unnamed += shelf is null ? 0 : read.Count(id => !shelf.Names(id));
        if (passedOver + unnamed == 0)
            return read;
        mended += passedOver + unnamed;
        return [.. (own ?? []).Union(read)];
    }

    /// <summary>
    /// The piece's record; null where it cannot be read, which is noted by its name. The values within it that could
    /// not be read as they stood are added to those mended.
    /// </summary>
    static T? Piece<T>(
        JsonDataCustomize? piece,
        string name,
        List<string> unread,
        ref int mended,
        JsonSerializerOptions? options = null
    )
        where T : class
    {
        var passedOver = 0;
        var record = piece is null ? null : GameServer.Parse<T>(piece.value, out passedOver, options);
        mended += passedOver;
        if (record is null)
            unread.Add(name);
        return record;
    }

    WebField[] DressUpFields()
    {
        var text = Store.GetString(DataCustomize2.Key);
        if (text == "")
            return [];
        // Read as it stands, not repaired: the wardrobe's loader repairs it and logs that, which may come later.
        var record =
            JsonSerializer.Deserialize<DataCustomize2>(text, Json.RecordOptions)
            ?? throw new JsonException("The wardrobe is damaged.");
        return
        [
            new("data_select_customize", Json.Write(record.selectCustomize)),
            new("data_unlock_customize", Json.Write(record.listUnlockCustomize)),
            new("data_select_room", Json.Write(record.selectRoom)),
            new("data_unlock_room", Json.Write(record.listUnlockRoom)),
        ];
    }

    void RestoreDressUp(string text)
    {
        if (!text.Contains(nameof(DataCustomizeSaveToSever.dataCustomizeSaveToSever)))
            ChangeDataCustomizeNew(text);
        else if (GameServer.Parse<DataCustomizeSaveToSever>(OldFormRecord(text), out var mended) is { } old)
        {
            if (mended > 0)
                Store.LogRepair(DataCustomize.Key, $"came back in the old form with {Json.Mended(mended)}");
            ChangeDataCustomizeOld(old);
        }
        else
            Store.LogRepair(DataCustomize2.Key, "came back in the old form, unreadable, and stays as it was");
    }

    /// <summary>
    /// The old form is a JSON text that was itself written as a JSON string, so it is read as any string is: its
    /// escapes, whether a backslash or a code, give back the text, and a quote or backslash within a value stays.
    /// </summary>
    static string OldFormRecord(string text) =>
        Json.TryReadNode(text) is JsonValue value && value.TryGetValue<string>(out var record) ? record : "";
}
