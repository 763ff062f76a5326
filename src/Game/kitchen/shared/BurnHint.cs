namespace Brindlow.Game;

/// <summary>What follows a burn: the first-time hint, or the rule check and the level's one reminder.</summary>
public sealed class BurnHint(Pan pan)
{
    const string SeenKey = "tutorialfire";
    const double HintDelay = 0.3;
    const double ReminderDelay = 7;

    public string Says { get; init; } = "txt_tutorial_32";

    /// <summary>Neither hint nor reminder shows on a level that has all three rules.</summary>
    public bool HeedsAllRules { get; init; }

    /// <summary>Runs when the reminder, but not the first-time hint, has thrown the food away.</summary>
    public Action? ThrownAwayOnReminder { get; init; }

    static GameManager Game => GameManager.instance;

    // It would take a script's place on the overlay, and the script would never start the spawner.
    bool CanShow => pan.foodState == FoodState.fire && Game.IsInService && !Game.tutorials.IsScriptRunning;

    public void AfterBurn()
    {
        if (pan.App.Store.IsNotYetTaken(SeenKey) && !Holds(TypeLevel2.notFire))
        {
            pan.After(HintDelay, InitTutorialDire);
            return;
        }
        Game.CheckType2(TypeLevel2.notFire, pan);
        if (Game.notiFire || Holds(TypeLevel2.notTrash))
            return;
        Game.notiFire = true;
        pan.After(ReminderDelay, CallNotiFire);
    }

    public void CancelReminder() => pan.Cancel(CallNotiFire);

    bool Holds(TypeLevel2 rule) =>
        Game.baseMap.typeLevel2 == rule || (HeedsAllRules && Game.baseMap.typeLevel2 == TypeLevel2.all);

    void InitTutorialDire()
    {
        if (CanShow && pan.App.Store.FirstTime(SeenKey))
            Show(ThrowAway);
    }

    void CallNotiFire()
    {
        if (CanShow)
            Show(ThrowAway + ThrownAwayOnReminder);
    }

    void Show(Action? onDoubleTap) =>
        Game.tutorialControl.Init(
            new TutorialStep(TutorialMode.DoubleTap)
            {
                TimeScale = 0,
                Text = Languagemanager.Get(Says),
                Bubble = new(0, 200),
                First = new(pan, 1.5f),
                Second = new(Game.trash.WorldPosition + new Vector2(0, 40), 1.8f),
                ShowsHand = true,
                OnTap = onDoubleTap,
                OnOutside = Close,
            }
        );

    void ThrowAway()
    {
        pan.ClearFood();
        Game.ChangeTrash(null, isItem: true, countTra: 0);
        Close();
    }

    void Close()
    {
        CancelReminder();
        Game.tutorialControl.Close();
        Game.GoOnUnlessHeld();
    }
}
