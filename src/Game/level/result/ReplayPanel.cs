/*
 * Lets the player pick boosters before playing a lost level again. The result screen hides its own
 * panels and calls Init; Close brings them back, while "play" and "upgrade" leave through
 * EndGameControl. The choice lives in one array, shared by the booster row and DataPlayScenes.
 */
namespace Brindlow.Game;

/// <summary>After a loss: choose boosters and play the level again, or go and upgrade.</summary>
public sealed class ReplayPanel : LevelPopup
{
    readonly int[] chosen = new int[Booster.Count];
    readonly BoosterRow boosters;
    readonly Button upgradeReplay;

    public ReplayPanel()
    {
        var goal = new GoalPanel();
        goal.Show(Game.baseMap);
        boosters = new BoosterRow(chosen, "must_unlock_level") { Placement = "replay", Bought = ShowPurchase };
        upgradeReplay = Shouting(Hue.Blue, "upgrade", Game.endGameControl.UpgradeBt);
        upgradeReplay.Visible = Game.eventType == EventType.none;
        // The button covers the area behind the dialog, so a press outside closes the panel.
        dimmer.Add(new Button("outside", Close).Sized(Camera.Width, Camera.MaxHeight));
        FrameThemed(
            Dialog
                .Titled(Game.Title, Close)
                .With(
                    goal,
                    boosters,
                    new Row { upgradeReplay, Shouting(Hue.Green, "play", Game.endGameControl.Replay) }
                )
        );
    }

    public void Init()
    {
        // The array itself is handed over, so the row's later ticks need no copying. Replacing the
        // array instead of writing into it would break that link.
        DataPlayScenes.listBoots = chosen;
        // A booster keeps its setting from the pause list only if it is unlocked and still in
        // stock: ticked there but with 0 owned, it starts at 0.
        foreach (var (booster, item) in DataLevelControl.instance.infoItemDic.Where(row => row.Key < Booster.Count))
            chosen[booster] = item is { IsUnlocked: true, Owned: >= 1 } ? Game.listBootOnPause[booster] : 0;
        boosters.Recommend(BoosterAdvice.ForReplay(Game.baseMap, Game.IsOn));
        OpenReplay();
    }

    public override void Close()
    {
        Sounds.Back.Play();
        // The panel goes before the result returns, so the two don't overlap.
        HideAtOnce();
        Game.endGameControl.ShowPanels();
    }

    /// <summary>Points at the upgrade button. Nothing starts this lesson at present.</summary>
    public IEnumerator<Wait> InitTutorial1()
    {
        yield return Wait.RealSeconds(0.5);
        Game.tutorialControl.Init(
            new TutorialStep(TutorialMode.Highlight)
            {
                TimeScale = 0,
                Text = Languagemanager.Get("txt_tutorial_3"),
                First = new(upgradeReplay.WorldPosition, new Vector2(2.5f, 1)),
                Bubble = new(-200, 250),
                OnTap = (Action)Game.endGameControl.UpgradeBt + End,
                OnOutside = End,
            }
        );

        void End()
        {
            Game.tutorialControl.Close();
            // Sets the step in memory and in the store together, so they can't differ.
            Store.SetInt(StoreKey.Tutorial, DataPlayScenes.indexTur = 3);
        }
    }

    void OpenReplay()
    {
        boosters.Refresh();
        AppearWithChef(ChefMood.Show);
    }

    void ShowPurchase(int booster)
    {
        // Close would bring the result panels back behind the purchase. Afterwards OpenReplay is
        // called and not Init, which would reset the choice.
        HideAtOnce();
        boosters.Grant(booster, "end_game", then: OpenReplay);
    }
}
