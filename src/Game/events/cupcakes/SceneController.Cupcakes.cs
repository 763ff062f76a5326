namespace Brindlow.Game;

public abstract partial class SceneController
{
    /// <summary>The cupcake house, in a scene that has one.</summary>
    public CupCakeControl? cakeControl => App.Find<CupCakeControl>();

    /// <summary>On the world map, scrolls to these levels and makes their keys hop.</summary>
    public virtual void PointOutKeys(List<int> levels) { }

    /// <summary>On a map that scrolls, jumps to where the node can be seen.</summary>
    public virtual void BringIntoView(Node node) { }
}
