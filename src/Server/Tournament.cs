/*
 * Works out the current week from the clock, so nothing has to be stored to start or end a
 * tournament. AddScore and Rank both call Enter first, which makes sure that the player has a row
 * for their UPDATE to change. Rows are keyed by week, so a new week begins without contestants.
 */
using System.Globalization;

namespace Brindlow.Server;

/// <summary>One tournament a week, from Monday to Monday, with the kinds taking turns.</summary>
sealed class Tournament(Database db)
{
    const long Day = 24 * 60 * 60;
    const long WeekSeconds = 7 * Day;
    /// <summary>
    /// Unix time starts on a Thursday, so the first Monday, 5 January 1970, is four days later.
    /// </summary>
    const long FirstMonday = 4 * Day;
    const int Places = 30;
    const int LongestLook = 8000;

    static readonly string[] kinds = ["Dish", "Like", "Customer", "Win"];

    /// <summary>
    /// Whole weeks since that Monday, at midnight UTC. At 1600000 seconds it is 2, which gives the
    /// kind Customer and a start of 1555200.
    /// </summary>
    long Week => (db.Now - FirstMonday) / WeekSeconds;

    public object Running()
    {
        var start = FirstMonday + Week * WeekSeconds;
        return new
        {
            name = kinds[Week % kinds.Length],
            date_start = DateText(start),
            date_end = DateText(start + WeekSeconds),
            status = "active",
            time_end = start + WeekSeconds,
        };
    }

    public object AddScore(Player player, Fields fields)
    {
        Enter(player);
        // A negative score counts as 0, and the total stops at 2147483647.
        db.Run(
            $"""
            UPDATE contestants SET score = min(score + max({fields.Number("score")}, 0), 2147483647),
                rank_name = ifnull({fields.Optional("name_rank")}, rank_name)
            WHERE week = {Week} AND player = {player.Id}
            """
        );
        return Routes.Done;
    }

    public object Rank(Player player, Fields fields)
    {
        Enter(player);
        var look = fields.OptionalObject("data_select_customize", LongestLook);
        db.Run($"UPDATE contestants SET look = ifnull({look}, look) WHERE week = {Week} AND player = {player.Id}");
        var top = db.All(
            $"""
            SELECT user_name, rank_name, c.score, data_avatar, first_time, look FROM contestants c
            JOIN players ON id = player WHERE week = {Week} ORDER BY c.score DESC, first_time, id LIMIT {Places}
            """
        );
        // The look leaves the row in either case, and comes back as a list of one key and value if
        // there was one.
        foreach (var row in top)
            if (row.Remove("look", out var value) && value is not null)
                row["data_customize"] = new[] { new { key = "data_select_customize", value } };
        return new { top };
    }

    static string DateText(long seconds) =>
        DateTimeOffset.FromUnixTimeSeconds(seconds).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>
    /// A later entry in the same week is ignored, so first_time stays that of the first, and Rank
    /// puts the earlier entrant ahead at equal scores.
    /// </summary>
    void Enter(Player player) =>
        db.Run($"INSERT OR IGNORE INTO contestants (week, player, first_time) VALUES ({Week}, {player.Id}, {db.Now})");
}
