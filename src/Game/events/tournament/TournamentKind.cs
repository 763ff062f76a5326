namespace Brindlow.Game;

/// <summary>What a tournament counts. The server knows a kind only by its name.</summary>
/// <param name="Detail">A key of the language table.</param>
/// <param name="scoreJoin">The score that the popup's bar fills up to.</param>
public sealed record TournamentKind(string Icon, string Detail, int scoreJoin)
{
    const string Cup = "events/tournament/cup-gold";

    static readonly TournamentKind likes = new("icons/goals/like", "tournament_likes", 20);

    /// <summary>The running kind, or likes before the server has named one.</summary>
    public static TournamentKind Current => Named(TournamentControll.instance.dataTournament.name) ?? likes;

    public static TournamentKind? Named(string name) =>
        name switch
        {
            "Dish" => new("icons/goals/dish", "tournament_dishes", 50),
            "Like" => likes,
            "Customer" => new("icons/goals/customers", "tournament_customers", 30),
            "Win" => new(Cup, "tournament_wins", 3),
            "FirstWin" => new(Cup, "tournament_first_wins", 3),
            "GuildWin" => new(Cup, "tournament_guild_wins", 3),
            _ => null,
        };
}
