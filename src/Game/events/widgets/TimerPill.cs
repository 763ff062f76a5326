/*
 * Draws a pill with a clock picture and a Countdown, all sized from the given width and height;
 * the owner starts the time through Countdown.
 */
namespace Brindlow.Game;

/// <summary>A clock beside the time that an event has left.</summary>
public sealed class TimerPill : Node
{
    public TimerPill(Func<TimeSpan, string> format, float width = 170, float height = 40)
    {
        Size = new(width, height);
        // The text gives up 1.3 heights to the clock and the margins: at 170 by 40 it is 118 wide.
        Countdown = new Countdown(width - height * 1.3f, Palette.Body with { Size = height * 0.58f }, format);
        AddAll([
            new Picture("ui/kit/pill", width, height),
            new Picture("icons/goals/clock", height * 1.1f).At((height * 0.7f - width) / 2, 0),
            Countdown.At(height * 0.35f, 1),
        ]);
    }

    public Countdown Countdown { get; }
}
