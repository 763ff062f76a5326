using System.Text.Json.Nodes;

namespace Brindlow.Game;

public sealed partial class SaveAndLoadDataToSever
{
    const string DressUpKey = "DataCustomize2";

    static readonly (string Field, string Member)[] dressUpPieces =
    [
        ("data_select_customize", "selectCustomize"),
        ("data_unlock_customize", "listUnlockCustomize"),
        ("data_select_room", "selectRoom"),
        ("data_unlock_room", "listUnlockRoom"),
    ];

    IEnumerable<WebField> DressUpFields() =>
        Store.GetString(DressUpKey) is { Length: > 0 } text && JsonNode.Parse(text) is JsonObject record
            ? dressUpPieces.Select(piece => new WebField(piece.Field, record[piece.Member]?.ToJsonString() ?? "{}"))
            : [];

    void RestoreDressUp(string text)
    {
        var pieces = Json.TryRead<JsonDataCustomize?[]>(text)?.Select(item => Json.TryRead<JsonObject>(item?.value));
        var record = dressUpPieces.Zip(pieces ?? []).ToDictionary(pair => pair.First.Member, pair => pair.Second);
        if (record.Count(piece => piece.Value is not null) == dressUpPieces.Length)
            Store.Save(DressUpKey, record);
    }
}
