namespace Brindlow.Dev;

public sealed partial class TestGame
{
    /// <summary>The flags of the explanations that a player is shown only once.</summary>
    static readonly string[] seenOnce =
    [
        .. "tutorial2 tutorial3 tutorial4 tutorial5 tutorial_res1_w1 tutorialtargetcombo tutorialfire".Split(' '),
        .. "tutoriall1_w5 tutoriall11_w5 tutoriall14_w5 tutoriall41_w5 tutoriall81_w5".Split(' '),
        .. "tutorialCharr tutorial_customize1 tutorialunlockworld tutorialx2coin".Split(' '),
        .. "firstfirescenes firstlike firstdishcenes firstangryscenes firsttrashscenes firstallscenes".Split(' '),
        .. "firsttouchfailscenes firstleveltime firstcandy firstpause firstcupcake firstkey1 firstkey2".Split(' '),
        .. "firstclickShopTu firsttimeendgame bonussecond bonuscustomer bonustimeitem".Split(' '),
        .. Enumerable.Range(0, Booster.Count).Select(booster => $"turotiralboost{booster}"),
    ];

    /// <summary>A game on the map, whose newest open level has this number.</summary>
    public static TestGame OnMap(int level, int world = 0) =>
        new TestGame().Progress(level, world).Settled().EnterMap();

    /// <summary>A game in the first sub-level of the level with this number, just uncovered.</summary>
    public static TestGame InLevel(int level, int world = 0) => new TestGame().Progress(level, world).EnterLevel(level);

    /// <summary>
    /// Before the launch, writes the save of a player who has reached the level with this number: the earlier levels
    /// won, the upgrades recommended so far bought, the first-time explanations seen, and something in the wallet.
    /// </summary>
    public TestGame Progress(int level, int world = 0)
    {
        var worlds = Worlds.Load(SharedContent);
        for (var passed = 0; passed < world; passed++)
            SaveWorld(worlds[passed], worlds[passed].LastLevel);
        SaveWorld(worlds[world], level - 1);
        Store.SetInt(StoreKey.IndexWorld, world);
        Store.SetInt(StoreKey.UnlockWorld, world);
        Store.SetInt(StoreKey.MaxLevel, worlds.Take(world).Sum(passed => passed.listBaseMaps.Length) + level - 1);
        Store.SetInt(StoreKey.Tutorial, 3);
        Store.SetInt(StoreKey.Gems, 50);
        Store.SetInt("cansetproperties", 1);
        Store.SetDate("time_install", Clock.Now.UtcDateTime.Date);
        foreach (var flag in seenOnce)
            Store.SetInt(flag, 1);
        KeepEventsAway();
        return this;
    }

    /// <summary>What a start writes over the store before the game runs: the intro is seen, so that no video plays.</summary>
    public static readonly string[] WrittenAtStart = [SplIntroControl.SeenKey];

    /// <summary>Launches the game, unless it runs already, and waits for the start screen: all records are loaded then.</summary>
    public TestGame Start()
    {
        if (App.Has<Languagemanager>())
            return this;
        Store.SetInt(SplIntroControl.SeenKey, 1);
        return BeginIntro().WaitUntil(() => App.Find<SPLControl>()?.IsReady == true, "the start screen");
    }

    /// <summary>Goes to a scene through the loading screen, starting the game first if need be.</summary>
    public TestGame Enter(string sceneName)
    {
        Start();
        DataPlayScenes.indexTur = Store.GetInt(StoreKey.Tutorial);
        LoadingControl.instance.Loading(sceneName);
        return WaitUntil(() => SceneName == sceneName && !LoadingControl.instance.CheckActtive(), $"\"{sceneName}\"");
    }

    /// <summary>Goes to the current world's level with this number.</summary>
    public TestGame EnterLevel(int level)
    {
        Start();
        DataPlayScenes.level = level - 1;
        var restaurant = DataLevelControl.instance.CurrentWorld.RestaurantOf(level - 1);
        return Enter(Game.SceneName.Level(restaurant, DataUserControl.instance.indexWorld));
    }

    // Only the open level is written: the first launch rebuilds the levels before it, the range and the keys.
    void SaveWorld(DataWorldMap world, int openLevel)
    {
        var save = new DataLevelSave { saveMap = { [openLevel] = new DataLevel { indexChil = DataLevel.Open } } };
        Store.Save(DataLevelSaveString.KeyOf(world.dataName), DataLevelSaveString.From(save));
        Store.SetInt(world.currency, 500);
        foreach (var (index, restaurant) in world.baseUpgrade.Take(world.RestaurantOf(openLevel)).Index())
        {
            var upgrade = new DataUpgrade();
            var open = new DataOpen();
            foreach (var thing in restaurant.All.Where(thing => thing.levelUnlock <= openLevel))
            {
                upgrade.info[thing.id] = thing.RecommendedAt(openLevel);
                open.data[thing.id] = new ItemDataOpen { ingame = 1, upgrade = 1 };
            }
            Store.Save(DataUpgradeString.KeyOf(index, world.dataName), DataUpgradeString.From(upgrade));
            Store.Save(DataOpenString.KeyOf(index, world.dataName), DataOpenString.From(open));
        }
    }
}
