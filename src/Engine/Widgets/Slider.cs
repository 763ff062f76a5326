/*
 * Turns a press or a drag into a value from the finger's place along the bar. Each move reports
 * the value, and letting go reports it again, so the callback must bear repeats.
 */
namespace Brindlow.Engine;

/// <summary>A bar whose value the player drags.</summary>
public sealed class Slider : ProgressBar, IPressable, IDraggable
{
    readonly Picture knob = new("ui/kit/knob");
    readonly Action<float> changed;

    public Slider(float width, Action<float> changed)
        : base(width, Hue.Blue)
    {
        this.changed = changed;
        TakesTaps = true;
        Size = new(width, knob.Size.Y);
        Value = 0;
        Add(knob);
    }

    public override float Value
    {
        set
        {
            base.Value = value;
            // Reads Value back after clamping, which keeps the knob on the bar. At 0.75 on a width
            // of 200 it stands 50 right of the centre.
            knob.At((Value - 0.5f) * Size.X, 0);
        }
    }

    void IPressable.Press(Vector2 point) => SlideTo(point);

    void IPressable.Release(bool isClick) => changed(Value);

    void IDraggable.Drag(Vector2 point, Vector2 movement) => SlideTo(point);

    void IDraggable.EndDrag() => changed(Value);

    void SlideTo(Vector2 point)
    {
        // Local x is 0 at the centre, so the left end gives 0 and the right end 1.
        Value = ToLocal(point).X / Size.X + 0.5f;
        changed(Value);
    }
}
