namespace Brindlow.Game;

/// <summary>
/// A prize that an event's run won and never gave, as where the game was closed first, is given as the next run of its
/// kind makes the record afresh; each is told once, in one line for every event.
/// </summary>
public static class PrizeDue
{
    public static void LogGiven(string key, string prize) =>
        Store.LogRepair(key, $"held {prize} that was due as its event ended, which was given as the next began");
}
