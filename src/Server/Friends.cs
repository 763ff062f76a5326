using System.Security.Cryptography;

namespace Brindlow.Server;

/// <summary>The stand-in social network, where a name is an account and all are friends, and the lives between them.</summary>
sealed class Friends(Database db)
{
    const int MostFriends = 100;

    public Row SignIn(string name)
    {
        db.Run($"INSERT OR IGNORE INTO accounts VALUES ({RandomNumberGenerator.GetHexString(12)}, {name})");
        return db.One($"SELECT id, name FROM accounts WHERE name = {name}");
    }

    public List<Row> Of(string id) =>
        db.All($"SELECT id, name FROM accounts WHERE id != {id} ORDER BY rowid LIMIT {MostFriends}");

    /// <summary>Worst first: the game builds its list from the bottom.</summary>
    public List<Row> Describe(string[] socialIds) =>
        [
            .. socialIds
                .SelectMany(id =>
                    db.All(
                        $"""
                        SELECT user_id, user_name, guild_name, iconGuild icon_guild, level, score, data_avatar
                        FROM members WHERE user_id = {id} AND user_id != ''
                        """
                    )
                )
                .OrderBy(friend => (friend.Number("score"), friend.Number("level"))),
        ];

    public object Ask(Player player, string[] socialIds)
    {
        foreach (var id in socialIds)
            Post(player, id, isGift: false);
        return Routes.Done;
    }

    public object Help(Player player, string[] socialIds)
    {
        Take(player, socialIds, isGift: false);
        foreach (var id in socialIds)
            Post(player, id, isGift: true);
        return Routes.Done;
    }

    public object Accept(Player player, string[] socialIds)
    {
        Take(player, socialIds, isGift: true);
        return Routes.Done;
    }

    /// <summary>Those of the player's friends who have sent a life, or who ask for one.</summary>
    public List<Row> Mail(Player player, string[] socialIds, bool isGift) =>
        db.All(
                $"""
                SELECT user_id friend_id, ifnull(nullif(user_name, ''), a.name) friend_name
                FROM friend_mail JOIN players p ON p.id = sender LEFT JOIN accounts a ON a.id = user_id
                WHERE receiver = {player.Id} AND is_gift = {isGift} ORDER BY friend_mail.rowid
                """
            )
            .FindAll(friend => socialIds.Contains(friend.Text("friend_id")));

    void Post(Player sender, string socialId, bool isGift) =>
        db.Run(
            $"""
            INSERT OR IGNORE INTO friend_mail
            SELECT {sender.Id}, id, {isGift} FROM players WHERE user_id = {socialId} AND id != {sender.Id}
            """
        );

    // The game counts a life for each id that it names, so it is all or nothing.
    void Take(Player receiver, string[] socialIds, bool isGift)
    {
        var taken = socialIds.Sum(id =>
            db.Run(
                $"""
                DELETE FROM friend_mail WHERE receiver = {receiver.Id} AND is_gift = {isGift}
                    AND sender = (SELECT id FROM players WHERE user_id = {id})
                """
            )
        );
        if (taken == 0 || taken < socialIds.Length)
            throw new Refusal("Those lives are no longer there.");
    }
}
