namespace Brindlow.Game;

/// <summary>
/// A restaurant that the food court and the food lorry borrow from the first world. Its levels are that world's own,
/// played in the kitchen that is recommended for them, so they stay fair when the world is tuned.
/// </summary>
/// <param name="Food">The text key of what it serves.</param>
/// <param name="Pictures">Three of its dishes: the first stands for it, and the court's stalls show one each.</param>
/// <param name="Court">Five sub-levels of the world, each as "level-sublevel", counted from 1.</param>
/// <param name="Lorry">One for each level of the route.</param>
public sealed partial record EventKitchen(
    string Kitchen,
    string Food,
    string[] Pictures,
    string[] Court,
    string[] Lorry
)
{
    public const string File = "events/kitchens.json";
    public const int PictureCount = 3;

    /// <summary>Answers the level scenes of both events.</summary>
    public static Func<Node>? SceneFor(string name)
    {
        foreach (var row in All(App.Current.Content))
        {
            if (name == row.SceneOf(EventType.foodCourt))
                return () => row.Play(EventType.foodCourt, EventControl.instance.CourtLevel);
            if (name == row.SceneOf(EventType.foodLorry))
                return () => row.Play(EventType.foodLorry, EventControl.instance.LorryLevel);
        }
        return null;
    }

    public string SceneOf(EventType kind) => $"{SceneName.LevelPrefix} {kind} {Kitchen}";

    public BaseMap[] LevelsOf(Content content, EventType kind)
    {
        var world = Worlds.Load(content)[0];
        var restaurant = Restaurant.Load(content, Kitchen);
        var names = kind == EventType.foodCourt ? Court : Lorry;
        return [.. names.Select((name, index) => Borrow(content, SourceOf(world, name), restaurant, index + 1))];
    }

    public static BaseMap SourceOf(DataWorldMap world, string name)
    {
        var numbers = Array.ConvertAll(name.Split('-'), int.Parse);
        return world.listBaseMaps[numbers[0] - 1].baseMap[numbers[1] - 1];
    }

    /// <summary>
    /// The world's sub-level in its kitchen as it stands when the level first opens, and with the rule played there.
    /// </summary>
    static BaseMap Borrow(Content content, BaseMap source, Restaurant restaurant, int number)
    {
        var index = source.level - 1;
        bool IsOpen(Upgradable thing) => thing.levelUnlock <= index;
        var rows = restaurant.All.Select(thing => new StructUpgradeFoodCourt
        {
            id = thing.id,
            levelUnlock = IsOpen(thing) ? 1 : 0,
            levelUpgrade = thing.RecommendedAt(index),
        });
        return restaurant.WithARuleItCanKeep(source, restaurant.OpenBy(IsOpen), content) with
        {
            level = number,
            isKey = false,
            countItemBonus = 0,
            baseUpgradeFoodCourt = new() { structUpgradeFoodCourts = [.. rows] },
        };
    }

    GameManager Play(EventType kind, BaseMap map) =>
        new(Restaurant.Load(App.Current.Content, Kitchen), kind, new LevelChoice(map));
}
