namespace Brindlow.Game;

/// <summary>A world's ground, road and props. It is scattered by a fixed seed, so it looks the same at every visit.</summary>
public sealed class Landscape : Node
{
    const int PropsOfASize = 5;
    const int Drifts = 2;
    const float BuildingRoom = 250;

    readonly int world;
    readonly Random scatter;
    readonly List<Node> houses;

    /// <summary>Every piece that a world's landscape is made of, by its name within the world's sheet.</summary>
    public static readonly string[] Pieces =
    [
        .. from kind in (string[])["ground", "road"] from tile in (int[])[0, 1] select TileName(kind, tile),
        .. Enumerable.Range(0, 2 * PropsOfASize).Select(PropName),
        .. Enumerable.Range(0, Drifts).Select(DriftName),
    ];

    public Landscape(int world, MapLayout layout)
    {
        this.world = world;
        scatter = new Random(world);
        var tiles = Enumerable.Range(0, (int)Math.Ceiling(layout.Length / Road.TileWidth)).ToList();
        Add(Layer(tiles.Select(tile => Tile("ground", tile))));
        Add(Layer(tiles.Select(tile => Tile("road", tile))));
        Add(Layer(tiles.SelectMany(Drifters)));
        Add(Layer(Props(layout.Length, gap: 170, y: 146, firstProp: 0)));
        Add(Layer(houses = [.. Props(layout.Length, gap: 340, y: 66, firstProp: PropsOfASize)]));
        Add(Layer(Props(layout.Length, gap: 330, y: -372, firstProp: 0)));
        Add(Layer(Props(layout.Length, gap: 290, y: -460, firstProp: 0)));
        Add(
            Layer(
                layout.Stops.Select(stop =>
                    new Picture("maps/parts/stop-shut") { Alpha = 0.5f }
                        .At(stop)
                        .Scaled(0.7f)
                )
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

    /// <summary>
    /// Things of one kind, kept in their order of drawing but grouped a tile's width at a time, so that drawing passes
    /// over the groups that are out of sight. Each group reaches half a tile to either side, for what hangs over.
    /// </summary>
    static Node Layer(IEnumerable<Node> things)
    {
        var layer = new Node();
        foreach (var group in things.GroupBy(thing => (int)MathF.Floor(thing.Position.X / Road.TileWidth)))
        {
            var reach = new Rect(
                (group.Key - 0.5f) * Road.TileWidth,
                -Camera.MaxHeight,
                2 * Road.TileWidth,
                2 * Camera.MaxHeight
            );
            layer.Add(new Node { Reach = reach }.With(group));
        }
        return layer;
    }

    static string TileName(string kind, int tile) => $"{kind}-{(tile % 2 == 0 ? 'a' : 'b')}";

    static string PropName(int prop) => $"prop-{prop}";

    static string DriftName(int kind) => $"drift-{kind}";

    Picture Piece(string name) => new(MapArt.Piece(world, name).Shown(App.Current.Content));

    Picture Tile(string kind, int tile) => Piece(TileName(kind, tile)).At((tile + 0.5f) * Road.TileWidth, 0);

    IEnumerable<Node> Props(float length, float gap, float y, int firstProp)
    {
        var kind = 0;
        for (var x = gap / 3; x < length; x += gap)
        {
            kind = (kind + scatter.Next(1, 3)) % PropsOfASize;
            yield return Piece(PropName(firstProp + kind))
                .At(x + Jitter(gap / 4), y + Jitter(18))
                .Scaled(y > 100 ? 0.7f : 0.92f);
        }
    }

    IEnumerable<Node> Drifters(int tile) =>
        Enumerable
            .Range(0, Drifts)
            .Select(kind =>
            {
                var thing = Piece(DriftName(kind)).Scaled(0.8f).Bobbing(6, 2.4 + Jitter(0.5f));
                var period = 40 + Jitter(8);
                var wander = new Clip("wander", period).ShiftX(thing, (0, 0), (period / 2, 180), (period, 0));
                return thing
                    .With([Animator.Playing(wander.Looping())])
                    .At(tile * Road.TileWidth + 620 + kind * 330 + Jitter(120), 262);
            });

    float Jitter(float reach) => (scatter.NextSingle() * 2 - 1) * reach;
}
