/*
 * Lays out what the chat rows share: a bubble with the sender's name, a portrait and two marks for
 * sending. A derived row passes its height and art, then adds its own content to the bubble.
 */
namespace Brindlow.Game;

public enum SendStatus
{
    Sent,
    Sending,
    Failed,
}

/// <summary>A bubble beside its writer's portrait: on the left for others, on the right for the player.</summary>
public abstract class ChatRow : ReplyTarget
{
    protected const float BubbleWidth = 590;
    protected const float TextWidth = BubbleWidth - 44;
    protected const float LeastHeight = 97;

    protected readonly Picture bubble;
    protected readonly bool isME;

    /// <summary>
    /// Both marks start hidden, so rows read from the stream show neither.
    /// </summary>
    readonly Picture loadObj = WaitMark.Spinner(36).Off();
    readonly Badge errorObj = new Badge(Hue.Red) { Caption = { Text = "!" } }.Off();

    protected ChatRow(Message message, float height, string art)
    {
        isME = message.Ids.IsMine;
        // Mirrors the row: the player's portrait sits at 350 and the marks at -312, and for others
        // the signs swap.
        var side = isME ? 1 : -1;
        var top = height / 2;
        Size = new(RowList.RowWidth, height);
        bubble = new Picture(art, BubbleWidth, height)
        {
            new Label(
                ListRow.NameOf(message.sender),
                TextWidth - 110,
                ListRow.PlainNote with
                {
                    Colour = Hue.Blue.Dark,
                }
            ).At(-55, top - 24),
        };
        AddAll([
            bubble.At(side * 14, 0),
            Portrait.Of(message.Ids, 72).At(side * 350, top - 42),
            loadObj.At(side * -312, 0),
            errorObj.At(side * -312, 0),
        ]);
    }

    /// <summary>
    /// Sent hides both marks, so success is shown by their absence.
    /// </summary>
    public void ChangeStatus(SendStatus status)
    {
        loadObj.Visible = status == SendStatus.Sending;
        errorObj.Visible = status == SendStatus.Failed;
    }
}
