namespace Brindlow.Game;

public sealed partial class SelectLevelControl
{
    const int SecondLevel = 1;

    /// <summary>The level, from 0, whose second sub-level the lesson of replays points at: the last the lessons name.</summary>
    public const int ReplayLevel = 10;
    const int SecondRestaurantRange = 3;
    const int SecondRestaurantKeys = 15;

    /// <summary>The first world's ranges that its lessons point at, and its first two share an extra level.</summary>
    public const int FirstWorldRanges = SecondRestaurantRange + 1;

    /// <summary>The starter pack's popup, once there is one: some hints wait for it, and one closes it.</summary>
    public ScenePopup? startPackPbj;
    bool isClosingStarterPack;

    /// <summary>Starts the cupcake house's tutorial if it is due, and says whether it was.</summary>
    public Func<bool>? CupcakeHint { get; set; }

    /// <summary>Hands out the dress-up gift if it is due, and says whether it was.</summary>
    public Func<bool>? OutfitGift { get; set; }

    bool ShowsStarterPack => startPackPbj is { Visible: true };

    bool IsSecondRestaurantReady =>
        Save is { curKey: SecondRestaurantKeys, indexLimit: SecondRestaurantRange - 1 }
        && countKeySLMs.Length > SecondRestaurantRange
        && countKeySLMs[SecondRestaurantRange].CheckReady();

    /// <summary>Opens the gates that are ready, and shows the first hint that is due.</summary>
    /// <returns>1 when the player has something to deal with; with 0 a waiting level may open.</returns>
    public int CloseStartOpenPopup()
    {
        if (isClosingStarterPack)
            return 1;
        foreach (var node in countKeySLMs)
            node.OpenBox();
        if (FirstWorldHint() || HeartHint() || CheckTutorialItem())
            return 1;
        if (CupcakeHint?.Invoke() == true || OutfitGift?.Invoke() == true)
            return 1;
        if (OwnProfile.StoredName() == "" && App.Store.GetInt(SuggestsName) == 1)
            Greet(StartPopup.Profile);
        return 0;
    }

    /// <summary>Points at the first booster that waits to be collected, if there is one.</summary>
    public bool CheckTutorialItem()
    {
        if (Array.Find(firstOpenItem, each => each.CheckOpenTur()) is not { } marker)
            return false;
        JumpTo(marker.Position.X);
        tutorialControl.Init(
            Pointing(new(marker.Symbol), marker.ClickMe) with
            {
                OutsideTaps = 100,
                OnTap = marker.ClickMe + (Action)PointAtReadyRestaurant,
                OnOutside = CloseAndGoOn + (Action)PointAtReadyRestaurant,
            }
        );
        return true;
    }

    /// <summary>Points at the first level behind the first gate.</summary>
    public void InitTutorial1() => After(0.1, InvokeTutorial1);

    /// <summary>The gift leads straight to the next level's popup, which asks for a heart only when played.</summary>
    public override void BoosterGiftCollected()
    {
        if (!IsCovered)
            OpenAskedLevel(level => itemSelectLevels[level].ClickMe());
    }

    /// <summary>A step whose tap closes the overlay and acts, and which two taps elsewhere skip.</summary>
    public TutorialStep Pointing(Spotlight target, Action onTap) =>
        new(TutorialMode.Highlight)
        {
            First = target,
            ShowsHand = true,
            OnTap = tutorialControl.Close + onTap,
            OnOutside = tutorialControl.Close,
        };

    bool FirstWorldHint()
    {
        if (WorldIndex != 0)
            return false;
        if (StateOf(SecondLevel) == DataLevel.Open && App.Store.FirstTime("firstkey2"))
            tutorialControl.Init(PointingAtLevel(SecondLevel) with { Mode = TutorialMode.UndimmedHighlight });
        else if (StateOf(ReplayLevel) == 2 && !ShowsStarterPack && App.Store.FirstTime("firstkey1"))
            PointAtReplay();
        else if (IsSecondRestaurantReady)
            PointAtReadyRestaurant();
        else
            return false;
        return true;
    }

    /// <summary>How far a level is played; a world too short for a lesson's level has it never played.</summary>
    int StateOf(int level) => Save.saveMap.GetValueOrDefault(level)?.indexChil ?? DataLevel.Locked;

    TutorialStep PointingAtLevel(int level, float scale = 1)
    {
        SetScroll(level);
        return Pointing(new(itemSelectLevels[level], scale), itemSelectLevels[level].ClickMe);
    }

    void InvokeTutorial1() => tutorialControl.Init(PointingAtLevel(2));

    void PointAtReplay() =>
        tutorialControl.Init(
            PointingAtLevel(ReplayLevel, 1.2f) with
            {
                Text = Languagemanager.Get("txt_tutorial_36"),
                Bubble = new(0, 150),
                OnTap = itemSelectLevels[ReplayLevel].ClickMe + HoldUntil(InitTutorialReplay),
            }
        );

    void InitTutorialReplay() =>
        tutorialControl.Init(
            PointingAtPlay() with
            {
                Second = new(popUpSelect.hatAnim[1], 1.8f),
                Text = Languagemanager.Get("txt_tutorial_39"),
                Bubble = new(-300, -100),
            }
        );

    TutorialStep PointingAtPlay() =>
        Pointing(new(popUpSelect.playButton.WorldPosition, new Vector2(2, 1)), popUpSelect.Play);

    public void PointAtReadyRestaurant()
    {
        if (!IsSecondRestaurantReady)
            return;
        CloseStarterPack();
        var node = countKeySLMs[SecondRestaurantRange];
        JumpTo(node.Position.X);
        tutorialControl.Init(Pointing(new(node.Target.WorldBounds.Centre, 3.5f), node.ClickThis));
    }

    // The pack's own close asks for the next hint, which must not be this one again.
    void CloseStarterPack()
    {
        if (startPackPbj is not { IsOpen: true })
            return;
        isClosingStarterPack = true;
        startPackPbj.Close();
        isClosingStarterPack = false;
    }

    bool HeartHint()
    {
        if (Hearts.IsFull || tutorialControl.Visible || !App.Store.FirstTime("turheart"))
            return false;
        Explain(
            hud.Hearts.txtHeart,
            0.7f,
            "txt_tutorial_37",
            () => Explain(hud.Hearts.txtTime, 1, "txt_tutorial_38", CloseAndGoOn)
        );
        return true;

        void Explain(Node part, float width, string key, Action next) =>
            tutorialControl.Init(
                new(TutorialMode.DimmedMessage)
                {
                    First = new(part.WorldPosition, new Vector2(width, 0.7f)),
                    Text = Languagemanager.Get(key),
                    OnTap = next,
                }
            );
    }

    void CloseAndGoOn()
    {
        tutorialControl.Close();
        PlayWaitingLevel();
    }

    Action HoldUntil(Action step, double seconds = 0.5) => tutorialControl.Hold + (Action)(() => After(seconds, step));
}
