/*
 * Handles quitting a running level. ConfirmQuitYes gives the event warnings their turn first, and
 * WorldMapBt does the actual leaving when none of them steps in.
 */
namespace Brindlow.Game;

public sealed partial class UIControl
{
    public void OpenGetMoreSpoon() => Game.OpenGetmoreSpoon();

    public void ConfirmQuit() => Game.PopupOf<ConfirmQuitGameplay>().ConfirmQuit();

    public void ConfirmQuitYes()
    {
        var question = Game.PopupOf<ConfirmQuitGameplay>();
        // A level event's warning is given the question's own chef and leaves that popup open,
        // whereas a map event's warning closes it.
        if (WarnsOfLevelEvent(question.chef))
            return;
        if (WarnsOfMapEvent())
            question.Close();
        else
            WorldMapBt();
    }

    /// <summary>Leaves a running level for its map, which costs a heart.</summary>
    public void WorldMapBt()
    {
        // Returns before anything is reported or paid, so a call while loading is active costs no
        // heart.
        if (LoadingControl.instance.CheckActtive())
            return;
        if (Game.eventType == EventType.none)
            LevelReport.Left();
        DataPlayScenes.indexPlacement = 1;
        DataPlayScenes.next = false;
        Game.LeaveFor(Game.MapScene);
        AdsControl.instance.ShowAdsInter(AdsControl.LevelLost);
        Hearts.Spend();
        ForfeitLevelEvent();
    }
}
