namespace Brindlow.Dev;

public sealed partial class TestGame
{
    /// <summary>Makes this daily or outfit pack the current one, from the next map on.</summary>
    public TestGame WithPack(string id)
    {
        Start();
        if (DailyPackManager.dailyPackDic.TryGetValue(id, out var daily))
        {
            daily.Recipe?.WriteFresh();
            DataLevelControl.instance.dailyPackManager.dataPackDaily.Begin(id);
        }
        else
        {
            DataLevelControl.instance.customizePackManager.dataPackCustomize.Begin(id);
        }
        return this;
    }

    /// <summary>Moves the clock to a UTC moment, and starts the game again.</summary>
    public TestGame RestartAt(DateTime utc) => MoveClock(utc - Clock.Now.UtcDateTime).Restart().Start();
}
