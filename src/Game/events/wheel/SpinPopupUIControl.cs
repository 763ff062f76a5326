/*
 * Previews the wheel at its stored level beside the jackpot ladder; Fill gives both the same
 * level, and nothing here draws or pays a prize.
 */
namespace Brindlow.Game;

/// <summary>The wheel at its current level, and the jackpots still to come.</summary>
public sealed class SpinPopupUIControl : LevelEventPopup
{
    readonly PrizeWheel wheel = [];
    readonly JackpotLadder ladder = new(rungHeight: 76);

    public SpinPopupUIControl()
    {
        var stage = new Node { wheel.Scaled(0.6f).At(0, 12) }.Sized(300, 336);
        Frame("wheel_title", Hue.Red, "wheel_description", new Row(gap: 60) { stage, ladder });
    }

    protected override bool ReportsVisits => false;

    protected override void Fill()
    {
        var level = DataEventGameSpin.Load().indexSpin;
        wheel.Show(level);
        ladder.Show(level);
    }

    /// <summary>
    /// The Angle setter wraps into 0 up to 360, so the turn can go on without end: 0 less 0.3
    /// becomes 359.7.
    /// </summary>
    protected override void Update() => wheel.Angle -= 0.3f;
}
