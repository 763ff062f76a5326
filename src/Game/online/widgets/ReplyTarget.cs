namespace Brindlow.Game;

/// <summary>A page or a row that asks the server, and wants no reply to what it asked before it was last hidden.</summary>
public abstract class ReplyTarget : Node
{
    int showing;

    protected static DataLevelControl Data => DataLevelControl.instance;

    protected Action<T> WhileShown<T>(Action<T> handler)
    {
        var asked = showing;
        return reply =>
        {
            if (asked == showing && IsShown)
                handler(reply);
        };
    }

    protected void DropPendingReplies() => showing++;

    protected override void Hidden() => DropPendingReplies();
}
