namespace Brindlow.Engine;

/// <summary>A Catmull-Rom curve through the points; the first and the last only shape its ends.</summary>
public sealed class Spline(params Vector2[] points)
{
    public Vector2 At(float progress)
    {
        var segments = points.Length - 3;
        var index = Math.Clamp((int)(progress * segments), 0, segments - 1);
        var t = progress * segments - index;
        var (a, b, c, d) = (points[index], points[index + 1], points[index + 2], points[index + 3]);
        return 0.5f * (2 * b + (c - a) * t + (2 * a - 5 * b + 4 * c - d) * t * t + (3 * (b - c) + d - a) * t * t * t);
    }
}
