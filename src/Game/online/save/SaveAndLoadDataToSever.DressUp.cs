using System.Text.Json;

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
        DressUp.dataCustomizeOld = Store.Save(DataCustomize.Key, old.dataCustomizeSaveToSever ?? new());
        Store.Save(DataPackCustomize.StoreName, old.dataPackCustomizeSaveToSever ?? new());
        DressUp.dataCustomize2 = new DataCustomize2();
        DressUp.SwapDataNew();
        DressUp.CreatDataNew();
        DressUp.SaveData();
    }

    /// <summary>
    /// Takes the four pieces by position. Unless all can be read, the wardrobe stays as it is. An owned id that cannot
    /// be read names no piece.
    /// </summary>
    public void ChangeDataCustomizeNew(string text)
    {
        if (
            GameServer.Parse<JsonDataCustomize[]>(text) is [var look, var clothes, var room, var furniture, ..]
            && GameServer.Parse<SelectedDressUp>(look.value) is { } selectCustomize
            && GameServer.Parse<Dictionary<string, List<int>>>(clothes.value, Json.IdListOptions)
                is { } listUnlockCustomize
            && GameServer.Parse<SelectedRoom>(room.value) is { } selectRoom
            && GameServer.Parse<Dictionary<string, List<int>>>(furniture.value, Json.IdListOptions)
                is { } listUnlockRoom
        )
        {
            DressUp.dataCustomize2 = new DataCustomize2
            {
                selectCustomize = selectCustomize,
                listUnlockCustomize = listUnlockCustomize,
                selectRoom = selectRoom,
                listUnlockRoom = listUnlockRoom,
            };
            DressUp.MendSelections();
            Store.Save(DataCustomize2.Key, DressUp.dataCustomize2);
        }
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

    // The old form is a JSON text that was itself written as a JSON string.
    void RestoreDressUp(string text)
    {
        if (!text.Contains(nameof(DataCustomizeSaveToSever.dataCustomizeSaveToSever)))
            ChangeDataCustomizeNew(text);
        else if (GameServer.Parse<DataCustomizeSaveToSever>(text.Replace("\\", "")[1..^1]) is { } old)
            ChangeDataCustomizeOld(old);
    }
}
