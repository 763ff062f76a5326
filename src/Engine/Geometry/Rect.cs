/*
 * Describes an upright rectangle by its lower left corner and size, and derives the other edges,
 * overlaps and transformed bounds from them.
 */
namespace Brindlow.Engine;

/// <summary>A rectangle with y up.</summary>
public readonly record struct Rect(float Left, float Bottom, float Width, float Height)
{
    public float Right => Left + Width;
    public float Top => Bottom + Height;
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(Left + Width / 2, Bottom + Height / 2);

    public static Rect Centred(Vector2 size) => new(-size.X / 2, -size.Y / 2, size.X, size.Y);

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public bool Contains(Vector2 point) => point.X >= Left && point.X <= Right && point.Y >= Bottom && point.Y <= Top;

    /// <summary>
    /// Strict comparisons: rectangles that only share an edge do not overlap, though Contains
    /// counts the edges as inside.
    /// </summary>
    public bool Overlaps(Rect other) =>
        Left < other.Right && other.Left < Right && Bottom < other.Top && other.Bottom < Top;

    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(new(Left, Bottom), new(other.Left, other.Bottom));
        var max = Vector2.Min(new(Right, Top), new(other.Right, other.Top));
        // Raising max to min keeps the size from going negative: spans 0 to 10 and 20 to 30 give
        // width 0 at 20.
        return Between(min, Vector2.Max(min, max));
    }

    /// <summary>The upright rectangle that holds this one after the transform.</summary>
    public Rect Transformed(in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Centre, matrix);
        // Half of each side, carried through the matrix and made positive, adds up to the half
        // size. A 4 by 2 rectangle turned a quarter reaches (1, 2).
        var reach =
            Vector2.Abs(new(matrix.M11, matrix.M12)) * Width / 2
            + Vector2.Abs(new(matrix.M21, matrix.M22)) * Height / 2;
        return Between(centre - reach, centre + reach);
    }
}
