using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The members of the server's reply beside its copy, which the restore also writes back: the wardrobe, the avatar,
/// the player's name and icon, and the running tournament; and the status and the token, which say whether it does.
/// They are the save's own, so that an unspoiled reply changes nothing.
/// </summary>
static class ServerReply
{
    public const string Status = "status";

    /// <summary>The wardrobe as earlier versions sent it, which the reply carries as its wardrobe member.</summary>
    public const string OldWardrobe = nameof(DataCustomizeSaveToSever);

    const string Wardrobe = "dataCustomize";

    const string Info = "info";

    /// <summary>
    /// The stored keys that each member is written to: the wardrobe in its current form to itself alone, in the old
    /// form to the old wardrobe and the outfit packs, from which the current form is made again.
    /// </summary>
    public static readonly Dictionary<string, string[]> WrittenTo = new()
    {
        [Wardrobe] = [DataCustomize2.Key],
        [OldWardrobe] = [DataCustomize2.Key, DataCustomize.Key, DataPackCustomize.StoreName],
        ["dataAvatar"] = [StoreKey.Avatar],
        [Info] = [StoreKey.UserName, StoreKey.UserIcon],
        ["tournament"] = [],
        [Status] = [],
        ["token"] = [StoreKey.StreamToken],
    };

    /// <summary>The wardrobe's four pieces in the order the restore takes them.</summary>
    public static readonly string[] Pieces = ["selectCustomize", "listUnlockCustomize", "selectRoom", "listUnlockRoom"];

    /// <summary>The fields of the player's info, by the stored key that each is written to.</summary>
    static readonly Dictionary<string, string> InfoFields = new()
    {
        ["$.user_name"] = StoreKey.UserName,
        ["$.icon"] = StoreKey.UserIcon,
    };

    /// <summary>The old form's two records, by the stored key that each is written to.</summary>
    static readonly (string Member, string Key)[] OldRecords =
    [
        (nameof(DataCustomizeSaveToSever.dataCustomizeSaveToSever), DataCustomize.Key),
        (nameof(DataCustomizeSaveToSever.dataPackCustomizeSaveToSever), DataPackCustomize.StoreName),
    ];

    public static bool IsMember(string name) => WrittenTo.ContainsKey(name);

    /// <summary>
    /// The stored keys that a spoiled member writes: a field of the info its own key; a field of the old wardrobe its
    /// record, with the current form that is made from the old one; of the outfit packs their record alone.
    /// </summary>
    /// <param name="atSignIn">
    /// Whether the copy comes back after a sign-in, the one restore that stores the player's icon: the start's stores
    /// the name alone.
    /// </param>
    public static string[] KeysWrittenBy(Spoiled spoiled, bool atSignIn) =>
        [.. AnyRestoreWrites(spoiled).Where(key => atSignIn || key != StoreKey.UserIcon)];

    static string[] AnyRestoreWrites(Spoiled spoiled)
    {
        if (spoiled.Key == Info && InfoFieldOf(spoiled.Path) is { } key)
            return [key];
        if (spoiled.Key == OldWardrobe && OldRecordIn(spoiled.Path) is { } record)
            return record.Key == DataCustomize.Key ? [DataCustomize.Key, DataCustomize2.Key] : [record.Key];
        return WrittenTo[spoiled.Key];
    }

    static string? InfoFieldOf(string path) =>
        InfoFields.FirstOrDefault(field => AfterTheWalk.IsUnder(path, field.Key)).Value;

    static (string Member, string Key)? OldRecordIn(string path) =>
        OldRecords
            .Where(record => AfterTheWalk.IsUnder(path, $"$.{record.Member}"))
            .Select(record => ((string, string)?)record)
            .FirstOrDefault();

    /// <summary>The members as the save would have the server hand them back, the wardrobe in its current form.</summary>
    public static JsonObject Of(PlayedSave save) =>
        new()
        {
            [Status] = 0,
            ["token"] = save.Values.GetValueOrDefault(StoreKey.StreamToken) as string ?? "",
            [Wardrobe] = WardrobeOf(save),
            ["dataAvatar"] = save.Values.GetValueOrDefault(StoreKey.Avatar) as string ?? "",
            ["info"] = new JsonObject
            {
                ["user_name"] = save.Values.GetValueOrDefault(StoreKey.UserName) as string ?? "",
                ["icon"] = save.Values.GetValueOrDefault(StoreKey.UserIcon) as int? ?? 0,
            },
            ["tournament"] = Mirror.NodeOf(new DataTournament()),
        };

    /// <summary>
    /// The old form's record before it is written as a text: the old wardrobe, a fresh one where the save has none,
    /// and the outfit packs.
    /// </summary>
    public static JsonObject OldWardrobeOf(PlayedSave save) =>
        new()
        {
            [nameof(DataCustomizeSaveToSever.dataCustomizeSaveToSever)] =
                RecordOf(save, DataCustomize.Key) ?? Mirror.NodeOf(new DataCustomize()),
            [nameof(DataCustomizeSaveToSever.dataPackCustomizeSaveToSever)] =
                RecordOf(save, DataPackCustomize.StoreName) ?? new JsonObject(),
        };

