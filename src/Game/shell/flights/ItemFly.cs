namespace Brindlow.Game;

/// <summary>A reward item with its count: it appears, waits for as long as its popup does, and flies to its counter.</summary>
public sealed class ItemFly : Flight
{
    public static readonly Template<ItemFly> Template = Engine.Template.Of<ItemFly>();

    public readonly Picture img = new(null, 92);
    public readonly Label txtCount = new("", 124, Palette.Outlined(29));

    /// <summary>The item id on show.</summary>
    public int typeItem;

    readonly Animator animator;
    Vector2 trs;
    Action? acmoveEndmove;

    public ItemFly()
    {
        var sparks = new Particles("fx/particles/spark")
        {
            Burst = 8,
            Tints = [Palette.Gold, Colour.White],
            Timeline = Timeline.Real,
        };
        var glow = new Picture("ui/kit/glow", 150).At(0, 12);
        animator = new Animator(Timeline.Real) { Motions.PopIn("spawn", this).On(0.05, sparks.Play) };
        AddAll([glow, img.At(0, 12), txtCount.At(0, -48), sparks, animator]);
    }

    /// <param name="t1">Where it appears; null leaves it where its popup put it.</param>
    /// <param name="sprDecor">The picture of an <see cref="RewardId.Outfit"/>.</param>
    public void Init(
        Vector2? t1,
        Vector2 t2,
        string value,
        int index,
        Action? action,
        float sc = 1,
        string? sprDecor = null
    )
    {
        this.CancelTweens();
        Alpha = 1;
        Scale = new(sc == 0 ? 1 : sc);
        if (t1 is { } start)
            WorldPosition = start;
        trs = t2;
        acmoveEndmove = action;
        typeItem = index;
        img.ArtName = (index == RewardId.Outfit ? sprDecor : null) ?? RewardId.IconOf(index);
        txtCount.Text = value;
        animator.Play("spawn");
    }

    /// <param name="action">Runs on landing, before the one given to <see cref="Init"/>.</param>
    public void Fly(Action? action = null) => FlyArc(trs, ReturnToPool + action + acmoveEndmove);
}
