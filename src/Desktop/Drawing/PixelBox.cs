namespace Brindlow.Desktop;

/// <summary>Whole pixels of the window, from the left and top edges up to the right and bottom ones, y down.</summary>
public readonly record struct PixelBox(int Left, int Top, int Right, int Bottom)
{
    public static readonly PixelBox None = default;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public long Area => IsEmpty ? 0 : (long)(Right - Left) * (Bottom - Top);

    /// <summary>Every pixel that the corners' quad may touch.</summary>
    public static PixelBox Around(ReadOnlySpan<Corner> corners)
    {
        var (least, most) = Extent(corners);
        return new(
            (int)MathF.Floor(least.X),
            (int)MathF.Floor(least.Y),
            (int)MathF.Ceiling(most.X),
            (int)MathF.Ceiling(most.Y)
        );
    }

    /// <summary>The pixels wholly inside an upright rectangle, less a fringe at each edge; none for another shape.</summary>
    public static PixelBox Inside(ReadOnlySpan<Corner> rectangle, float fringe)
    {
        if (!IsUpright(rectangle))
            return None;
        var (least, most) = Extent(rectangle);
        return new(
            (int)MathF.Ceiling(least.X + fringe),
            (int)MathF.Ceiling(least.Y + fringe),
            (int)MathF.Floor(most.X - fringe),
            (int)MathF.Floor(most.Y - fringe)
        );
    }

    public PixelBox Intersect(PixelBox other) =>
        new(
            Math.Max(Left, other.Left),
            Math.Max(Top, other.Top),
            Math.Min(Right, other.Right),
            Math.Min(Bottom, other.Bottom)
        );

    public bool Holds(PixelBox inner) =>
        !IsEmpty && inner.Left >= Left && inner.Top >= Top && inner.Right <= Right && inner.Bottom <= Bottom;

    /// <summary>Whether four corners, in drawing order, make a rectangle with its sides along the axes.</summary>
    public static bool IsUpright(ReadOnlySpan<Corner> corners) =>
        corners is [{ Place: var a }, { Place: var b }, { Place: var c }, { Place: var d }]
        && (
            (a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y)
            || (a.Y == b.Y && c.Y == d.Y && a.X == d.X && b.X == c.X)
        );

    static (Vector2 Least, Vector2 Most) Extent(ReadOnlySpan<Corner> corners)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in corners)
        {
            least = Vector2.Min(least, corner.Place);
            most = Vector2.Max(most, corner.Place);
        }
        return (least, most);
    }
}
