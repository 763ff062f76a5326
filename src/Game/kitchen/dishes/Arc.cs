namespace Brindlow.Game;

/// <summary>The curve on which dishes and likes fly.</summary>
public static class Arc
{
    const float Bulge = 0.3f;

    /// <summary>From one point to another, passing beside <paramref name="middle"/>.</summary>
    public static Spline Through(Vector2 from, Vector2 middle, Vector2 to)
    {
        var way = to - from;
        var sideways = new Vector2(-way.Y, way.X) * Bulge * (from.X >= to.X ? 1 : -1);
        return new Spline(from, from, middle + sideways, to, to);
    }
}
