/*
 * Runs a restaurant's upgrade scene and keeps its spending apart from the stored wallet until it
 * is settled. The constructor picks the items on sale and builds the view; Started then works out
 * the recommendation, draws the kitchen and starts the items and the tutorial. A purchase comes in
 * through Raise, which adds to the coin debt and raises the level in memory, while gems are spent
 * through the Spoon setter. SaveWorkingCopies, run on leaving and on quitting, stores the changed
 * levels and settles both debts.
 */
namespace Brindlow.Game;

/// <summary>
/// A restaurant's upgrade scene. What is spent here is kept as a debt, and is settled in the store together with the
/// upgrades that it bought. Whatever is granted meanwhile goes straight to the store, and so is never overwritten.
/// </summary>
public sealed partial class UpgradeControl : SceneController
{
    /// <summary>The missing coins that one gem makes up for.</summary>
    public const int scaleSpoon = 10;

    const string Placement = "upgrade";
    /// <summary>
    /// Limits what one settlement adds to the gem achievement; the stored balance still drops by
    /// the full debt.
    /// </summary>
    const int MostGemsCounted = 100_000;

    /// <summary>The restaurant, from 0.</summary>
    public readonly int indexUpgrade;
    public readonly Restaurant restaurant;
    public readonly ItemUpgrade[] itemUpgrades;

    /// <summary>The items whose next step is recommended for this level number wear the badge.</summary>
    public int ads;
    public bool isChangeOpen;
    /// <summary>
    /// Set by Raise and cleared on saving, so that levels are stored only after a purchase.
    /// </summary>
    bool isChangeUpgrade;
    /// <summary>
    /// Coins spent since the last settlement and not yet taken from the store; Gold is the wallet
    /// less this debt. totalSpoon does the same for gems.
    /// </summary>
    int totalGold;
    int totalSpoon;

    public UpgradeControl(int indexUpgrade)
    {
        this.indexUpgrade = indexUpgrade;
        restaurant = Progress.CurrentWorld.baseUpgrade[indexUpgrade];
        itemUpgrades = [.. UpgradeCatalogue.OnSale(restaurant).Select(thing => new ItemUpgrade(thing))];
        BuildView();
    }

    public static UpgradeControl instance => App.Current.Get<UpgradeControl>();
    public int Gold => Wallet.Coins - totalGold;

    public override int Spoon
    {
        get => Wallet.Gems - totalSpoon;
        // Turns a new balance into a debt and leaves the wallet alone. With 200 gems in the
        // wallet, Spoon -= 50 sets 150, so totalSpoon becomes 200 - 150 = 50 and the getter gives
        // 150.
        set
        {
            totalSpoon = Wallet.Gems - value;
            RunLeantweenSpoon();
        }
    }

    public DataOpen Seen => Progress.dataOpen.dataOpens[indexUpgrade];

    static DataLevelControl Progress => DataLevelControl.instance;
    DataUpgrade Levels => Progress.dataUpgrade.dataUpgrades[indexUpgrade];

    /// <summary>
    /// Restaurants count from 0 but their scene names from 1, so index 0 answers to
    /// SceneName.Upgrade(1, ...). The scene is built when the returned function is called. The
    /// result is null if no name matches or there is no DataLevelControl yet.
    /// </summary>
    public static Func<Node>? SceneFor(string name) =>
        Enumerable
            .Range(0, App.Current.Find<DataLevelControl>()?.CurrentWorld.baseUpgrade.Length ?? 0)
            .Where(index => name == SceneName.Upgrade(index + 1, DataUserControl.instance.indexWorld))
            .Select(index => (Func<Node>)(() => new UpgradeControl(index)))
            .FirstOrDefault();

    public static Feature_UPGRADE Event(Phase phase) =>
        new()
        {
            action_type = phase,
            from = Progress.fromUpgrade,
            restaurant = Progress.nameResUpgrade,
            level = Progress.levelUpgrade == "" ? null : Progress.levelUpgrade,
        };

    public int LevelOf(Upgradable thing) => Levels.info[thing.id];

    /// <summary>Pays for a thing's next level and raises it.</summary>
    public void Raise(Upgradable thing, int coins)
    {
        // The order matters: the kitchen reads the levels, so they are raised before Show, and the
        // badges depend on ads, so it is worked out again before the items check themselves.
        totalGold += coins;
        RunLeantweenCoin();
        restaurant.Raise(thing, Levels.info);
        isChangeUpgrade = true;
        kitchen.Show(celebrated: thing);
        GetLevelRecomment();
        foreach (var item in itemUpgrades)
            item.CheckRecomment();
    }

