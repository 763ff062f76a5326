namespace Brindlow.Game.Tests;

public class StripsTests
{
    /// <summary>A quad from (10, 20) to (110, 70), its picture flipped left to right.</summary>
    static readonly Corner[] quad =
    [
        new(new(10, 20), new(1, 0)),
        new(new(10, 70), new(1, 1)),
        new(new(110, 70), new(0, 1)),
        new(new(110, 20), new(0, 0)),
    ];

    static Vector2 SourceAt(Vector2 place) => new(1 - (place.X - 10) / 100, (place.Y - 20) / 50);

    public static TheoryData<PixelBox, int> Holes =>
        new()
        {
            { new(40, 30, 60, 50), 4 },
            { new(0, 0, 60, 200), 1 },
            { new(0, 30, 200, 40), 2 },
            { new(0, 0, 200, 200), 0 },
        };

    /// <summary>The strips show every pixel of the quad outside the hole, once, each with the picture's own pixel.</summary>
    [Theory]
    [MemberData(nameof(Holes))]
    public void TheStripsAroundAHoleShowAllTheQuadShowedOutsideIt(PixelBox hole, int strips)
    {
        var cut = new Corner[Strips.Most];

        var written = Strips.Around(quad, hole, cut);

        Assert.Equal(4 * strips, written);
        var pieces = cut[..written].Chunk(4).Select(piece => PixelBox.Inside(piece, fringe: 0)).ToList();
        var whole = PixelBox.Inside(quad, fringe: 0);
        Assert.Equal(whole.Area - whole.Intersect(hole).Area, pieces.Sum(piece => piece.Area));
        Assert.All(pieces, piece => Assert.True(piece.Intersect(hole).IsEmpty && whole.Holds(piece)));
        Assert.All(
            cut[..written],
            corner => Assert.True(Vector2.Distance(SourceAt(corner.Place), corner.Source) < 1e-5f)
        );
    }

    /// <summary>A hole that misses the quad leaves it whole, and a quad turned or drawn turned is not cut.</summary>
    [Fact]
    public void OnlyAnUprightQuadWithItsPictureUprightIsCutAndOnlyWhereTheHoleIs()
    {
        var cut = new Corner[Strips.Most];
        Corner[] turned = [.. quad.Select(corner => corner with { Source = new(corner.Source.Y, corner.Source.X) })];
        Corner[] tilted = [.. quad.Select((corner, i) => corner with { Place = corner.Place + new Vector2(0, i) })];
        var hole = new PixelBox(40, 30, 60, 50);

        Assert.Equal(-1, Strips.Around(quad, new(200, 200, 300, 300), cut));
        Assert.Equal(-1, Strips.Around(turned, hole, cut));
        Assert.Equal(-1, Strips.Around(tilted, hole, cut));
    }
}
