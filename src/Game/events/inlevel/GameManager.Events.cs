/*
 * Fits the in-level events into a level being played: the end panels make way while an event
 * explains itself, and boosters chosen beforehand are spent by Vizi's terms.
 */
namespace Brindlow.Game;

public sealed partial class GameManager
{
    public override void ExplainLevelEvent(LevelEventPopup popup)
    {
        // Hides the icon and panels before the popup appears; LevelEventExplained brings them back
        // once it has closed.
        endGameControl.ActiveEventUI();
        base.ExplainLevelEvent(popup);
    }

    public override void LevelEventExplained(bool playNext) => endGameControl.DeactiveEventUI();

    /// <summary>Spends a booster that was chosen before the level, unless Vizi pays for it.</summary>
    void SpendChosen(int booster)
    {
        // Settles only the source that is recorded; whether the booster costs nothing is up to
        // Gives.
        var isVizis =
            booster == Booster.CrazyCombo && EventGameplayManager.instance.CheckEventManager() == LevelEvent.Vizi;
        if (DataEventGameViziDelight.Gives(booster))
            Spend(booster, "select_level", cost: 0);
        else
            Spend(booster, isVizis ? "event_vizi" : "select_level");
    }
}
