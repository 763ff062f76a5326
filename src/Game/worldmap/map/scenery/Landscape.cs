namespace Brindlow.Game;

/// <summary>A world's ground, road and props. It is scattered by a fixed seed, so it looks the same at every visit.</summary>
public sealed class Landscape : Node
{
    const int PropsOfASize = 5;
    const float BuildingRoom = 250;

    readonly int world;
    readonly Random scatter;
    readonly List<Node> houses;

    public Landscape(int world, MapLayout layout)
    {
        this.world = world;
        scatter = new Random(world);
        var tiles = Enumerable.Range(0, (int)Math.Ceiling(layout.Length / Road.TileWidth)).ToList();
        AddAll(tiles.Select(tile => Tile("ground", tile)));
        AddAll(tiles.Select(tile => Tile("road", tile)));
        AddAll(tiles.SelectMany(Drifters));
        AddAll(Props(layout.Length, gap: 170, y: 146, firstProp: 0));
        AddAll(houses = [.. Props(layout.Length, gap: 340, y: 66, firstProp: PropsOfASize)]);
        AddAll(Props(layout.Length, gap: 330, y: -372, firstProp: 0));
        AddAll(Props(layout.Length, gap: 290, y: -460, firstProp: 0));
        AddAll(
            layout.Stops.Select(stop =>
                new Picture("maps/parts/stop-shut") { Alpha = 0.5f }
                    .At(stop)
                    .Scaled(0.7f)
            )
        );
        foreach (var place in layout.Gates.Where((_, range) => CountKeySLM.IsRestaurant(range)).Append(layout.TaxiRank))
            Clear(place.X);
    }

    /// <summary>Adds a building behind the road, in place of the scenery that stood there.</summary>
    public void Build(Node building)
    {
        Clear(building.Position.X);
        Add(building);
    }

    void Clear(float x) => houses.ForEach(house => house.Visible &= Math.Abs(house.Position.X - x) > BuildingRoom);

    Picture Piece(string name) => new($"maps/world-{world}/{name}");

    // Each tile reaches a little under the next, so that no seam shows at any scale.
    Picture Tile(string kind, int tile)
    {
        var picture = Piece($"{kind}-{(tile % 2 == 0 ? 'a' : 'b')}").At((tile + 0.5f) * Road.TileWidth, 0);
        picture.Scale = new(1.002f, 1);
        return picture;
    }

    IEnumerable<Node> Props(float length, float gap, float y, int firstProp)
    {
        var kind = 0;
        for (var x = gap / 3; x < length; x += gap)
        {
            kind = (kind + scatter.Next(1, 3)) % PropsOfASize;
            yield return Piece($"prop-{firstProp + kind}")
                .At(x + Jitter(gap / 4), y + Jitter(18))
                .Scaled(y > 100 ? 0.7f : 0.92f);
        }
    }

    IEnumerable<Node> Drifters(int tile) =>
        Enumerable
            .Range(0, 2)
            .Select(kind =>
            {
                var thing = Piece($"drift-{kind}").Scaled(0.8f).Bobbing(6, 2.4 + Jitter(0.5f));
                var period = 40 + Jitter(8);
                var wander = new Clip("wander", period).ShiftX(thing, (0, 0), (period / 2, 180), (period, 0));
                return thing
                    .With([Animator.Playing(wander.Looping())])
                    .At(tile * Road.TileWidth + 620 + kind * 330 + Jitter(120), 262);
            });

    float Jitter(float reach) => (scatter.NextSingle() * 2 - 1) * reach;
}