    /// <summary>
    /// The members with the wardrobe in the old form, a record written as a JSON string, as it stands: written as the
    /// game writes it, each quote escaped by a backslash rather than as a code.
    /// </summary>
    public static JsonObject WithOldWardrobe(JsonObject members, string record)
    {
        var reply = (JsonObject)members.DeepClone();
        reply[Wardrobe] = Json.Write(record);
        return reply;
    }

    /// <summary>The reply with the copy and the members given.</summary>
    public static string Text(string copy, JsonObject members)
    {
        var reply = (JsonObject)members.DeepClone();
        reply["dataSaveToServer"] = copy;
        return "#" + reply.ToJsonString();
    }

    /// <summary>
    /// The stored record that a field of the wardrobe lands in, and its path there: a piece of the current form lands
    /// in the wardrobe under its name, the old form's two records in their own keys. Other members land as they are.
    /// </summary>
    public static Spoiled Landed(Spoiled spoiled) =>
        spoiled.Key switch
        {
            Wardrobe => spoiled with { Key = DataCustomize2.Key, Path = PieceOf(spoiled.Path) },
            OldWardrobe => OldRecordOf(spoiled),
            Info when InfoFieldOf(spoiled.Path) is { } key => spoiled with { Key = key, Path = Spoilers.Whole },
            _ => spoiled with { Path = Spoilers.Whole },
        };

    /// <summary>
    /// The records that a spoiled member lands in, each with its path: a field of the old wardrobe lands in its own
    /// record too, and in the current wardrobe at what it carries there, as the current one is made from it.
    /// </summary>
    public static IEnumerable<Spoiled> LandedIn(Spoiled spoiled)
    {
        var landed = Landed(spoiled);
        if (spoiled.Key != OldWardrobe || landed.Key != DataCustomize.Key || landed.Path == Spoilers.Whole)
            return [landed];
        var carried = CarriedIntoTheWardrobe(landed.Path);
        return [landed, .. carried.Select(path => spoiled with { Key = DataCustomize2.Key, Path = path })];
    }

    /// <summary>
    /// The paths of the current wardrobe that a field of the old one carries, as the current one is made from it shelf
    /// by shelf: a chef's shelf to that shelf's pieces and what is put on from it, the rooms' to the rooms, the chef
    /// and what is worn to the look. The whole wardrobe for any other field.
    /// </summary>
    static string[] CarriedIntoTheWardrobe(string path)
    {
        var shelf = System.Text.RegularExpressions.Regex.Match(
            path,
            @"^\$\.listItemCustomize(?<of>Female|Male|Room)(\.(?<name>[^.\[]+))?"
        );
        if (shelf.Success && shelf.Groups["of"].Value == "Room")
            return ["$.listUnlockRoom", "$.selectRoom"];
        if (shelf.Success && !shelf.Groups["name"].Success)
            return ["$.listUnlockCustomize", "$.selectCustomize.selectDress"];
        if (shelf.Success)
        {
            var key = shelf.Groups["name"].Value + (shelf.Groups["of"].Value == "Female" ? "0" : "1");
            return [$"$.listUnlockCustomize.{key}", $"$.selectCustomize.selectDress.{key}"];
        }
        string[] look = ["IndexCharacter", "isDress"];
        return look.FirstOrDefault(field => AfterTheWalk.IsUnder(path, $"$.{field}")) is { } worn
            ? [$"$.selectCustomize.{worn}"]
            : [Spoilers.Whole];
    }

    /// <summary>
    /// The wardrobe's field that a path within the reply's list of pieces reaches: a piece, its text, or a field within
    /// the text; any other path as it stands.
    /// </summary>
    static string PieceOf(string path)
    {
        var piece = System.Text.RegularExpressions.Regex.Match(path, @"^\$\[(\d+)\](?:\.value(\$.*)?)?$");
        if (!piece.Success || int.Parse(piece.Groups[1].Value) >= Pieces.Length)
            return path;
        var within = piece.Groups[2].Success ? piece.Groups[2].Value[1..] : "";
        return $"$.{Pieces[int.Parse(piece.Groups[1].Value)]}{within}";
    }

    static Spoiled OldRecordOf(Spoiled spoiled) =>
        OldRecordIn(spoiled.Path) is var (member, key)
            ? spoiled with
            {
                Key = key,
                Path = Spoilers.Whole + spoiled.Path[$"$.{member}".Length..],
            }
            : spoiled with
            {
                Key = DataCustomize.Key,
                Path = Spoilers.Whole,
            };

    static JsonNode? RecordOf(PlayedSave save, string key) =>
        save.Values.GetValueOrDefault(key) is string text ? Json.TryReadNode(text) : null;

    /// <summary>The wardrobe in the form the server keeps it: each piece a JSON text under its upload's name.</summary>
    static string WardrobeOf(PlayedSave save)
    {
        if (
            save.Values.GetValueOrDefault(DataCustomize2.Key) is not string text
            || Json.TryReadNode(text) is not { } record
        )
            return "";
        var list = new JsonArray([
            .. Pieces.Select(piece => new JsonObject
            {
                ["key"] = piece,
                ["value"] = record[piece]?.ToJsonString() ?? "",
            }),
        ]);
        return list.ToJsonString();
    }
}
