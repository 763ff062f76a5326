using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>A level, from its start to its result. The other files of this class each hold one of its concerns.</summary>
public sealed partial class GameManager : SceneController
{
    /// <summary>How far beyond the screen's edges customers come and go.</summary>
    const float SideMargin = 200;

    public readonly Restaurant restaurant;

    /// <summary>The restaurant's place in the world's upgrade and open records.</summary>
    public readonly int indexUpgrade;

    public readonly EventType eventType;
    public readonly BaseMap baseMap;
    public readonly KitchenManager kitchenManager;
    public readonly UIControl uIControl;
    public readonly LevelTutorials tutorials;

    /// <summary>The dish table, reduced to the ingredients that are unlocked.</summary>
    public readonly Oder[] idFoodOder;

    /// <summary>For each station and counter id, the slots not yet handed out.</summary>
    public readonly Dictionary<string, int> listCountSlots = [];

    public readonly DataUpgrade dataUpgrade;

    /// <summary>1 for each booster that is on. It is the hand-over record's own array.</summary>
    public readonly int[] listBoots = DataPlayScenes.listBoots;

    /// <summary>This play counts for the wheel and the cakes.</summary>
    public readonly bool isBonusEvent;

    public float sizeWidth;
    public bool isChangeNewOpen;
    public bool isCandy;

    /// <summary>A level of the current world.</summary>
    public GameManager(int indexUpgrade)
        : this(
            DataLevelControl.instance.CurrentWorld.baseUpgrade[indexUpgrade],
            EventType.none,
            LevelChoice.OfWorld(),
            indexUpgrade
        ) { }

    public GameManager(Restaurant restaurant, EventType eventType, LevelChoice choice, int indexUpgrade = 0)
    {
        this.restaurant = restaurant;
        this.eventType = eventType;
        this.indexUpgrade = indexUpgrade;
        (baseMap, isBonusEvent) = choice;
        baseMap = restaurant.WithARuleItCanKeep(baseMap, IsStationInPlay, App.Content);
        if (ComboFault(baseMap) is { } fault)
            App.Log.LogError("Level {Level}: {Fault}.", baseMap.level, fault);
        dataUpgrade = CreateDataUpgrade();
        var canBeServed = ServableOnThisLevel();
        idFoodOder = DishTable.FixIdLock(restaurant.dishes, IsUnlocked, canBeServed);
        TellOfDishesOrderedTooSoon(canBeServed);
        kitchenManager = new KitchenManager(restaurant);
        uIControl = new UIControl();
        tutorials = new LevelTutorials(this);
        BuildView();
    }

    public static GameManager instance => App.Current.Get<GameManager>();
    public static bool Exists => App.Current.Has<GameManager>();

    /// <summary>The played level's saved progress; world levels only.</summary>
    public DataLevel Saved => DataLevelControl.instance.levelSave.saveMap[baseMap.level - 1];

    /// <summary>The level's number counted through all worlds, as analytics wants it.</summary>
    public int OverallLevel => DataUserControl.instance.leveldayfirebase + baseMap.level;

    /// <summary>Answers "GamePlay " + restaurant + world for the current world's restaurants.</summary>
    public static Func<Node>? SceneFor(string name)
    {
        var restaurants = App.Current.Find<DataLevelControl>()?.CurrentWorld.baseUpgrade.Length ?? 0;
        foreach (var index in Enumerable.Range(0, restaurants))
            if (name == SceneName.Level(index + 1, DataUserControl.instance.indexWorld))
                return () => new GameManager(index);
        return null;
    }

    public bool IsOn(int booster) => listBoots[booster] == 1;

    public int LevelOf(string id) => dataUpgrade.info.GetValueOrDefault(id);

    public UpgradeRow RowOf(Upgradable definition) => definition.Rows[LevelOf(definition.id)];

    public bool IsInPlay(Upgradable definition) =>
        eventType == EventType.none
            ? DataLevelControl.instance.IsOpen(definition)
            : EventRowOf(definition.id)?.levelUnlock == 1;

    /// <summary>The start banner has ended.</summary>
    public void CallWhenFinishAnimStart()
    {
        CheckItemBoot();
        RefillOrders();
        curType1 = baseMap.valueType1;
        if (IsTimeLevel)
            Run(CoolDownType1);
        countValueViewT1 = curType1;
        ResetCombo();
        tutorials.Dispatch();
        LevelReport.Started();
    }

