namespace Brindlow.Game;

/// <summary>The wheel on its stand. Slot i is under the pointer when <see cref="Angle"/> is -45 i degrees.</summary>
public sealed class PrizeWheel : Node
{
    public const float SlotDegrees = 360f / DataEventGameSpin.Slots;

    const float PrizeRadius = 135;

    /// <summary>How much the slots that were not won show while the prize is shown off over them.</summary>
    const float PassedOverAlpha = 0.3f;
    const double FadeSeconds = 0.3;

    readonly Node trsBg = [];
    readonly Picture imgBg = new();
    readonly Picture imgBoder = new();
    readonly ItemSpinShow[] itemSpinShows =
    [
        .. Enumerable.Range(0, DataEventGameSpin.Slots).Select(_ => new ItemSpinShow()),
    ];
    readonly Animator pointerAnim;

    public PrizeWheel()
    {
        var bulbs = new Picture("events/wheel/bulbs-0");
        var pointer = new Picture("events/wheel/pointer").At(0, 232);
        var blink = new Clip("blink", 0.6)
            .On(0.3, () => bulbs.ArtName = "events/wheel/bulbs-1")
            .OnEnd(() => bulbs.ArtName = "events/wheel/bulbs-0");
        pointerAnim = new Animator(Timeline.Real) { new Clip("flick", 0.16).Rotate(pointer, (0, 22), (0.16, 0)) };
        AddAll([
            new Picture("events/wheel/stand"),
            trsBg.With(imgBg),
            imgBoder,
            bulbs,
            new Picture("events/wheel/hub"),
            pointer,
            pointerAnim,
            Animator.Playing(blink.Looping(), Timeline.Real),
        ]);
    }

    /// <summary>From 0 up to 360.</summary>
    public float Angle
    {
        get => trsBg.Rotation;
        set => trsBg.Rotation = (value % 360 + 360) % 360;
    }

    public int SlotAtPointer => (int)MathF.Round((360 - Angle) / SlotDegrees) % DataEventGameSpin.Slots;

    public void Show(int level)
    {
        Angle = 0;
        imgBg.ArtName = $"events/wheel/disc.{level + 1}";
        imgBoder.ArtName = $"events/wheel/rim.{level + 1}";
        foreach (var (index, slot) in itemSpinShows.Index())
        {
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(index * SlotDegrees));
            slot.Reparent(trsBg);
            slot.CancelTweens();
            slot.Alpha = 1;
            slot.At(Vector2.Transform(new Vector2(0, PrizeRadius), turn)).Rotated(index * SlotDegrees);
            slot.Init(WheelPrizes.Of(level, index), index);
        }
    }

    public void Tick()
    {
        App.Audio.Play("wheel-tick");
        pointerAnim.Play("flick");
    }

    /// <summary>
    /// Takes the slot under the pointer out of the disc, so that it is drawn over everything else, and fades the rest so
    /// that their words do not run into its own.
    /// </summary>
    public ItemSpinShow LiftSlot()
    {
        var slot = itemSpinShows[SlotAtPointer];
        foreach (var other in itemSpinShows.Where(other => other != slot))
            other.FadeTo(PassedOverAlpha, FadeSeconds).InRealTime();
        slot.Reparent(this);
        return slot.At(0, PrizeRadius).Rotated(0);
    }
}
