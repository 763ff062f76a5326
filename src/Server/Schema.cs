/*
 * Holds the SQLite script that sets up the server's tables, indexes and views. Every CREATE is
 * skipped for what exists, so the script can run again on a filled database, but a changed
 * definition does not alter a table or view that is already there. Other classes lean on its keys:
 * Saves replaces by player, and Tournament inserts or ignores by week and player. Rankings reads
 * the views with SELECT *, so a column added to either goes out to clients.
 */
namespace Brindlow.Server;

/// <summary>
/// Saves fills its table by position, so the order of those columns must stay. NOCASE makes Chefs
/// and chefs the same guild name, and AUTOINCREMENT never hands out a deleted row's id again. In
/// members a player without a guild has an empty guild_name and iconGuild 0, while guild stays
/// null. In guild_infos the join drops a guild whose leader has no player row, and the two-argument
/// min caps the total, so scores of 2147483000 and 1000 give 2147483647.
/// </summary>
static class Schema
{
    /// <summary>The views name their columns as the replies name their fields.</summary>
    public const string Text = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;

        CREATE TABLE IF NOT EXISTS accounts (id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE COLLATE NOCASE);
        CREATE TABLE IF NOT EXISTS players (
            id INTEGER PRIMARY KEY, user_id TEXT UNIQUE, apple_id TEXT UNIQUE, device_id TEXT NOT NULL UNIQUE,
            user_name TEXT NOT NULL DEFAULT '', icon INT NOT NULL DEFAULT 0, data_avatar TEXT NOT NULL DEFAULT '',
            level_max INT NOT NULL DEFAULT 0, level INT NOT NULL DEFAULT 0, score INT NOT NULL DEFAULT 0, guild INT);
        CREATE TABLE IF NOT EXISTS saves (player INTEGER PRIMARY KEY, record TEXT NOT NULL, dress_up TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS guilds (
            id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE COLLATE NOCASE, description TEXT NOT NULL,
            type TEXT NOT NULL, icon INT NOT NULL, min_level INT NOT NULL, leader INT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (hash TEXT PRIMARY KEY, player INT NOT NULL, guild INT, guild_name TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS farewells (player INT, guild INT, PRIMARY KEY (player, guild));
        CREATE TABLE IF NOT EXISTS arrivals (player INT, guild INT, PRIMARY KEY (player, guild));
        CREATE TABLE IF NOT EXISTS messages (
            id INTEGER PRIMARY KEY AUTOINCREMENT, guild INT NOT NULL, kind INT NOT NULL, about INT, json TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS events (
            id INTEGER PRIMARY KEY AUTOINCREMENT, guild INT NOT NULL, message INT NOT NULL, is_change INT NOT NULL);
        CREATE INDEX IF NOT EXISTS messages_by_guild ON messages (guild, id);
        CREATE INDEX IF NOT EXISTS events_by_guild ON events (guild, id);
        CREATE INDEX IF NOT EXISTS players_by_guild ON players (guild);
        CREATE TABLE IF NOT EXISTS requests (
            id INTEGER PRIMARY KEY AUTOINCREMENT, player INT NOT NULL, guild INT NOT NULL, asked_at INT NOT NULL);
        CREATE TABLE IF NOT EXISTS helps (
            id INTEGER PRIMARY KEY AUTOINCREMENT, request INT NOT NULL, helper INT NOT NULL,
            is_counted INT NOT NULL DEFAULT 0, is_consumed INT NOT NULL DEFAULT 0, UNIQUE (request, helper));
        CREATE TABLE IF NOT EXISTS friend_mail (sender INT, receiver INT, is_gift INT, PRIMARY KEY (sender, receiver, is_gift));
        CREATE TABLE IF NOT EXISTS contestants (
            week INT, player INT, score INT NOT NULL DEFAULT 0, rank_name TEXT NOT NULL DEFAULT 'Junior Chef',
            first_time INT NOT NULL, look TEXT, PRIMARY KEY (week, player));

        CREATE VIEW IF NOT EXISTS members AS
            SELECT p.id, p.guild, ifnull(user_id, '') user_id, ifnull(apple_id, '') apple_id, device_id, user_name,
                level_max, level, score, data_avatar, ifnull(g.name, '') guild_name, ifnull(g.icon, 0) iconGuild
            FROM players p LEFT JOIN guilds g ON g.id = p.guild;
        CREATE VIEW IF NOT EXISTS guild_infos AS
            SELECT g.id, name guild_name, description guild_des, type guild_type, g.icon guild_icon, min_level,
                l.user_id user_id_admin, l.apple_id apple_id_admin, l.device_id device_id_admin,
                (SELECT count(*) FROM players WHERE guild = g.id) current_member,
                (SELECT min(sum(score), 2147483647) FROM players WHERE guild = g.id) guild_score
            FROM guilds g JOIN members l ON l.id = g.leader;
        """;
}
