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

    /// <summary>
    /// Makes this the third or the seventh day of play, as a player who logged in each day has it: the day pack that
    /// the logins make due is the one that the days played show.
    /// </summary>
    public TestGame OnDayOfPlay(int day)
    {
        Start();
        Store.SetInt("counttimelogin", day - 1);
        DataUserControl.instance.dayActive = day - 1;
        return this;
    }

    /// <summary>Moves the clock to a UTC moment, and starts the game again.</summary>
    public TestGame RestartAt(DateTime utc) => MoveClock(utc - Clock.Now.UtcDateTime).Restart().Start();
}
