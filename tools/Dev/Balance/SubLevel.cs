/*
 * Lists the sub-levels that can be tried and lets a bot play one. All reads them from the content,
 * and OfEvents picks out of the first world those that the two events borrow, marking each with
 * its Borrower. Play starts a new game, enters by way of the event or the world, runs the bot to
 * its end and reads an Outcome off the screens that are then up.
 */
namespace Brindlow.Dev;

/// <summary>How a play ended.</summary>
public sealed record Outcome(bool IsWon, bool BrokeRule, int Score, int Target, double Seconds)
{
    /// <summary>
    /// A score of 1200 against a target of 1000 gives 0.2, and a score of 0 gives -1. Without the
    /// cast the division would drop the fraction.
    /// </summary>
    public double Margin => (double)Score / Target - 1;
}

/// <summary>One of the worlds' sub-levels, which a bot can be set to play.</summary>
/// <param name="Sub">From 0.</param>
public sealed record SubLevel(int World, RestaurantPlan Restaurant, BaseMap Map, int Sub)
{
    /// <summary>Set when it is played as a level of the food court or the lorry, which borrows it.</summary>
    public (StructManager.EventType Kind, int Row, int Level)? Borrower { get; init; }

    /// <summary>
    /// Multiplied out so that no division rounds: with FirstLevel 0 and 10 levels, level 8 gives 21
    /// against 20 and counts, while level 7 gives 18 and does not.
    /// </summary>
    public bool IsInLastThird => 3 * (Map.level - 1 - Restaurant.FirstLevel) >= 2 * Restaurant.LevelCount;
    public bool IsForBeginners => World == 0 && Map.level <= 5;

    public static List<SubLevel> All(int? world = null) =>
        [
            .. from plan in TestGame.SharedContent.Read<WorldPlan[]>("worlds/worlds.json").Index()
            where plan.Index == (world ?? plan.Index)
            from restaurant in plan.Item.Restaurants
            from maps in LevelDeriver.LevelsOf(TestGame.SharedContent, restaurant)
            from map in maps.Index()
            select new SubLevel(plan.Index, restaurant, map.Item, map.Index),
        ];

    public static List<SubLevel> OfEvents()
    {
        // The events name a sub-level by level and one-based sub, such as "12-3". A name that is
        // not in the first world throws when it is looked up.
        var own = All(world: 0).ToDictionary(level => $"{level.Map.level}-{level.Sub + 1}");
        return
        [
            .. from row in EventKitchen.All(TestGame.SharedContent).Index()
            from use in new[]
            {
                (Kind: StructManager.EventType.foodCourt, Names: row.Item.Court),
                (Kind: StructManager.EventType.foodLorry, Names: row.Item.Lorry),
            }
            from name in use.Names.Index()
            select own[name.Item] with
            {
                Borrower = (use.Kind, row.Index, name.Index),
            },
        ];
    }

    /// <summary>Plays it in a game of its own, with the recommended upgrades or with none, and no boosters or continues.</summary>
    public Outcome Play(Pace pace, int seed, bool isUpgraded = true)
    {
        using var game = new TestGame(seed);
        // The pattern matches only when Borrower is set. The event's way in takes no account of
        // isUpgraded.
        if (Borrower is var (kind, row, index))
            game.StartWithMapEvent((int)kind).EnterEventLevel(kind, row, index);
        else
            EnterInWorld(game, isUpgraded);
        new Bot(game, pace).Play();

        var level = GameManager.instance;
        var brokeRule = level.Shows<NotiEndGame>() && level.notiEndGame.id == LossReason.RuleBroken;
        return new(
            level.Shows<EndGameControl>(),
            brokeRule,
            level.curTarget,
            Map.valueTarget,
            level.Time.SinceSceneLoad
        );
    }

    public override string ToString() =>
        $"{Restaurant.Kitchen} {Map.level}-{Sub + 1} ({Map.difficultLevel}, {Map.typeLevel1}, {Map.levelTarget}, {Map.typeLevel2})";

    void EnterInWorld(TestGame game, bool isUpgraded)
    {
        game.Progress(Map.level, World).Start();
        var progress = DataLevelControl.instance;
        // Sub counts from 0 and the save from 1. This and the upgrades must be set before
        // EnterLevel, which starts the level from them.
        progress.levelSave.saveMap[Map.level - 1].indexChil = Sub + 1;
        if (!isUpgraded)
            foreach (var upgrade in progress.dataUpgrade.dataUpgrades)
                upgrade.info = upgrade.info.ToDictionary(item => item.Key, _ => 0);
        game.EnterLevel(Map.level);
    }
}
