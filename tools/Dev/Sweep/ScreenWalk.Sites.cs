namespace Brindlow.Dev;

/// <summary>
/// What the map shows only at some points of play, and the walk opens where it shows: the quest's card from its icon,
/// while a quest runs, and a restaurant still being built, which tells the keys it lacks.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>The quest's icon, which unfolds its streak, and the button there that opens its card.</summary>
    static readonly string[] questCard = ["quest", "info"];

    /// <summary>Opens the quest's card from its icon, where a quest runs with wins still to come.</summary>
    void VisitTheQuest(string map)
    {
        if (IsTheQuestRunning())
            Visit(map, questCard);
    }

    /// <summary>A quest whose top chest is won, or whose time is up, shows its chest in place of its streak.</summary>
    static bool IsTheQuestRunning()
    {
        var events = EventControl.instance;
        return events.CheckEventGetResult() == MapEvent.Quest && events.LiveQuest is { Chest: not QuestChests.Top };
    }

    /// <summary>Opens the first restaurant still being built, where the map has one: it has no keys enough to open.</summary>
    void VisitABuildingSite(string map)
    {
        if (game.Shown<UpgradeSLM>().FirstOrDefault(IsBeingBuilt) is { } site)
            Visit(map, site.Target.Name);
    }

    /// <summary>A restaurant not opened, short of keys to open, with a kitchen to play once it is.</summary>
    static bool IsBeingBuilt(UpgradeSLM site)
    {
        var progress = DataLevelControl.instance;
        var range = progress.CurrentWorld.structMap.limitLevels[site.index];
        var save = progress.levelSave;
        return site.index > save.indexLimit && save.curKey < range.countTickit && progress.IsPlayable(range.minLevel);
    }
}
