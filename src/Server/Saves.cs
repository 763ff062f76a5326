/*
 * Settles which copy of a player's progress wins, the one sent or the one stored. Exchange looks
 * for a stored save from a higher level, has Keep write the sent one if there is none, and then
 * builds the reply, with a fresh token whichever copy wins.
 */
using System.Text.Json;

namespace Brindlow.Server;

/// <summary>Keeps each player's furthest save.</summary>
sealed class Saves(Database db, Tokens tokens, Tournament tournament)
{
    const int LongestAvatar = 1000;

    static readonly string[] dressUpFields =
    [
        "data_select_customize",
        "data_unlock_customize",
        "data_select_room",
        "data_unlock_room",
    ];

    public object Exchange(Player player, Fields fields)
    {
        var level = fields.Number("levelMax");
        var record = fields.Object("dataSaveToServer");
        // Strictly higher: with 12 stored, a save sent at 10 gets status 0 and the stored record
        // back, while one sent at 12 replaces it and gets status 1. Without a row in saves nothing
        // is ahead.
        var ahead = db.Find(
            $"SELECT record, dress_up FROM saves JOIN players ON id = player WHERE id = {player.Id} AND level_max > {level}"
        );
        if (ahead is null)
            Keep(player, level, record, fields);

        // Read after Keep, so that a name or avatar just sent is in the reply.
        var info = db.One(
            $"""
            SELECT m.user_name, icon, guild_name, m.score, m.data_avatar
            FROM members m JOIN players USING (id) WHERE id = {player.Id}
            """
        );
        return new
        {
            status = ahead is null ? 1 : 0,
            token = tokens.Issue(player),
            info,
            dataSaveToServer = ahead?.Text("record") ?? "",
            dataCustomize = ahead?.Text("dress_up") ?? "",
            dataAvatar = info.Text("data_avatar"),
            tournament = tournament.Running(),
        };
    }

    static string DressUpOf(Fields fields)
    {
        // The outfit is kept whole or not at all: if one of the four is missing, empty text is
        // stored.
        var items = dressUpFields.Select(key => new { key, value = fields.OptionalObject(key) }).ToList();
        return items.All(item => item.value is not null) ? JsonSerializer.Serialize(items) : "";
    }

    void Keep(Player player, int level, string record, Fields fields)
    {
        db.Run($"REPLACE INTO saves VALUES ({player.Id}, {record}, {DressUpOf(fields)})");
        // ifnull keeps the stored value where the request gives none.
        db.Run(
            $"""
            UPDATE players SET level_max = {level}, user_name = ifnull({fields.Optional("nameUser")}, user_name),
                icon = ifnull({fields.OptionalNumber("icon")}, icon),
                data_avatar = ifnull({fields.Optional("dataAvatar", LongestAvatar)}, data_avatar)
            WHERE id = {player.Id}
            """
        );
    }
}
