/*
 * Builds the view of the spin screen and wires its controls to the steps of a spin. Both buttons
 * share one spot and start hidden: the stop button is shown once the wheel is at full speed, the
 * claim button only during a jackpot's reveal.
 */
namespace Brindlow.Game;

public sealed partial class SpinUIControl
{
    readonly PrizeWheel wheel = [];
    readonly JackpotLadder ladder = new(rungHeight: 92);
    readonly Button btnStop;
    readonly Button btnskipJackpot;
    readonly Animator levelChange;

    public SpinUIControl()
    {
        btnStop = Button.Red("wheel_stop", ClickStop);
        btnskipJackpot = Button.Green("claim", EndJackPot);
        // The wheel is redrawn at 0.25 seconds, when it is smallest, which softens the swap to the
        // new level. The end of the clip closes the screen.
        levelChange = new Animator(Timeline.Real)
        {
            new Clip("SpinJactpot-levelchange", 1.6)
                .Zoom(wheel, (0, 1), (0.25, 0.75), (0.5, 1.08), (0.65, 1))
                .On(0.25, ChangeViewSpin)
                .OnEnd(Close),
        };
        var title = new Picture(Hue.Red.Kit("ribbon"), 480, 92)
        {
            Label.Key("wheel_title", 350, Palette.Outlined(38, Hue.Red)).At(0, 8),
        };
        Frame(
            new Node
            {
                new Picture("ui/kit/rays", 900) { Tint = Palette.Gold, Alpha = 0.5f }.Spinning(30),
                title.At(0, 318),
                ladder.At(420, 0),
                wheel.At(0, 6),
                btnStop.At(0, -286).Pulsing().Off(),
                btnskipJackpot.At(0, -286).Pulsing().Off(),
                levelChange,
            }.At(-50, 0)
        );
    }
}
