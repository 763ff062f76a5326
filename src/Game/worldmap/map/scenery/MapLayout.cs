namespace Brindlow.Game;

/// <summary>Where a world's gates and level buttons stand on the road, measured from the map's left end.</summary>
public sealed class MapLayout
{
    const float Margin = 400;
    const float StopGap = 124;
    const float GateGap = 170;

    public MapLayout(DataWorldMap world, Road road)
    {
        var x = Margin;
        foreach (var range in world.structMap.limitLevels)
        {
            Gates.Add(road.At(x));
            var first = x + (range.minLevel == 0 ? StopGap : GateGap);
            Stops.AddRange(range.Levels.Select((_, step) => road.At(first + step * StopGap)));
            x = Stops[^1].X + GateGap;
        }
        TaxiRank = road.At(x + GateGap / 2);
        Length = TaxiRank.X + Camera.Width / 2;
    }

    public List<Vector2> Gates { get; } = [];
    public List<Vector2> Stops { get; } = [];
    public Vector2 TaxiRank { get; }
    public float Length { get; }
}
