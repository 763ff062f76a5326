namespace Brindlow.Dev;

/// <summary>
/// The days that the game counts since the player's first day, which it works out as it starts and stores nowhere:
/// a first day that the start kept, or read in place of a spoiled one, is held to a day on which the game could have
/// been played.
/// </summary>
public static class DaysPlayed
{
    public static IEnumerable<string> FaultsOf(TestGame game)
    {
        if (!game.App.Has<DataUserControl>())
            yield break;
        var counted = DataUserControl.instance.dayActive;
        var most = (game.App.Clock.LocalNow.Date - DataLevelControl.EarlyInstall.Date).Days;
        if (counted < 0 || counted > most)
            yield return $"the start counts {counted} days since the first day, where no more than {most} can have passed";
    }
}
