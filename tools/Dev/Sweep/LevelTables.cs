namespace Brindlow.Dev;

/// <summary>
/// The levels that a "Level N" on a screen counts among: the current world's on its map and in its levels, the running
/// event's on the event's own screens, and all the worlds' together where a player's level is shown. Where a level is
/// named for the player to reach, a level of a later world is named with its world, and a plain one is of the first.
/// </summary>
public sealed class LevelTables(int currentWorld, int eventLevels)
{
    static readonly Lazy<DataWorldMap[]> worlds = new(() => Worlds.Load(TestGame.SharedContent));
    static readonly Lazy<int> courtLevels = new(() =>
        new BaseDataFoodCourt(TestGame.SharedContent).structBaseDataFoodCourts.Max(row => row.listBaseMap.Length)
    );
    static readonly Lazy<int> lorryLevels = new(() =>
        new BaseEventFoodLorry(TestGame.SharedContent).baseChillFoodLorries.Max(row => row.baseMaps.Length)
    );

    /// <summary>The levels of the longer of the court's and the lorry's tables.</summary>
    public static int MostEventLevels() => Math.Max(CourtLevels(), LorryLevels());

    /// <summary>The levels of the court's longest restaurant.</summary>
    public static int CourtLevels() => courtLevels.Value;

    /// <summary>The levels of the lorry's longest route.</summary>
    public static int LorryLevels() => lorryLevels.Value;

    /// <summary>A player's level counts the levels of every world before the current one.</summary>
    public static int AllLevels => worlds.Value.Sum(world => world.LastLevel + 1);

    public static LevelTables Of(TestGame game)
    {
        var world = game.App.Has<DataUserControl>() ? DataUserControl.instance.indexWorld : 0;
        return new(world, EventLevelsOf(game.App.Find<SceneController>()));
    }

    /// <summary>The levels of a world by its number as shown, from 1; none past the table of worlds.</summary>
    public static int LevelsOfWorld(long number) =>
        number >= 1 && number <= worlds.Value.Length ? worlds.Value[number - 1].LastLevel + 1 : 0;

    /// <summary>The levels of the event whose screen or level is up; none where no event's is.</summary>
    static int EventLevelsOf(SceneController? scene) =>
        scene switch
        {
            SLMFoodCourtControl or GameManager { eventType: EventType.foodCourt } => courtLevels.Value,
            SLMFoodLorry or GameManager { eventType: EventType.foodLorry } => lorryLevels.Value,
            _ => 0,
        };

    /// <summary>The most levels that the table of this label has.</summary>
    public int Shown(Label label)
    {
        if (label.Closest<SendRequestFriendUI>() is not null)
            return AllLevels;
        if (label.Closest<CollectCustomerUI>() is not null || label.Closest<UICustomizeControl>() is not null)
            return worlds.Value[0].LastLevel + 1;
        if (eventLevels > 0)
            return eventLevels;
        if (label.Closest<EventLevelPopup>() is not null)
            return MostEventLevels();
        return (worlds.Value.ElementAtOrDefault(currentWorld) ?? worlds.Value[0]).LastLevel + 1;
    }
}
