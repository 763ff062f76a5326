using System.Text.Json;

namespace Brindlow.Server;

/// <summary>What a token opens.</summary>
sealed record StreamPass(Player Player, long? Guild)
{
    public bool IsMember => Guild is not null && Player.Guild == Guild;
}

/// <summary>
/// The stand-in realtime database: one log of messages for each guild, which games poll. A former member still reads
/// the notices of their own going, and nothing else.
/// </summary>
sealed class MessageStreams(Database db, Players players, Tokens tokens, GuildLives lives)
{
    const int SnapshotLength = 50;
    const int MostEvents = 200;
    const int LongestMessage = 4000;

    const int Chat = 0;
    const int Joined = 1;
    const int Left = 2;
    const int LivesRequest = 3;
    const int Kicked = 4;

    public StreamPass Admit(string token, string guildName) =>
        tokens.Find(token, guildName) is { } row
            ? new StreamPass(players.Get(row.Number("player")), row["guild"] as long?)
            : throw Refusal.Forbidden();

    public object Snapshot(StreamPass pass)
    {
        var newest = db.All(
            $"""
            SELECT CAST(id AS TEXT) key, json FROM messages WHERE guild = {pass.Guild} AND {pass.IsMember}
            ORDER BY id DESC LIMIT {SnapshotLength}
            """
        );
        newest.Reverse();
        return new { cursor = db.One($"SELECT max(id) id FROM events").Id, children = newest };
    }

    public object EventsAfter(StreamPass pass, long cursor)
    {
        var events = db.All(
            $"""
            SELECT e.id, is_change, CAST(m.id AS TEXT) key, json FROM events e JOIN messages m ON m.id = e.message
            WHERE e.guild = {pass.Guild} AND e.id > {cursor}
                AND ({pass.IsMember} OR (about = {pass.Player.Id} AND kind IN ({Left}, {Kicked})))
            ORDER BY e.id LIMIT {MostEvents}
            """
        );
        return new { cursor = events.LastOrDefault()?.Id ?? cursor, children = events };
    }

    public object Push(StreamPass pass, Fields fields)
    {
        var message = fields.Parse<Message>("message", LongestMessage);
        if (message is not { index: >= Chat and <= Kicked })
            throw Refusal.Malformed("message is of no known kind");
        // The message is about whom its ids name as sign-in reads them, and carries that player's name; an id of
        // another member of this guild would let one member write as another.
        var (social, apple, device) = (message.idFB, message.idApple, message.idDevice);
        var about = players.Find(social, apple, device) ?? throw Refusal.Forbidden();
        var others = players.OthersNamed(about, social, apple, device);
        if (others.Any(other => other.Guild == pass.Guild) || !MayWrite(pass, message, about))
            throw Refusal.Forbidden();
        var json = JsonSerializer.Serialize(message with { sender = about.Name });
        var stored = db.One(
            $"""
            INSERT INTO messages (guild, kind, about, json)
            VALUES ({pass.Guild}, {message.index}, {about.Id}, {json}) RETURNING id
            """
        );
        return Announce(pass, stored.Id, isChange: false);
    }

    /// <summary>Adds one to a request's value, once for each help that was really given.</summary>
    public object CountHelp(StreamPass pass, long key)
    {
        var counted = db.Run(
            $"""
            UPDATE helps SET is_counted = 1 WHERE helper = {pass.Player.Id} AND NOT is_counted AND {pass.IsMember}
                AND request = (SELECT json ->> 'content' FROM messages WHERE id = {key} AND guild = {pass.Guild})
            """
        );
        if (counted == 0)
            throw Refusal.Forbidden();
        db.Run($"UPDATE messages SET json = json_set(json, '$.value', (json ->> 'value') + 1) WHERE id = {key}");
        return Announce(pass, key, isChange: true);
    }

    /// <summary>A join and a going are each told once, by the player who made them; a request, by its asker while open.</summary>
    bool MayWrite(StreamPass pass, Message message, Player about) =>
        message.index switch
        {
            Joined => about.Id == pass.Player.Id
                && pass.IsMember
                && db.Run($"DELETE FROM arrivals WHERE player = {about.Id} AND guild = {pass.Guild}") > 0,
            Left => about.Id == pass.Player.Id
                && db.Run($"DELETE FROM farewells WHERE player = {about.Id} AND guild = {pass.Guild}") > 0,
            LivesRequest => about.Id == pass.Player.Id && pass.IsMember && lives.IsOpen(about, message.content),
            Kicked => about.Guild != pass.Guild
                && db.Find($"SELECT id FROM guilds WHERE id = {pass.Guild} AND leader = {pass.Player.Id}") is not null,
            _ => about.Id == pass.Player.Id && pass.IsMember,
        };

    object Announce(StreamPass pass, long message, bool isChange)
    {
        db.Run($"INSERT INTO events (guild, message, is_change) VALUES ({pass.Guild}, {message}, {isChange})");
        return Routes.Done;
    }

    sealed record Message(
        string? sender,
        string? idFB,
        string? idApple,
        string? idDevice,
        string? content,
        string? date,
        int index,
        int value
    );
}
