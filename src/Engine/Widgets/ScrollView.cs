namespace Brindlow.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A window on content that is longer than it: dragged, flung or wheeled. The content is centred on its origin.</summary>
public class ScrollView : Node, IDraggable
{
    const float WheelSpeed = 620;
    const float SpeedKeptPerStep = 0.92f;

    readonly Vector2 direction;
    float speed;
    float draggedThisStep;
    bool isHeld;

    public ScrollView(Axis axis, float width, float height, Node content)
    {
        direction = axis == Axis.Horizontal ? -Vector2.UnitX : Vector2.UnitY;
        Content = content;
        TakesTaps = true;
        ClipsChildren = true;
        Size = new(width, height);
        Add(content);
    }

    public Node Content { get; }

    /// <summary>Whether the player can scroll.</summary>
    public bool Enabled { get; set; } = true;

    public float MaxScroll => Math.Max(0, Overhang);

    /// <summary>How far the view is from the content's left or top end.</summary>
    public float Scroll
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, MaxScroll);
            Content.Position = direction * (field - Overhang / 2);
        }
    }

    float Overhang => Vector2.Dot(Content.Size - Size, Vector2.Abs(direction));

    /// <summary>The scroll that puts a node of the content as near the middle as it can come.</summary>
    public float ScrollFor(Node node) =>
        Math.Clamp(Scroll - Vector2.Dot(ToLocal(node.WorldPosition), direction), 0, MaxScroll);

    public void JumpTo(float scroll)
    {
        speed = 0;
        this.CancelTweens();
        Scroll = scroll;
    }

    public Tween GlideTo(float scroll, double seconds)
    {
        JumpTo(Scroll);
        return this.TweenValue(Scroll, scroll, seconds, value => Scroll = value).Eased(Ease.InOutQuad).InRealTime();
    }

    void IDraggable.Drag(Vector2 point, Vector2 movement)
    {
        if (!Enabled)
            return;
        var distance = Vector2.Dot(ToLocal(point) - ToLocal(point - movement), direction);
        isHeld = true;
        draggedThisStep += distance;
        Scroll += distance;
    }

    void IDraggable.EndDrag() => isHeld = false;

    internal void Wheel(float notches) => speed -= Enabled ? notches * WheelSpeed : 0;

    protected override void ChildrenChanged() => Scroll = Scroll;

    protected override void Resized() => Scroll = Scroll;

    protected internal override void Update()
    {
        if (isHeld)
        {
            speed = float.Lerp(speed, draggedThisStep / GameTime.RealDelta, 0.4f);
        }
        else if (Math.Abs(speed) > 4)
        {
            Scroll += speed * GameTime.RealDelta;
            speed *= SpeedKeptPerStep;
        }
        draggedThisStep = 0;
    }
}