    public void CloseUpgrade()
    {
        actionBack.Clear();
        DataPlayScenes.indexPlacement = 3;
        // Saved before the map is loaded, so the debts reach the store while this scene still
        // holds them.
        SaveWorkingCopies();
        Sounds.Back.Play();
        (Event(Phase._end) with { duration = Time.SinceSceneLoad }).Log();
        LoadingControl.instance.Loading(SceneName.CurrentMap);
    }

    /// <summary>
    /// May be called repeatedly: the flags are cleared and the debts set to 0, so a second call
    /// with nothing new bought stores no levels and settles nothing.
    /// </summary>
    public override void SaveWorkingCopies()
    {
        var dataName = Progress.CurrentWorld.dataName;
        Levels.isFull |= itemUpgrades.All(item => item.CheckFull());
        if (isChangeUpgrade)
            Progress.SaveUpgrade(Levels, indexUpgrade, dataName);
        if (isChangeOpen)
            Progress.SaveOpen(Seen, indexUpgrade, dataName);
        isChangeUpgrade = isChangeOpen = false;
        SettleCoins();
        SettleGems();
    }

    protected override void BackWithNothingOpen() => CloseUpgrade();

    protected override void ApplicationQuitting() => SaveWorkingCopies();

    protected override void Started()
    {
        App.Store.SetInt(StoreKey.UpgradeUrge, 0);
        Sounds.ApplySetting();
        App.Audio.PlayMusic("upgrade");
        GetLevelRecomment();
        kitchen.Show();
        foreach (var item in itemUpgrades)
            item.Init();
        new UpgradeTutorial(this).Start();
        Event(Phase._start).Log();
    }

    /// <summary>
    /// Takes the lowest level number among the unfinished items' next steps, but at most the one
    /// after levelUnlock. With levelUnlock at 6, steps for 9 and 5 give 5, while steps for 9 and 12
    /// give 7. The appended number also keeps Min from throwing when no item is left to upgrade.
    /// </summary>
    void GetLevelRecomment() =>
        ads = itemUpgrades
            .Where(item => !item.CheckFull())
            .Select(item => item.Row.levelUpgrade)
            .Append(Progress.levelSave.levelUnlock + 1)
            .Min();

    void BuyGold(int gems, int coins)
    {
        Sounds.Button.Play();
        // Too few gems open the popup for getting more, and nothing is spent or granted.
        if (Spoon < gems)
        {
            OpenGetmoreSpoon();
            return;
        }
        // The gems become a debt of this scene, while the coins are granted through the reward
        // popup and do not touch totalGold.
        Spoon -= gems;
        ReportGems(gems, Feature_GEM.TARGET._buy_coin);
        rewardUIControl.Init([RewardId.Coins], [coins], Placement);
    }

    void SettleCoins()
    {
        if (totalGold == 0)
            return;
        DailyMissionBase.instance.CheckMissionCount(Mission.UpgradeCoins, totalGold);
        FirebaseControl.instance.LogUserProperties(USER_PROPERTIES_TYPE.sort_currency_current, Wallet.Coins);
        new Feature_COIN
        {
            type = Flow._out,
            value = totalGold,
            placement = Placement,
            target = Feature_COIN.TARGET._upgrade,
            world_map = Wallet.WorldTag,
        }.Log();
        FirebaseControl.instance.LogEventFeatureSelectedCoinLost(App.Store.AddInt("coinlostfeature", totalGold));
        ArrchievementControl.instance.AddValueArchievement(Achievement.UpgradeCoins, totalGold);
        // Gold depends on totalGold, so it is stored before the debt is cleared. With 1000 coins
        // and a debt of 300 this writes 700; cleared first, it would write 1000 and the upgrades
        // would cost nothing. SettleGems keeps the same order.
        App.Store.SetInt(Wallet.KeyOf(Currency.Coins), Gold);
        totalGold = 0;
    }

    void SettleGems()
    {
        if (totalSpoon == 0)
            return;
        FirebaseControl.instance.LogEventGemOut(App.Store.AddInt(Wallet.GemsSpentKey, totalSpoon));
        ReportGems(totalSpoon, Feature_GEM.TARGET._upgrade);
        ArrchievementControl.instance.AddValueArchievement(Achievement.Gems, Math.Min(totalSpoon, MostGemsCounted));
        App.Store.SetInt(StoreKey.Gems, Spoon);
        totalSpoon = 0;
    }

    static void ReportGems(int gems, Feature_GEM.TARGET target)
    {
        FirebaseControl.instance.LogUserProperties(USER_PROPERTIES_TYPE.hard_currency_current, Wallet.Gems);
        new Feature_GEM
        {
            type = Flow._out,
            value = gems,
            placement = Placement,
            target = target,
            world_map = Wallet.WorldTag,
        }.Log();
    }
}
