namespace Brindlow.Dev;

public sealed partial class TestGame
{
    public const int TopUpgrade = int.MaxValue;

    /// <summary>The names of all restaurants' kitchens.</summary>
    public static IEnumerable<string> Kitchens =>
        SharedContent.Files("kitchens").Select(file => Path.GetFileNameWithoutExtension(file));

    /// <summary>
    /// Launches the game into a kitchen with everything open and at one upgrade level, and waits for the start banner
    /// to go. The level is made up: patient customers come with these orders, each a list of dish ids.
    /// </summary>
    /// <param name="prepare">Runs last before the level loads, and may change it.</param>
    public TestGame EnterKitchen(string name, int upgrade, string[][] orders, Action<BaseMap>? prepare = null)
    {
        var (world, restaurant, level) = (
            from entry in Worlds.Load(content).Index()
            from kitchen in entry.Item.baseUpgrade.Index()
            where kitchen.Item.name == name
            select (
                entry.Index,
                kitchen.Index,
                entry.Item.structMap.limitLevels.Last(range => range.indexScenes == kitchen.Index + 1).maxLevel + 1
            )
        ).Single();
        Progress(level, world).Start();
        var progress = DataLevelControl.instance;
        var plan = progress.CurrentWorld.baseUpgrade[restaurant];
        foreach (var thing in plan.All)
            progress.dataUpgrade.dataUpgrades[restaurant].info[thing.id] = Math.Min(upgrade, thing.Rows.Count - 1);
        var map = new BaseMap
        {
            level = level,
            typeLevel1 = TypeLevel1.countOder,
            levelTarget = TypeLevelTarget.food,
            valueType1 = orders.Length,
            valueTarget = orders.Sum(order => order.Length),
            timeDelaySpawn = 1,
            timeMove = 2,
            timeWait = 300,
            listOderChars = [.. orders.Select(order => new ListOderChar { value = [.. order.Select(IndexOf)] })],
            combo = [5, 10, 15],
        };
        prepare?.Invoke(map);
        progress.CurrentWorld.listBaseMaps[level - 1].baseMap[0] = map;
        return EnterLevel(level).WaitFor("pause");

        int IndexOf(string dish) => plan.dishes.IndexOf(dish);
    }

    /// <summary>Plays the kitchen a few taps a second, until something is so.</summary>
    /// <param name="serves">False leaves finished dishes where they are.</param>
    public TestGame CookUntil(Func<bool> isSo, bool serves = true, double patience = 300)
    {
        const double pause = 0.25;
        var guide = new KitchenGuide(GameManager.instance);
        for (var waited = 0.0; !isSo(); waited += pause)
        {
            if (waited > patience)
                throw new PlayException($"Still not served: {string.Join(", ", guide.Orders)}. {Situation()}");
            var taps = guide.Towards(guide.Orders).Where(tap => serves || tap.Purpose != Purpose.Serve);
            _ = guide.Chores().Concat(taps).Any(tap => tap.Make(this));
            Wait(pause);
        }
        return this;
    }
}
