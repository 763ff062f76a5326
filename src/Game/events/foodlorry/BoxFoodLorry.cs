namespace Brindlow.Game;

/// <summary>The end of a segment: a flag, and while the lorry is in that segment, its box.</summary>
public sealed class BoxFoodLorry : Node
{
    const string Idle = "FoodLorryBox-idle";
    const string Opening = "FoodLorryBox-open";

    readonly int index;
    readonly Picture flag = new Picture().At(24, 52);
    readonly Node rays = new Picture("ui/kit/rays", 240) { Tint = Palette.Gold }
        .At(0, 24)
        .Spinning();
    readonly Button button;
    readonly Animator animator;

    public BoxFoodLorry(int index)
    {
        this.index = index;
        var box = new Picture(GiftBox.ArtOf(index), 116);
        button = new Button("box", Collect) { box }
            .Sized(116, 116)
            .At(0, 24);
        animator = new Animator
        {
            new Clip(Idle, 1.1).ShiftY(box, (0, 0), (0.2, 22), (0.4, 0), (0.52, 7), (0.64, 0)).Looping(),
            new Clip(Opening, 0.8)
                .Rotate(box, (0, 0), (0.08, 9), (0.16, -9), (0.24, 9), (0.32, 0))
                .Zoom(box, (0, 1), (0.3, 0.85), (0.5, 1.3))
                .On(0.32, () => box.ArtName += "-open")
                .OnEnd(EndAnim),
        };
        AddAll([flag, rays, button, animator]);
    }

    static DataFoodLorryEvent Record => EventControl.instance.Lorry;

    /// <summary>The lorry has done this box's stretch of road, and the box waits to be opened.</summary>
    public bool IsDue => index == Record.indexLimit && Record.levelUnlock > Record.Segment.maxLevel;

    public void Init()
    {
        flag.ArtName = index < Record.indexLimit ? "events/food-lorry/flag-passed" : "events/food-lorry/flag";
        button.Visible = index == Record.indexLimit;
        rays.Visible = IsDue;
        if (IsDue)
            animator.Play(Idle);
    }

    public void Collect()
    {
        if (!IsDue)
            return;
        SLMFoodLorry.instance.ActiveIgnoreBack();
        App.Audio.Play("box-open");
        animator.Play(Opening);
    }

    void EndAnim()
    {
        SLMFoodLorry.instance.DeactiveObject(button);
        SLMFoodLorry.instance.BoxOpened(index);
    }
}