    protected override void Created()
    {
        if (idFoodOder.Length == 0)
        {
            LeaveUnplayed();
            return;
        }
        Sounds.ApplySetting();
        App.Audio.PlayMusic(restaurant.name);
        GetSizeScreenAndRePosClamp();
        InitCharacter();
        InitKitchenAndFood();
        InitItem();
        CallStart();

        // The pause is the popup that a level opens most, and building one the first time is slow: so it is built
        // behind the loading screen.
        _ = pauseControl;
        LoadingControl.instance.CallLoadOut();
    }

    /// <summary>
    /// A kitchen with nothing on its menu has no level that can be played: the player is taken back, and nothing
    /// has been spent. The check refuses such a kitchen.
    /// </summary>
    void LeaveUnplayed()
    {
        App.Log.LogError("Level {Level} cannot be played: {Kitchen} has no dishes.", baseMap.level, restaurant.name);
        LoadingControl.instance.Loading(MapScene);
    }

    protected override void Update()
    {
        FitFront();
        if (Time.Scale > 0)
            DecayCombo();
        CountCandy();
        base.Update();
    }

    /// <summary>
    /// A dish whose holders are not open at this level cannot be served yet: on a world level a holder opens with the
    /// world's level, and on an event level with the event's rows, as the holders themselves are shown.
    /// </summary>
    Func<string, bool> ServableOnThisLevel() => restaurant.ServableBy(IsStationInPlay);

    /// <summary>
    /// A dish whose holders open at a later level is ordered as the first that can be served. One that no holder can
    /// ever serve, as in a kitchen that serves no dish at all, is the wiring's slip, which the kitchen tells of.
    /// </summary>
    void TellOfDishesOrderedTooSoon(Func<string, bool> canBeServed)
    {
        var asOrdered = DishTable.FixIdLock(restaurant.dishes, IsUnlocked, restaurant.CanBeServed);
        var ordered = baseMap.listOderChars.SelectMany(order => order.value);
        foreach (var dish in DishTable.Unservable(asOrdered, ordered, canBeServed).Where(restaurant.CanBeServed))
            App.Content.TellOnce(
                new(RecordFile, RecordField, $"\"{dish}\" is ordered before it can be made; one that can is ordered")
            );
    }

    /// <summary>A world level's record lies with its kitchen's levels, an event level's with the event.</summary>
    string RecordFile => eventType == EventType.none ? $"levels/{restaurant.name}.json" : EventKitchen.File;

    string RecordField =>
        eventType == EventType.none ? $"level {baseMap.level}" : $"{restaurant.name} {eventType} level {baseMap.level}";

    Func<string, bool> IsStationInPlay => restaurant.OpenBy(IsInPlay);

    StructUpgradeFoodCourt? EventRowOf(string id) =>
        Array.Find(baseMap.baseUpgradeFoodCourt.structUpgradeFoodCourts, row => row.id == id);

    bool IsUnlocked(string food) =>
        eventType == EventType.none
            ? restaurant.baseFoods.Any(definition => definition.id == food && IsInPlay(definition))
            : EventRowOf(food)?.levelUnlock >= 1;

    DataUpgrade CreateDataUpgrade() =>
        eventType == EventType.none
            ? DataLevelControl.instance.dataUpgrade.dataUpgrades[indexUpgrade]
            : new DataUpgrade
            {
                info = baseMap.baseUpgradeFoodCourt.structUpgradeFoodCourts.ToDictionary(
                    row => row.id,
                    row => row.levelUpgrade
                ),
            };

    void GetSizeScreenAndRePosClamp()
    {
        var left = App.Camera.View.Left - SideMargin;
        sizeWidth = -2 * left;
        posClamp[0].At(left, posClamp[0].Position.Y);
        posClamp[1].At(-left, posClamp[0].Position.Y);
    }

    void InitCharacter()
    {
        foreach (var chosen in CustomerCatalogue.Current.Seated(DataUserControl.instance.listSelect.stringList))
        {
            var customer = new CharcterOder(chosen.id, chosen.voice).At(posClamp[0].Position).In(kitchenManager.Street);
            customer.CallStart(baseMap.timeMove, baseMap.timeWait);
            character.Add(customer);
        }
    }

    void InitKitchenAndFood()
    {
        foreach (var definition in restaurant.baseKitchens.Concat<Upgradable>(restaurant.baseSpaces))
            listCountSlots.Add(definition.id, RowOf(definition).Slots);
        kitchenManager.Init();
    }

    void CallStart()
    {
        uIControl.Init(baseMap);
        uIControl.targetStartGame.Init(baseMap);
    }
}
