namespace Brindlow.Game;

// The road is looked up between two points of a line, so each line must rise from one edge of its tile to the other.
public sealed partial class Road
{
    const float Edge = TileWidth / 2;

    static Road Mended(Road road, Mending mending)
    {
        road.a = Spanning(mending, nameof(a), road.a);
        road.b = Spanning(mending, nameof(b), road.b);
        return road;
    }

    /// <summary>
    /// Sorts a line's points, leaves out one at the place of another, and draws it on flat to the tile's edges. A line
    /// with no points at all lies along the middle.
    /// </summary>
    static Vector2[] Spanning(Mending mending, string field, Vector2[] line)
    {
        var rises = line.Zip(line.Skip(1)).All(pair => pair.First.X < pair.Second.X);
        if (line is not [{ X: <= -Edge }, .., { X: >= Edge }] || !rises)
            mending.Fault(field, $"its points must rise from x = {-Edge} to {Edge}");
        Vector2[] sorted = [.. line.DistinctBy(point => point.X).OrderBy(point => point.X)];
        if (sorted is [])
            return [new(-Edge, 0), new(Edge, 0)];
        return
        [
            .. sorted[0].X > -Edge ? [sorted[0] with { X = -Edge }] : Array.Empty<Vector2>(),
            .. sorted,
            .. sorted[^1].X < Edge ? [sorted[^1] with { X = Edge }] : Array.Empty<Vector2>(),
        ];
    }
}
