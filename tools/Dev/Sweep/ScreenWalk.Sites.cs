namespace Brindlow.Dev;

/// <summary>
/// What the map shows only at some points of play, and the walk opens where it shows: the quest's card from its icon,
/// while a quest runs, and a restaurant still being built, which tells the keys it lacks.
/// </summary>
public sealed partial class ScreenWalk
{
    /// <summary>How the quest's card and a restaurant being built are named among the places.</summary>
    public const string QuestCard = "the quest's card";

    public const string BuildingSite = "a restaurant being built";

    /// <summary>The quest's icon, which unfolds its streak, and the button there that opens its card.</summary>
    static readonly string[] questCard = ["quest", "info"];

    /// <summary>Opens the quest's card from its icon, where a quest runs with wins still to come.</summary>
    void VisitTheQuest(string map)
    {
        if (!IsTheQuestRunning())
        {
            Leave(QuestCard, "no quest runs, or its top chest is won, which its icon shows in place of its streak");
            return;
        }
        if (TappedInTurn(questCard, "the map, on the way to the quest's card"))
            Reach(QuestCard, TopScreen());
        GoBackTo(map, $"after the quest's card, in {game.SceneName}");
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
        var sites = SelectLevelControl.instance.countKeySLMs.OfType<UpgradeSLM>();
        if (sites.FirstOrDefault(each => each.IsBeingBuilt) is not { } site)
        {
            Leave(BuildingSite, "every restaurant of the map is open, or has the keys to open");
            return;
        }
        if (TappedInTurn([site.Target.Name], "the map, on the way to a restaurant being built"))
            Reach(BuildingSite, TopScreen());
        GoBackTo(map, $"after a restaurant being built, in {game.SceneName}");
    }
}
