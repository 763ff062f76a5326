/*
 * Shows the goal and a row of boosters while the level is paused. OpenPause copies the level's
 * boosters into Game.listBootOnPause, the array the row works on, and Closed then calls
 * Game.ClosePause. A purchase takes another path: it closes the popup without ClosePause and
 * reopens it through OpenPause1.
 */
namespace Brindlow.Game;

/// <summary>Stops the level. Boosters ticked here come on when it closes.</summary>
public sealed class PauseControl : LevelPopup
{
    readonly Dialog dialog;
    readonly BoosterRow boosters = new(Game.listBootOnPause, "you_must_unlock") { IsFixed = Game.IsOn };

    /// <summary>The popup only steps aside for a purchase, whose reward holds the level meanwhile: no booster comes on.</summary>
    bool reChangeTimescale;

    public PauseControl()
    {
        var goal = new GoalPanel();
        goal.Show(Game.baseMap);
        boosters.Bought = ShowPurchase;
        boosters.Placement = "pause";
        dialog = FrameThemed(
            Dialog
                .Titled("", Close)
                .With(
                    goal,
                    boosters,
                    new Row
                    {
                        Shouting(Hue.Red, "world_map", Game.uIControl.ConfirmQuit),
                        Shouting(Hue.Green, "continue", Close),
                    }
                )
        );
    }

    public void OpenPause()
    {
        // Copied here and not in OpenPause1, so reopening after a purchase doesn't overwrite what
        // was ticked before it.
        Game.listBoots.CopyTo(Game.listBootOnPause, 0);
        boosters.Recommend(BoosterAdvice.InPause(Game.baseMap, Game.IsOn));
        OpenPause1();
    }

    public override void Close()
    {
        Sounds.Back.Play();
        DisappearWithChef();
    }

    protected override void Closed()
    {
        if (!reChangeTimescale)
            Game.ClosePause();
    }

    void OpenPause1()
    {
        reChangeTimescale = false;
        dialog.Title.Text = Game.Title;
        boosters.Refresh();
        AppearWithChef(ChefMood.Show);
    }

    void ShowPurchase(int booster)
    {
        // Must be set before Close, because Closed reads it to decide whether the level goes on.
        reChangeTimescale = true;
        Close();
        boosters.Grant(booster, "pause", then: OpenPause1);
    }
}
