namespace Brindlow.Engine;

/// <summary>What turns the tree into pixels, when a window shows the game.</summary>
public interface IRenderer
{
    /// <summary>
    /// Starts on whatever the node and its visible children show, out of sight and faded out included, so that their
    /// first frames need not wait for it. The work is done on other threads; the game never waits for it.
    /// </summary>
    void DrawAhead(Node node);
}
