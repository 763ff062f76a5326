namespace Brindlow.Game;

/// <summary>The centre lines of the two road tiles, which take turns along a map.</summary>
public sealed partial class Road
{
    public const float TileWidth = 1280;

    public Vector2[] a = [];
    public Vector2[] b = [];

    public const string File = "maps/roads.json";

    public static Road Load(Content content) => content.ReadMended<Road>(File, Mended, () => new());

    /// <summary>The middle of the road, at a distance from the map's left end.</summary>
    public Vector2 At(float x)
    {
        var line = (int)(x / TileWidth) % 2 == 0 ? a : b;
        var within = x % TileWidth - TileWidth / 2;
        var next = Array.FindIndex(line, point => point.X > within);
        var (from, to) = (line[next - 1], line[next]);
        return new(x, float.Lerp(from.Y, to.Y, (within - from.X) / (to.X - from.X)));
    }
}
