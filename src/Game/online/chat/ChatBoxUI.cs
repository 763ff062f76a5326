/*
 * Builds the chat rows that hold only text: a member's line in a bubble, and a one-line note about
 * the guild's members. A bubble's height must be known before the base constructor runs, so it is
 * estimated from the text.
 */
namespace Brindlow.Game;

/// <summary>A line of chat.</summary>
public sealed class ChatBoxUI : ChatRow
{
    const float LineHeight = 31;
    const float Margins = 56;

    /// <summary>Latin letters to a line. It is a guess on the safe side, and a label shrinks what still does not fit.</summary>
    const int LineLength = 42;

    public ChatBoxUI(Message message)
        : base(message, HeightOf(message.content), message.Ids.IsMine ? "ui/kit/card-selected" : "ui/kit/speech")
    {
        var text = new Label(message.content, 0, ListRow.Plain with { Size = 24 }).Sized(
            TextWidth,
            Size.Y - Margins + 4
        );
        var age = new Label(AgeOf(message), 110, ListRow.PlainNote with { Size = 17, Align = Align.Right });
        bubble.AddAll([text.At(0, -10), age.At(TextWidth / 2 - 55, Size.Y / 2 - 24)]);
    }

    static float HeightOf(string text)
    {
        const char FirstWideLetter = '\u2e80';
        // Wide letters count double, and the division rounds up: 42 Latin letters give one line
        // and 87 units, raised to LeastHeight, while 43 give two lines and 118.
        var length = text.Sum(letter => letter >= FirstWideLetter ? 2 : 1);
        return Math.Max(LeastHeight, (length + LineLength - 1) / LineLength * LineHeight + Margins);
    }

    /// <summary>
    /// An age of 26 hours reads as 1 day, and a date ahead of the clock as 0 hours. It is worked
    /// out once, when the row is built.
    /// </summary>
    string AgeOf(Message message) =>
        (App.Clock.UtcNow - Store.ParseDate(message.date)) switch
        {
            null => "",
            { Days: > 0 } age => TextFormat.Fill("days_ago", age.Days),
            { } age => TextFormat.Fill("hours_ago", Math.Max(age.Hours, 0)),
        };
}

/// <summary>Says that a member has joined, left or been removed.</summary>
public sealed class JoinAndOutGuildNoti : Node
{
    public JoinAndOutGuildNoti(Message message)
    {
        // Any kind but Joined and Left reads as a removal, so callers must pass membership
        // messages only.
        var (key, colour) = message.index switch
        {
            MessageKind.Joined => ("chat_joined", Palette.Green),
            MessageKind.Left => ("chat_left", Palette.SoftInk),
            _ => ("chat_kicked", Palette.Red),
        };
        var text = TextFormat.Fill(key, ListRow.NameOf(message.sender));
        Size = new(RowList.RowWidth, 42);
        Add(new Picture("ui/kit/tag", 500, 34) { Alpha = 0.6f });
        Add(new Label(text, 470, new TextStyle(20, colour) { IsRich = false }));
    }
}
