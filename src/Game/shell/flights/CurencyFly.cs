namespace Brindlow.Game;

/// <summary>An event's currency, which pops up on the event map and then flies to its counter.</summary>
public sealed class CurencyFly : Flight
{
    public static readonly Template<CurencyFly> Template = Engine.Template.Of<CurencyFly>();

    public readonly Picture img = new(Icons.Medal, 64);

    readonly Animator animator;
    Vector2 trs;
    Action? acmoveEndmove;

    public CurencyFly()
    {
        Add(img);
        Add(animator = new Animator(Timeline.Real) { Motions.PopIn("spawn", this, 0.45).OnEnd(Fly1) });
    }

    public void Init(Vector2? t1, Vector2 t2, Action? action)
    {
        if (t1 is { } start)
            WorldPosition = start;
        Scale = Vector2.One;
        trs = t2;
        acmoveEndmove = action;
        animator.Play("spawn");
    }

    public void Fly1() => FlyArc(trs, ReturnToPool + acmoveEndmove);
}
