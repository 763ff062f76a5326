/*
 * Prepares a level and sends the player on to it, to the upgrades or to the customer collection.
 * Init is the way in: it records the level, resets the boosters, fills the dialog, shows it,
 * raises Opening and last starts a lesson if one is due. The choice of boosters travels through
 * DataPlayScenes.listBoots, which is the same array as chosen.
 */
namespace Brindlow.Game;

/// <summary>The screen between the map and a level: its goals and rewards, and the choice of boosters.</summary>
public sealed partial class PopUpSelectMap : ScenePopup
{
    /// <summary>
    /// The stored count at which the upgrade button starts to glow: 3 does not urge, 4 does.
    /// </summary>
    const int UrgeFrom = 4;
    const int UpgradeLessonLevel = 4;
    const double LessonDelay = 0.5;

    public int level;
    readonly int[] chosen = new int[Booster.Count];
    bool hasViziGift;

    /// <summary>Raised at each opening, so that a running event can put its icon in <see cref="EventCorner"/>.</summary>
    public event Action? Opening;

    static SelectLevelControl Map => SelectLevelControl.instance;
    static DataLevelControl Progress => DataLevelControl.instance;
    int Restaurant => Progress.CurrentWorld.RestaurantOf(level);
    bool UrgesUpgrade => Store.GetInt(StoreKey.UpgradeUrge) >= UrgeFrom;

    public void Init(int level)
    {
        // Init can run again while the popup is open; the visit under way then goes on instead of
        // a second one beginning.
        if (!IsOpen)
            BeginVisit(nameof(PopUpSelectMap), isAuto: false);
        this.level = DataPlayScenes.level = DataPlayScenes.levelLastClick = level;
        Map.RePushValueNext();
        // Drops the choices of the previous opening. The gift is put in afterwards, or this would
        // erase it, and both come before Show, which refreshes the row.
        Array.Clear(chosen);
        DataPlayScenes.listBoots = chosen;
        hasViziGift = DataEventGameViziDelight.Gives(Booster.CrazyCombo);
        chosen[Booster.CrazyCombo] = hasViziGift ? 1 : 0;
        Show(Progress.NextSubLevelAsPlayed(level));
        Appear();
        Opening?.Invoke();
        StartLesson();
    }

    public override void Close()
    {
        Map.isWaitNext = false;
        // Drops a booster lesson that is still waiting out its half second, so that it does not
        // point into a closed popup.
        Cancel(InitTutorial2);
        base.Close();
    }

    public void Play()
    {
        Act();
        // Without a heart the popup gives way to the offer of more, and the early return leaves
        // the urge count as it was.
        if (!Hearts.CanPlay)
        {
            Close();
            Map.OpenGetMoreHeart("select_level_popup");
            return;
        }
        DataPlayScenes.isTest = false;
        // Going on to play uses up the urging: a count of 4 returns to 0, while a 3 stays.
        if (UrgesUpgrade)
            Store.SetInt(StoreKey.UpgradeUrge, 0);
        LoadingControl.instance.Loading(SceneName.Level(Restaurant, DataUserControl.instance.indexWorld));
        Visit?.End();
    }

    public void Upgrade()
    {
        Act();
        DataPlayScenes.next = true;
        Progress.GoToUpgrades(Restaurant);
        Visit?.End();
    }

    /// <summary>A plain coin level is advised its booster only once the last booster is unlocked.</summary>
    static int? AdviceFor(BaseMap b) =>
        b is { typeLevel2: TypeLevel2.none, levelTarget: TypeLevelTarget.gold }
        && !Progress.infoItemDic[Booster.AutoServing].IsUnlocked
            ? null
            : BoosterAdvice.InPause(b, isOn: _ => false);

    void OpenShopCustomer()
    {
        Act();
        Close();
        DataPlayScenes.next = true;
        Map.PopupOf<CollectCustomerUI>().InitToSelection(null);
    }

    void Act()
    {
        CountAction();
        Sounds.Button.Play();
    }

    void StartLesson()
    {
        // Needs level index 4, stage 2 and a fryer or plates not yet bought; if Bought is null the
        // pattern fails and there is no lesson.
        if (
            level == UpgradeLessonLevel
            && Progress.CheckLevelEqual(UpgradeLessonLevel)
            && DataPlayScenes.indexTur == 2
            && UrgedUpgrades.Bought is { } bought
            && (bought[UrgedUpgrades.Fryer] == 0 || bought[UrgedUpgrades.Plates] == 0)
        )
        {
            Map.tutorialControl.Hold();
            // Moves the stage on in memory at once, so that another Init fails the test for 2; the
            // store follows in FinishLesson.
            DataPlayScenes.indexTur = 3;
            After(LessonDelay, InitTutorial1);
        }
        else if (Progress.CheckLevelEqual(Progress.infoItemDic[0].levelUnlock) && Store.FirstTime("Firstuseitem"))
        {
            After(LessonDelay, InitTutorial2);
        }
    }

    // The lesson is done once answered, so that a game closed during it offers it again.
    void InitTutorial1()
    {
        // Upgrade runs first, then FinishLesson. A tap outside also finishes the lesson, without
        // upgrading.
        var step = Map.Pointing(new(upgradeButton.WorldPosition, new Vector2(2.5f, 1)), (Action)Upgrade + FinishLesson);
        Teach(step with { ShowsHand = false, OnOutside = step.OnOutside + FinishLesson }, "txt_tutorial_43");
    }

    void FinishLesson() => Store.SetInt(StoreKey.Tutorial, DataPlayScenes.indexTur = 3);

    void InitTutorial2() => Teach(Map.Pointing(new(boosters.slots[0]), () => boosters.Choose(0)), "txt_tutorial_44");

    static void Teach(TutorialStep step, string key) =>
        Map.tutorialControl.Init(step with { Text = Languagemanager.Get(key), Bubble = new(0, 100) });
}
