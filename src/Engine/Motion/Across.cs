namespace Brindlow.Engine;

public static class Across
{
    /// <summary>The unit vector a quarter turn anticlockwise from <paramref name="direction"/>; none for none.</summary>
    public static Vector2 LeftOf(Vector2 direction) =>
        direction == Vector2.Zero ? direction : Vector2.Normalize(new(-direction.Y, direction.X));
}
