namespace Brindlow.Game;

/// <summary>
/// The bounds that the figures of the server's answers are held to as they are read, so that every screen that shows
/// one agrees, and none shows one below zero or past what it can be.
/// </summary>
public static class Held
{
    /// <summary>A count or a score, which is never below zero.</summary>
    public static int Count(int value, int most = int.MaxValue) => Math.Clamp(value, 0, most);

    /// <summary>A player's overall level, from the first to the highest that play reaches.</summary>
    public static int Level(int value) =>
        Math.Clamp(value, 1, Worlds.HighestOverallLevel(App.Current.Content) ?? int.MaxValue);

    /// <summary>A rank from 0, or -1 for none; below the largest number, so that its place from 1 can be written.</summary>
    public static int Rank(int value) => Math.Clamp(value, -1, int.MaxValue - 1);
}
