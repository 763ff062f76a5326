/*
 * Lays out one row of the standings from a zero-based index, which decides the place shown, the
 * prize and the zone. The constructor does all the work, so a changed score or order needs a new
 * row.
 */
namespace Brindlow.Game;

/// <summary>A place on the tournament's board.</summary>
public sealed class UIRankScrollViewCell : ListRow
{
    public UIRankScrollViewCell(int index, UserTournament player, RankClass rank, TournamentKind kind)
        : base($"place {index + 1}")
    {
        // Up is exclusive and so is Down: with Up 5 and Down 20, indexes 0 to 4 rise, 5 to 20
        // stay, and 21 onwards fall.
        Movement =
            index < rank.Up ? 1
            : index > rank.Down ? -1
            : 0;
        AddAll([
            Place(index),
            Portrait.Of(player.data_avatar).At(Left + 116, 2),
            Caption(NameOf(player.user_name), "", Left + 164, 290),
            Stat(kind.Icon, player.score, 100).At(Right - 160, 2),
            new Picture(PrizeOf(index), 56).At(Right - 48, 2),
        ]);
        if (Movement != 0)
            Add(Arrow(Movement > 0).At(Right - 274, 2));
    }

    /// <summary>1 in the promotion zone, and -1 in the relegation zone.</summary>
    public int Movement { get; }

    /// <summary>
    /// By place rather than index: the first, then 2 and 3, then 4 to 6, and a heart from 7 on.
    /// </summary>
    static string PrizeOf(int index) =>
        index switch
        {
            0 => GiftBox.ArtOf(4),
            < 3 => GiftBox.ArtOf(2),
            < 6 => GiftBox.ArtOf(0),
            _ => Icons.Heart,
        };

    static Picture Arrow(bool isUp) =>
        new((isUp ? Hue.Green : Hue.Red).Kit("round"), 42)
        {
            new Picture(isUp ? "ui/glyphs/up" : "ui/glyphs/down", 24).At(0, 1),
        };
}
