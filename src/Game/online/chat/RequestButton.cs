/*
 * Stacks three looks of the same size and shows one at a time. The constructor chooses none, so
 * the owner must call Wait or Rest before the button is seen; ChatGuildUI waits while it asks the
 * server and rests with the answer.
 */
namespace Brindlow.Game;

/// <summary>The chat's button that asks the guild for lives: waiting for the server, resting, or ready.</summary>
public sealed class RequestButton : Node
{
    const float Width = 266;
    const float Height = 66;

    readonly Countdown txtTimeRequest = new(170, Palette.Outlined(28, Hue.Grey), TimeText.HoursMinutesSeconds);
    readonly Node btnSendLoad;
    readonly Node btnSendOff;
    readonly Node btnSendOn;

    public RequestButton(Action ask)
    {
        Size = new(Width, Height);
        btnSendLoad = Plate().With(WaitMark.Spinner(44).At(0, 4));
        btnSendOff = Plate().With(new Picture(Icons.Heart, 40).At(-96, 4), txtTimeRequest.At(20, 4));
        btnSendOn = new TextButton(Hue.Green, Languagemanager.Get("lives_ask"), ask, Width, Height, Icons.Heart).Named(
            "ask guild"
        );
        AddAll([btnSendLoad, btnSendOff, btnSendOn]);
    }

    public void Wait() => Show(btnSendLoad);

    /// <summary>Becomes ready after so many seconds.</summary>
    public void Rest(int seconds)
    {
        // Zero or less is ready at once, with no countdown. Otherwise the end is a fixed UTC time:
        // 14400 seconds from 10:00 ends at 14:00.
        Show(seconds > 0 ? btnSendOff : btnSendOn);
        if (seconds > 0)
            txtTimeRequest.Start(App.Clock.UtcNow.AddSeconds(seconds), () => Show(btnSendOn));
    }

    static Picture Plate() => new(Hue.Grey.Kit("button"), Width, Height);

    void Show(Node look)
    {
        // Treats every child as a look, so any other node added here would be hidden.
        foreach (var child in Children)
            child.Visible = child == look;
    }
}
