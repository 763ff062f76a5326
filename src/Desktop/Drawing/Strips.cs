namespace Brindlow.Desktop;

/// <summary>Cuts an upright quad into the strips around a hole, each showing what the quad showed there.</summary>
public static class Strips
{
    public const int Most = 4 * 4;

    /// <summary>
    /// Writes the corners of the strips that lie around the hole, in the window's pixels, and says how many it wrote;
    /// -1 when the hole misses the quad, or the quad is not an upright rectangle with its picture along the same axes.
    /// </summary>
    public static int Around(ReadOnlySpan<Corner> quad, PixelBox hole, Span<Corner> strips)
    {
        if (Mapping.Of(quad) is not { } map)
            return -1;
        var (least, most) = (map.Least.Place, map.Most.Place);
        var (left, top) = (Math.Max(hole.Left, least.X), Math.Max(hole.Top, least.Y));
        var (right, bottom) = (Math.Min(hole.Right, most.X), Math.Min(hole.Bottom, most.Y));
        if (right <= left || bottom <= top)
            return -1;
        var written = map.Add(strips, 0, least, new(most.X, top));
        written = map.Add(strips, written, new(least.X, bottom), most);
        written = map.Add(strips, written, new(least.X, top), new(left, bottom));
        return map.Add(strips, written, new(right, top), new(most.X, bottom));
    }

    /// <summary>
    /// The corners at an upright quad's least and most x and y, where its picture runs along the same axes: the
    /// picture's x follows the window's x alone, and its y the window's y.
    /// </summary>
    readonly record struct Mapping(Corner Least, Corner Most)
    {
        public static Mapping? Of(ReadOnlySpan<Corner> quad)
        {
            if (!PixelBox.IsUpright(quad))
                return null;
            var (least, most) = (quad[0], quad[0]);
            foreach (var corner in quad)
            {
                if (corner.Place.X <= least.Place.X && corner.Place.Y <= least.Place.Y)
                    least = corner;
                if (corner.Place.X >= most.Place.X && corner.Place.Y >= most.Place.Y)
                    most = corner;
            }
            var map = new Mapping(least, most);
            foreach (var corner in quad)
                if (corner.Source != map.At(corner.Place).Source)
                    return null;
            return least.Place.X < most.Place.X && least.Place.Y < most.Place.Y ? map : null;
        }

        /// <summary>Adds the strip from one corner to the other, unless it is empty, and says how many are written.</summary>
        public int Add(Span<Corner> strips, int written, Vector2 from, Vector2 to)
        {
            if (to.X <= from.X || to.Y <= from.Y)
                return written;
            strips[written] = At(from);
            strips[written + 1] = At(new(from.X, to.Y));
            strips[written + 2] = At(to);
            strips[written + 3] = At(new(to.X, from.Y));
            return written + 4;
        }

        Corner At(Vector2 place)
        {
            var share = (place - Least.Place) / (Most.Place - Least.Place);
            return new(place, Vector2.Lerp(Least.Source, Most.Source, share));
        }
    }
}
