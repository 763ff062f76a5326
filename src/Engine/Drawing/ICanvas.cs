namespace Brindlow.Engine;

/// <summary>What the tree is drawn on. Every matrix leads from the node's own space to the world (y up).</summary>
public interface ICanvas
{
    /// <summary>Stretches the picture over the area, keeping the margins of a nine-slice.</summary>
    void DrawArt(Art art, Rect area, in Matrix3x2 matrix, Colour tint, Fill fill);

    /// <summary>Draws text in a box centred on the origin, wrapped and shrunk to fit.</summary>
    void DrawText(TextBlock text, in Matrix3x2 matrix, float alpha);

    void FillRect(Rect area, in Matrix3x2 matrix, Colour colour);

    /// <summary>Covers the whole view but for the ellipses within the holes, which are in world space and may overlap.</summary>
    void Dim(Colour colour, ReadOnlySpan<Rect> holes);

    void DrawSnapshot(Snapshot snapshot, Rect area, in Matrix3x2 matrix, Colour tint);

    /// <summary>Draws only within this rectangle of the world from now on.</summary>
    void ClipTo(Rect worldArea);

    /// <summary>Says that the picture may be drawn so before long: a canvas that rasterises can begin on it now.</summary>
    void Foresee(Art art, in Matrix3x2 matrix) { }
}
