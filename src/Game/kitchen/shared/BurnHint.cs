namespace Brindlow.Game;

/// <summary>What follows a burn on any burner: the first-time hint, or the rule check and the level's one reminder.</summary>
/// <param name="empty">Empties the pan without counting the food as thrown away.</param>
public sealed class BurnHint(Node pan, Func<bool> isBurnt, Action empty)
{
    const string SeenKey = "tutorialfire";
    const double HintDelay = 0.3;
    const double ReminderDelay = 7;

    static GameManager Game => GameManager.instance;

    bool CanShow => isBurnt() && Game.IsInService;

    public void AfterBurn()
    {
        var rule = Game.baseMap.typeLevel2;
        Game.isLostBurn = true;
        if (pan.App.Store.GetInt(SeenKey) == 0 && rule != TypeLevel2.notFire)
        {
            pan.After(HintDelay, InitTutorialDire);
            return;
        }
        Game.CheckType2(TypeLevel2.notFire, pan);
        if (Game.notiFire || rule == TypeLevel2.notTrash)
            return;
        Game.notiFire = true;
        pan.After(ReminderDelay, CallNotiFire);
    }

    public void CancelReminder() => pan.Cancel(CallNotiFire);

    void InitTutorialDire()
    {
        if (CanShow && pan.App.Store.FirstTime(SeenKey))
            Show();
    }

    void CallNotiFire()
    {
        if (CanShow)
            Show();
    }

    void Show() =>
        Game.tutorialControl.Init(
            new TutorialStep(TutorialMode.DoubleTap)
            {
                TimeScale = 0,
                Text = Languagemanager.Get("txt_tutorial_32"),
                Bubble = new(0, 200),
                First = new(pan, 1.5f),
                Second = new(Game.trash.WorldPosition + new Vector2(0, 40), 1.8f),
                ShowsHand = true,
                OnTap = ThrowAway,
                OnOutside = Close,
            }
        );

    void ThrowAway()
    {
        empty();
        Game.ChangeTrash(null, isItem: true, countTra: 0);
        Close();
    }

    void Close()
    {
        CancelReminder();
        Game.tutorialControl.Close();
        pan.Time.Scale = 1;
    }
}
