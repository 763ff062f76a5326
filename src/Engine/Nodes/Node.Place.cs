namespace Brindlow.Engine;

public partial class Node
{
    /// <summary>In the parent's space: world units, y up.</summary>
    public Vector2 Position { get; set; }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Added to <see cref="Position"/>. Clips move this, so that they never fight a layout.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Multiplies <see cref="Scale"/>. Clips change this, so that a node keeps its own scale.</summary>
    public float Zoom { get; set; } = 1;

    /// <summary>Opacity from 0 to 1; it fades the children too.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The room the node takes in a layout, and the area in which it takes taps.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Resized();
            Parent?.ChildrenChanged();
        }
    }

    /// <summary>Whether a press within <see cref="Bounds"/> stops here, and reaches nothing beneath.</summary>
    public bool TakesTaps { get; set; }

    /// <summary>Whether children are cut off at <see cref="Bounds"/>, for the eye and for taps.</summary>
    public bool ClipsChildren { get; init; }

    public virtual Rect Bounds => Rect.Centred(Size);

    /// <summary>
    /// Where the node and everything beneath it can show, in its own units, if that is known. Drawing passes over a
    /// node whose reach lies out of sight, without walking its children.
    /// </summary>
    public Rect? Reach { get; set; }

    public Rect WorldBounds => Bounds.Transformed(WorldMatrix);

    public Vector2 WorldPosition
    {
        get => Parent is null ? Position : Vector2.Transform(Position, Parent.WorldMatrix);
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale * Zoom);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = Position + Offset;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 ToLocal(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(worldPoint, inverse) : Vector2.Zero;

    protected virtual void Resized() { }

    /// <summary>Draws the node itself; its children follow. Drawing never changes how the game plays.</summary>
    protected internal virtual void Draw(ICanvas canvas, in Matrix3x2 matrix, float alpha) { }
}
