namespace Brindlow.Engine;

/// <summary>
/// A drawing of a node as it looks at one moment, which a renderer turns into a texture once.
/// </summary>
public sealed class Snapshot : ICanvas
{
    readonly List<Action<ICanvas>> strokes = [];

    /// <param name="area">The part to keep, in the node's own space.</param>
    /// <param name="resolution">Texture pixels for each world unit.</param>
    public Snapshot(Node source, Rect area, float resolution = 2)
    {
        Area = area;
        Resolution = resolution;
        Painter.Paint(source, this, Matrix3x2.Identity, area);
    }

    public Rect Area { get; }
    public float Resolution { get; }

    /// <summary>How far the picture is smeared, in world units.</summary>
    public float Blur { get; init; }

    public void Replay(ICanvas canvas) => strokes.ForEach(stroke => stroke(canvas));

    void ICanvas.DrawArt(Art art, Rect area, in Matrix3x2 matrix, Colour tint, Fill fill) =>
        Record(matrix, (canvas, place) => canvas.DrawArt(art, area, place, tint, fill));

    void ICanvas.DrawText(TextBlock text, in Matrix3x2 matrix, float alpha) =>
        Record(matrix, (canvas, place) => canvas.DrawText(text, place, alpha));

    void ICanvas.FillRect(Rect area, in Matrix3x2 matrix, Colour colour) =>
        Record(matrix, (canvas, place) => canvas.FillRect(area, place, colour));

    void ICanvas.DrawSnapshot(Snapshot snapshot, Rect area, in Matrix3x2 matrix, Colour tint) =>
        Record(matrix, (canvas, place) => canvas.DrawSnapshot(snapshot, area, place, tint));

    void ICanvas.Dim(Colour colour, ReadOnlySpan<Rect> holes)
    {
        var kept = holes.ToArray();
        strokes.Add(canvas => canvas.Dim(colour, kept));
    }

    void ICanvas.ClipTo(Rect worldArea) => strokes.Add(canvas => canvas.ClipTo(worldArea));

    void Record(Matrix3x2 matrix, Action<ICanvas, Matrix3x2> stroke) => strokes.Add(canvas => stroke(canvas, matrix));
}

/// <summary>Shows a snapshot, stretched over the node's size.</summary>
public sealed class SnapshotView : Node
{
    public Snapshot? Snapshot { get; set; }

    protected internal override void Draw(ICanvas canvas, in Matrix3x2 matrix, float alpha)
    {
        if (Snapshot is not null)
            canvas.DrawSnapshot(Snapshot, Bounds, matrix, Colour.White.Faded(alpha));
    }
}
