namespace Brindlow.Game;

public sealed partial class SelectLevelControl
{
    /// <summary>An event's popup has closed: on to the next hint, or else to the level that waits.</summary>
    public void ResumeAfterEvent()
    {
        iShowStarterPack = true;
        if (!OpenNextStartPopup())
            PlayWaitingLevel();
    }

    /// <summary>The same, but the run's first opening of the map ends with the starter pack while that is on offer.</summary>
    public void OfferStarterPackOrResume()
    {
        if (iShowStarterPack || TimedOffers.GetValueOrDefault(StartPopup.StarterPack)?.IsLive() != true)
        {
            ResumeAfterEvent();
            return;
        }
        iShowStarterPack = true;
        Greet(StartPopup.StarterPack);
    }

    public void OpenQuestLevel() =>
        itemSelectLevels.ElementAtOrDefault(EventControl.instance.QuestLevel ?? -1)?.ClickMe();

    public override void ExplainLevelEvent(LevelEventPopup popup)
    {
        popUpSelect.MakeWayForEvent();
        popup.Open(_isNext: true);
    }

    public override void LevelEventExplained(bool playNext)
    {
        if (playNext)
            OfferNextLevel();
    }

    public override void PointOutKeys(List<int> levels) => FindKeys(levels);

    public override void BringIntoView(Node node) => JumpTo(node.Position.X);
}
