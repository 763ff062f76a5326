/*
 * Ranks guilds and named members by score in the database, then returns the first hundred of each
 * with the asking player's own place, so that a player below the cut still learns it.
 */
namespace Brindlow.Server;

/// <summary>Everybody on a stand-in server is a neighbour, so the local lists are the global ones.</summary>
sealed class Rankings(Database db)
{
    const int Places = 100;

    public object SeenBy(Player player)
    {
        var guilds = db.All($"SELECT * FROM guild_infos ORDER BY guild_score DESC, id");
        var players = db.All($"SELECT * FROM members WHERE user_name != '' ORDER BY score DESC, level DESC, id");
        // Places count from 0 over the whole list. A guild that is not in it gives -1, for which
        // ElementAtOrDefault finds nothing, and the info goes out empty.
        var guildPlace = guilds.FindIndex(guild => guild.Id == player.Guild);
        var playerPlace = players.FindIndex(row => row.Id == player.Id);
        var topGuilds = new
        {
            guild_top = guilds.Take(Places),
            guild_info = new { info = guilds.ElementAtOrDefault(guildPlace) ?? [], index_guild = guildPlace },
        };
        var topPlayers = new
        {
            player_top = players.Take(Places),
            user_info = new { info = players.ElementAtOrDefault(playerPlace) ?? [], index_player = playerPlace },
        };
        return new
        {
            top_guild_global = topGuilds,
            top_guild_local = topGuilds,
            top_player_global = topPlayers,
            top_player_local = topPlayers,
        };
    }
}
