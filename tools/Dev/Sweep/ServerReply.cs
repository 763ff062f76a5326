using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The members of the server's reply beside its copy, which the restore also writes back: the wardrobe, the avatar,
/// the player's name and icon, and the running tournament. They are the save's own, so that an unspoiled reply
/// changes nothing.
/// </summary>
static class ServerReply
{
    /// <summary>The stored keys that each member is written to.</summary>
    public static readonly Dictionary<string, string[]> WrittenTo = new()
    {
        ["dataCustomize"] = [DataCustomize2.Key, DataCustomize.Key, DataPackCustomize.StoreName],
        ["dataAvatar"] = [StoreKey.Avatar],
        ["info"] = [StoreKey.UserName, StoreKey.UserIcon],
        ["tournament"] = [],
    };

    /// <summary>The wardrobe's four pieces in the order the restore takes them.</summary>
    static readonly string[] pieces = ["selectCustomize", "listUnlockCustomize", "selectRoom", "listUnlockRoom"];

    public static bool IsMember(string name) => WrittenTo.ContainsKey(name);

    /// <summary>The members as the save would have the server hand them back.</summary>
    public static JsonObject Of(PlayedSave save) =>
        new()
        {
            ["dataCustomize"] = WardrobeOf(save),
            ["dataAvatar"] = save.Values.GetValueOrDefault(StoreKey.Avatar) as string ?? "",
            ["info"] = new JsonObject
            {
                ["user_name"] = save.Values.GetValueOrDefault(StoreKey.UserName) as string ?? "",
                ["icon"] = save.Values.GetValueOrDefault(StoreKey.UserIcon) as int? ?? 0,
            },
            ["tournament"] = Mirror.NodeOf(new DataTournament()),
        };

    /// <summary>The reply, with the copy and the members given, that says the copy wins.</summary>
    public static string Text(string copy, JsonObject members)
    {
        var reply = (JsonObject)members.DeepClone();
        reply["status"] = 0;
        reply["dataSaveToServer"] = copy;
        return "#" + reply.ToJsonString();
    }

    /// <summary>The wardrobe in the form the server keeps it: each piece a JSON text under its upload's name.</summary>
    static string WardrobeOf(PlayedSave save)
    {
        if (
            save.Values.GetValueOrDefault(DataCustomize2.Key) is not string text
            || JsonNode.Parse(text) is not { } record
        )
            return "";
        var list = new JsonArray([
            .. pieces.Select(piece => new JsonObject
            {
                ["key"] = piece,
                ["value"] = record[piece]?.ToJsonString() ?? "",
            }),
        ]);
        return list.ToJsonString();
    }
}
