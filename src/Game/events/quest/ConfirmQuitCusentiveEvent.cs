namespace Brindlow.Game;

/// <summary>Warns that giving up the level ends the quest's streak.</summary>
public sealed class ConfirmQuitCusentiveEvent : MapEventWarning
{
    readonly QuestTrack track = new(480);

    public ConfirmQuitCusentiveEvent() => Frame("quest_title", track);

    public override void Init()
    {
        track.Show(EventControl.instance.dataConsecutiveEvent ?? new());
        base.Init();
    }
}
