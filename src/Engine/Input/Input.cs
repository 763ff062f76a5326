namespace Brindlow.Engine;

/// <summary>The finger, the back key and typing. The host queues events in world units; the next step hands them out.</summary>
public sealed class Input(App app)
{
    const float DragThreshold = 12;

    readonly Queue<Action> events = new();
    IPressable? pressed;
    IDraggable? draggable;
    bool isDragging;
    Vector2 lastPoint;

    /// <summary>True during the step after the back key went down.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>True during the step after a finger went down, wherever that was.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>The field that typing goes to.</summary>
    public TextField? Focus { get; set; }

    public void Press(Vector2 point) => events.Enqueue(() => OnPress(point));

    public void Move(Vector2 point) => events.Enqueue(() => OnMove(point));

    public void Release(Vector2 point) => events.Enqueue(() => OnRelease(point));

    /// <param name="notches">Positive away from the player.</param>
    public void Wheel(Vector2 point, float notches) =>
        events.Enqueue(() => HitTest(point)?.Closest<ScrollView>()?.Wheel(notches));

    public void Back() => events.Enqueue(() => BackPressed = true);

    /// <summary>Types into the focused field; '\b' rubs out and '\n' submits.</summary>
    public void Type(string text) => events.Enqueue(() => OnType(text));

    /// <summary>The topmost shown node that takes taps at the point.</summary>
    public Node? HitTest(Vector2 point) => HitTest(app.Stage, point);

    internal void Dispatch()
    {
        BackPressed = WasPressed = false;
        while (events.TryDequeue(out var handle))
            app.Guard(handle);
    }

    static Node? HitTest(Node node, Vector2 parentPoint)
    {
        if (!node.Visible || !Matrix3x2.Invert(node.LocalMatrix, out var inverse))
            return null;
        var point = Vector2.Transform(parentPoint, inverse);
        if (node.ClipsChildren && !node.Bounds.Contains(point))
            return null;
        for (var i = node.Children.Count - 1; i >= 0; i--)
            if (HitTest(node.Children[i], point) is { } hit)
                return hit;
        return node.TakesTaps && node.Bounds.Contains(point) ? node : null;
    }

    void OnPress(Vector2 point)
    {
        WasPressed = true;
        LetGo(isClick: false);
        var hit = HitTest(point);
        if (hit != Focus)
            Focus?.EndEdit();
        lastPoint = point;
        isDragging = false;
        draggable = hit?.Closest<IDraggable>();
        pressed = hit as IPressable;
        pressed?.Press(point);
    }

    void OnMove(Vector2 point)
    {
        if (draggable is null || (!isDragging && Vector2.Distance(point, lastPoint) < DragThreshold))
            return;
        isDragging = true;
        LetGo(isClick: false);
        draggable.Drag(point, point - lastPoint);
        lastPoint = point;
    }

    void OnRelease(Vector2 point)
    {
        if (isDragging)
            draggable?.EndDrag();
        draggable = null;
        isDragging = false;
        LetGo(isClick: pressed is not null && HitTest(point) == pressed);
    }

    void LetGo(bool isClick)
    {
        var held = pressed;
        pressed = null;
        if (held is Node { IsDestroyed: false })
            held.Release(isClick);
    }

    void OnType(string text)
    {
        if (Focus is { IsShown: true })
            Focus.Type(text);
    }
}

public interface IPressable
{
    void Press(Vector2 point);

    /// <param name="isClick">The finger came up on the node, rather than beside it or in a drag.</param>
    void Release(bool isClick);
}

/// <summary>Takes over a press on itself or on a descendant once the finger has moved.</summary>
public interface IDraggable
{
    void Drag(Vector2 point, Vector2 movement);

    void EndDrag();
}
