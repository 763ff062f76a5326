using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>A league of the tournament. Rows count from 0.</summary>
/// <param name="Up">The rows before this one are promoted.</param>
/// <param name="Down">The rows after this one are relegated.</param>
/// <param name="Title">A key of the language table.</param>
public sealed record RankClass(int Up, int Down, string Title, Hue Hue)
{
    public const string Lowest = "Junior Chef";

    public static RankClass Named(string name) =>
        name switch
        {
            Lowest => new(15, 31, "rank_junior", Hue.Green),
            "Prep Chef" => new(10, 25, "rank_prep", Hue.Blue),
            "Station Chef" => new(9, 23, "rank_station", Hue.Purple),
            "Sous Chef" => new(6, 21, "rank_sous", Hue.Red),
            "Head Chef" => new(0, 11, "rank_head", Hue.Gold),
            _ => Unknown(name),
        };

    /// <summary>
    /// The server may name a league that this version does not know, which tells no one's move. It is logged once a
    /// run, as the board opens on it again and again.
    /// </summary>
    static RankClass Unknown(string name)
    {
        if (OnceARun.IsFirst($"the league {name}"))
            App.Current.Log.LogWarning(
                "The server names the league {League}, which this version does not know; no one on its board moves.",
                name
            );
        return new(0, int.MaxValue, "tournament", Hue.Blue);
    }
}
