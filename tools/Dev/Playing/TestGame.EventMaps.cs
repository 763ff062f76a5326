using static Brindlow.Game.StructManager;

namespace Brindlow.Dev;

public sealed partial class TestGame
{
    const int EventPlayerLevel = 22;

    /// <summary>Starts the game of a player for whom a food court or a food lorry is running.</summary>
    public TestGame StartWithMapEvent(int kind, double hours = 72, int firstRow = 0) =>
        WithMapEvent(kind, hours, firstRow).Progress(EventPlayerLevel).Start();

    /// <summary>Goes straight to a level of the running event, counted from 0, in a row of the events' kitchens.</summary>
    public TestGame EnterEventLevel(EventType kind, int row, int level)
    {
        App.MakeCurrent();
        if (kind == EventType.foodCourt)
        {
            (DataPlayScenes.level, DataPlayScenes.levelChil) = (row, level);
        }
        else
        {
            var lorry = EventControl.instance.Lorry;
            (lorry.indexRes, lorry.levelUnlock, lorry.indexLimit) = (row, level, level / LorryRoute.LevelsInASegment);
        }
        return Enter(EventKitchen.All(SharedContent)[row].SceneOf(kind));
    }

    /// <summary>Waits for the level that is loading, and ends it with a result whose buttons can be tapped.</summary>
    public TestGame EndEventLevel(bool isWin)
    {
        WaitFor("pause");
        if (isWin)
            GameManager.instance.endGameControl.Init(100, combo: 0);
        else
            GameManager.instance.endGameControl.Init(0, isCoin: false);
        return Wait(1);
    }
}
