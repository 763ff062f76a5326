/*
 * Builds a sign that stays hidden until its owner makes it visible, with a sound played on
 * showing.
 */
namespace Brindlow.Game;

/// <summary>Swings down from the canopy when no more customers will come.</summary>
public sealed class ClosedSign : Node
{
    public ClosedSign()
    {
        var sign = new Picture("level/parts/closed-sign") { Label.Key("closed", 150, Palette.Outlined(32)).At(0, -17) }
            .Scaled(0.7f)
            .At(0, -45);
        Visible = false;
        Position = new(100, 305);
        Add(sign);
        // Falls from 140 above in 0.3 seconds, then sways less and less. Turning this node, with
        // the sign hung 45 below it, makes it swing like a hanging board.
        Add(
            Animator.Playing(
                new Clip("drop", 1.4)
                    .ShiftY(this, (0, 140), (0.3, 0))
                    .Rotate(this, (0.2, 0), (0.45, 9), (0.8, -6), (1.1, 3), (1.4, 0))
            )
        );
    }

    protected override void Shown() => App.Audio.Play("closed");
}
