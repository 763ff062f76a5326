/*
 * Runs requests for lives within a guild, from asking through helping to accepting. A request is
 * never marked closed: Open works it out from the number of helps and from whether the asker is
 * still in the guild where it was made. OpenRequests, Help and IsOpen all rely on that one query.
 * A help stays in Received until Accept marks it consumed, and Cooldown limits how often a player
 * may ask.
 */
namespace Brindlow.Server;

/// <summary>Lives that a member asks of the guild.</summary>
sealed class GuildLives(Database db)
{
    const int MostHelps = 5;
    const long CooldownSeconds = 4 * 60 * 60;

    public object OpenRequests(Player player)
    {
        var open = Open(player);
        foreach (var request in open)
        {
            // The added keys are sent along with the selected columns, so their names are part of
            // the reply.
            var helpers = HelpersOf(request);
            request["number_help"] = helpers.Count;
            request["user_help_list"] = helpers;
            request["can_help"] = CanHelp(player, request);
        }
        var wait = Cooldown(player);
        return new { infor_help = open, request = new { can_request = wait == 0, cown_down = wait } };
    }

    public object Ask(Player player)
    {
        if (Cooldown(player) > 0)
            throw new Refusal("You have asked for lives already.");
        // OwnGuild throws a refusal for a player without a guild, before anything is inserted.
        var request = db.One(
            $"INSERT INTO requests (player, guild, asked_at) VALUES ({player.Id}, {player.OwnGuild}, {db.Now}) RETURNING id"
        );
        return new { status = 1, id_request = $"{request.Id}" };
    }

    public object Help(Player helper, int requestId)
    {
        // Searching the helper's own open requests also shuts out those of other guilds and those
        // that already have five helps.
        var request = Open(helper).Find(row => row.Id == requestId) ?? throw new Refusal("That request is closed.");
        if (!CanHelp(helper, request))
            throw new Refusal("You cannot help with that request.");
        db.Run($"INSERT INTO helps (request, helper) VALUES ({requestId}, {helper.Id})");
        return Routes.Done;
    }

    /// <summary>Whether the player's own request of that id is still open.</summary>
    public bool IsOpen(Player asker, string? requestId) =>
        Open(asker).Exists(request => request.Text("id_request") == requestId && request.Number("player") == asker.Id);

    public List<Row> Received(Player player) =>
        db.All(
            $"""
            SELECT CAST(request AS TEXT) id_request, CAST(h.id AS TEXT) id_help, user_id, apple_id, device_id, user_name
            FROM helps h JOIN requests r ON r.id = request JOIN members m ON m.id = helper
            WHERE r.player = {player.Id} AND NOT is_consumed ORDER BY h.id
            """
        );

    public object Accept(Player player, string[] helpIds)
    {
        var waiting = Received(player).Select(help => help.Text("id_help"));
        // Every id is checked before the first update, so one unknown or consumed help refuses the
        // whole list. Except compares sets, so a repeated id passes and is merely marked again.
        if (helpIds.Length == 0 || helpIds.Except(waiting).Any())
            throw new Refusal("Those lives are no longer there.");
        foreach (var id in helpIds)
            db.Run($"UPDATE helps SET is_consumed = 1 WHERE id = {id}");
        return Routes.Done;
    }

    /// <summary>
    /// A player without a guild gets an empty list, as a NULL guild matches nothing. Consumed helps
    /// still count towards the limit, so accepting lives does not reopen a request. The plain r.id
    /// is selected beside its text form because Row.Id needs a number.
    /// </summary>
    List<Row> Open(Player player) =>
        db.All(
            $"""
            SELECT r.id, r.player, CAST(r.id AS TEXT) id_request, user_id, apple_id, device_id, user_name
            FROM requests r JOIN members m ON m.id = r.player AND m.guild = r.guild
            WHERE r.guild = {player.Guild} AND (SELECT count(*) FROM helps WHERE request = r.id) < {MostHelps}
            ORDER BY r.id
            """
        );

    List<Row> HelpersOf(Row request) =>
        db.All(
            $"""
            SELECT m.id, user_id, apple_id, device_id, user_name
            FROM helps JOIN members m ON m.id = helper WHERE request = {request.Id}
            """
        );

    /// <summary>
    /// Nobody helps themselves, nor the same request twice.
    /// </summary>
    bool CanHelp(Player player, Row request) =>
        request.Number("player") != player.Id && HelpersOf(request).All(helper => helper.Id != player.Id);

    /// <summary>
    /// With no earlier request max gives NULL, read as 0, and the wait clamps to 0. Asked at
    /// 1000000 and now 1003600, the wait is 14400 - 3600 = 10800. The upper bound keeps a clock set
    /// back from lengthening the wait.
    /// </summary>
    long Cooldown(Player player)
    {
        var last = db.One($"SELECT max(asked_at) at FROM requests WHERE player = {player.Id}").Number("at");
        return Math.Clamp(last + CooldownSeconds - db.Now, 0, CooldownSeconds);
    }
}
