namespace Brindlow.Game;

public abstract partial class SceneController
{
    /// <summary>An in-level event's icon was tapped: whatever it stands beside makes way for its popup.</summary>
    public virtual void ExplainLevelEvent(LevelEventPopup popup) => popup.Open(_isNext: false);

    /// <summary>That popup has closed.</summary>
    public virtual void LevelEventExplained(bool playNext) { }
}
