namespace Brindlow.Game;

/// <summary>The map of the current world. Other features join it through an <see cref="IMapFeature"/>.</summary>
public sealed partial class SelectLevelControl : SceneController
{
    public const string AdContinuesDayKey = "datetimeItemEndGame";

    /// <summary>The level marked as the one to play, or <see cref="DataLevelControl.NoLevel"/>.</summary>
    public int nextLevel;

    /// <summary>Raised once a second.</summary>
    public event Action? coolDownDelegate;

    /// <summary>Raised once, when the level buttons are set up and before any popup opens.</summary>
    public event Action? Opened;

    public static SelectLevelControl instance => App.Current.Get<SelectLevelControl>();
    public PopUpSelectMap popUpSelect => PopupOf<PopUpSelectMap>();

    static DataLevelControl Progress => DataLevelControl.instance;
    static DataLevelSave Save => Progress.levelSave;
    static int WorldIndex => DataUserControl.instance.indexWorld;

    public static Func<Node>? SceneFor(string name) =>
        name.StartsWith("SLMAP") && name == SceneName.CurrentMap ? () => new SelectLevelControl() : null;

    /// <summary>The world this map was built for; a sign-in that restores another leaves it to be replaced.</summary>
    readonly int world = WorldIndex;

    public override void UiUpdate()
    {
        Refresh(hud);
        buttonHiddenSLM.FitMenu();
        buttonHiddenSLM.CheckNoti();
        // Its gates stand on the ranges of its own world, which another's progress would read past.
        if (world == WorldIndex)
            buttonHiddenSLM.CheckPlay();
    }

    public override Node? RewardTarget(int id) =>
        hud.Descendants().OfType<MapButton>().FirstOrDefault(button => button.IsShown && button.Receives.Contains(id))
        ?? base.RewardTarget(id);

    public void ClickOpenPopUp()
    {
        if (!Hearts.CanPlay)
            OpenGetMoreHeart("world_map");
        MapButton.LogClick("top_heart");
    }

    public void OpenWorldMapShow() => LoadingControl.instance.Loading(SceneName.WorldList);

    public void OpenRate()
    {
        if (RateControl.IsDue)
            PopupOf<RateControl>().Open();
    }

    public static void feedback() => Links.Open(Links.Feedback);

    public static void faceb() => Links.Open(Links.Community);

    protected override void BackWithNothingOpen() => PopupOf<QuitControl>().Open();

    protected override void Created()
    {
        // The offers ask for the overall level, which a change of world has left behind.
        DataUserControl.instance.leveldayfirebase = Progress
            .dataWorldMaps.Take(WorldIndex)
            .Sum(world => world.listBaseMaps.Length);
        if (App.Store.GetInt(StoreKey.UnlockWorld) < WorldIndex)
        {
            App.Store.SetInt(StoreKey.UnlockWorld, WorldIndex);
            if (Save.levelUnlock == 0)
                Progress.CallCreatPackNewRes(0, WorldIndex);
        }
        Sounds.ApplySetting();
        RenewAdContinues();
        foreach (var feature in IMapFeature.All())
            feature.Join(this);
        valueCheckOpenSLM = iShowStarterPack ? CheckReopenSelectlevel() : CheckStartGame();
        AimQuest();
    }

    protected override void Started()
    {
        var user = DataUserControl.instance;
        App.Audio.PlayMusic($"map-{WorldIndex}");
        Time.Scale = 1;
        SetScroll(Save.lastLevel);
        RepairOpenRange();
        nextLevel = Progress.GetNextLevelMax();
        new ExtraLevels(Progress, WorldIndex).Choose();
        SetUpRoad();
        Opened?.Invoke();
        UiUpdate();
        Run(Tick);
        After(0.1, DelayStart);
        if (!user.isCheckSlm)
            new Feature_GAME_START { step = Feature_GAME_START.STEP._screen_select_level }.Log();
        user.isCheckSlm = true;
    }

    static void RepairOpenRange()
    {
        var ranges = Progress.CurrentWorld.structMap.limitLevels;
        Save.indexLimit = Math.Min(Save.indexLimit, ranges.Length - 1);
        if (Save.levelUnlock >= Progress.CurrentRange.minLevel)
            return;
        Save.indexLimit = Array.FindIndex(ranges, range => range.Contains(Save.levelUnlock));
        Progress.SaveProgress();
    }

    /// <summary>Tells a running quest which level counts towards its streak; none at a shut restaurant.</summary>
    static void AimQuest()
    {
        var events = EventControl.instance;
        if (events.CheckEventInTime() != MapEvent.Quest || events.dataConsecutiveEvent is not { } quest)
            return;
        var level = Progress.GetNextLevelMax();
        if (level == DataLevelControl.NoLevel && Save.levelUnlock < Progress.CurrentWorld.LastLevel)
            level = Save.levelUnlock + 1;
        quest.curLevel = Progress.HasAllKeys || !Progress.IsPlayable(level) ? DataLevelControl.NoLevel : level;
        events.SaveDataCusentiveEvent();
    }

    void RenewAdContinues()
    {
        var now = App.Clock.UtcNow;
        if (App.Store.GetString(AdContinuesDayKey) == "" || App.Store.GetDate(AdContinuesDayKey)?.Date < now.Date)
        {
            App.Store.SetInt(StoreKey.AdContinuesToday, 0);
            App.Store.SetDate(AdContinuesDayKey, now);
        }
    }

    void SetUpRoad()
    {
        foreach (var node in countKeySLMs)
            node.Init();
        foreach (var button in itemSelectLevels.Take(Progress.CurrentRange.maxLevel + 1))
            button.Init();
        itemSelectLevels.ElementAtOrDefault(nextLevel)?.PlayCur();
        foreach (var marker in firstOpenItem)
            marker.CheckOnStart();
    }

    /// <summary>Walks the tree by index, as this runs every second and a query would leave garbage each time.</summary>
    static void Refresh(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is MapButton button)
                button.Refresh();
            Refresh(node.Children[i]);
        }
    }

    IEnumerator<Wait> Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            coolDownDelegate?.Invoke();
            UiUpdate();
        }
    }
}
