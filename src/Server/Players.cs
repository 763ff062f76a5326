namespace Brindlow.Server;

/// <param name="Level">The higher of the two levels that the game reports.</param>
sealed record Player(long Id, long? Guild, long Level, string Name)
{
    public long OwnGuild => Guild ?? throw new Refusal("You are not in a guild.");

    public static Player From(Row row) =>
        new(
            row.Id,
            row["guild"] as long?,
            Math.Max(row.Number("level"), row.Number("level_max")),
            row.Text("user_name")
        );
}

sealed class Players(Database db)
{
    /// <summary>The sender of a request, who is registered on the first one.</summary>
    public Player Identify(Fields fields)
    {
        var (social, apple, device) = (fields.Optional("idUser"), fields.Optional("idApple"), fields.Text("idDevice"));

        // A device's record becomes the first account's that signs in on it, and never a second one's.
        var known =
            ByAccount(social, apple)
            ?? db.Find($"SELECT * FROM players WHERE device_id = {device} AND (user_id IS NULL OR {social} IS NULL)");

        // A device has one player at a time, or the game would take two members for its own.
        db.Run($"UPDATE players SET device_id = 'former-' || id WHERE device_id = {device} AND id IS NOT {known?.Id}");
        var id = (known ?? db.One($"INSERT INTO players (device_id) VALUES ({device}) RETURNING id")).Id;
        return Player.From(
            db.One(
                $"""
                UPDATE players SET device_id = {device}, user_id = ifnull(user_id, {social}),
                    apple_id = ifnull(apple_id, (SELECT {apple} WHERE NOT EXISTS (SELECT 1 FROM players WHERE apple_id = {apple})))
                WHERE id = {id} RETURNING *
                """
            )
        );
    }

    public Player? Find(string? social, string? apple, string? device) =>
        (ByAccount(social, apple) ?? db.Find($"SELECT * FROM players WHERE device_id = {device}")) is { } row
            ? Player.From(row)
            : null;

    /// <summary>
    /// Everybody but the one given whom one of the ids names. A player's Apple id may be held by another of her own
    /// records, one played alone first, so such a record alone tells of no forgery.
    /// </summary>
    public List<Player> OthersNamed(Player named, string? social, string? apple, string? device) =>
        db.All(
                $"""
                SELECT * FROM players WHERE id IS NOT {named.Id}
                    AND (user_id = {social} OR apple_id = {apple} OR device_id = {device})
                """
            )
            .Select(Player.From)
            .ToList();

    public Player Get(long id) => Player.From(db.One($"SELECT * FROM players WHERE id = {id}"));

    public object UpdateProfile(Player player, Fields fields)
    {
        db.Run(
            $"""
            UPDATE players SET user_name = ifnull({fields.Optional("nameUser")}, user_name),
                icon = ifnull({fields.OptionalNumber("icon")}, icon),
                score = ifnull({fields.OptionalNumber("score")}, score),
                level = ifnull({fields.OptionalNumber("level")}, level)
            WHERE id = {player.Id}
            """
        );
        return Routes.Done;
    }

    public object UpdateLevelMax(Player player, Fields fields)
    {
        db.Run($"UPDATE players SET level_max = {fields.Number("level_max")} WHERE id = {player.Id}");
        return Routes.Done;
    }

    Row? ByAccount(string? social, string? apple) =>
        db.Find($"SELECT * FROM players WHERE user_id = {social}")
        ?? db.Find($"SELECT * FROM players WHERE apple_id = {apple}");
}
