/*
 * Cuts a picture into four-cornered pieces, each pairing places in the drawing area with points in
 * the picture. Places have y up and sources y down, so an area's top meets source y 0. Cut chooses
 * sectors, nine slices or one cropped rectangle, writes them into the caller's span and returns
 * how many entries it filled.
 */
namespace Brindlow.Desktop;

/// <param name="Source">From (0, 0) at the picture's top left to (1, 1) at its bottom right.</param>
public readonly record struct Corner(Vector2 Place, Vector2 Source);

/// <summary>A four-cornered piece of a picture.</summary>
public readonly record struct Patch(Corner A, Corner B, Corner C, Corner D)
{
    /// <summary>
    /// Nine slices need the most room and sectors at most eight, so a span this long fits either.
    /// </summary>
    public const int Most = 9;

    public static Patch Whole(Rect area) => Upright(area, Vector2.Zero, Vector2.One);

    /// <summary>Cuts a picture into the pieces that draw it over the area, and says how many there are.</summary>
    public static int Cut(Art art, Rect area, Fill fill, Span<Patch> patches)
    {
        // A radial fill of 1 goes on below, where its width is multiplied by 1.
        if (fill is { Kind: FillKind.Radial, Amount: < 1 })
            return CutSectors(area, fill.Amount, patches);
        var filled =
            fill.Kind == FillKind.Vertical
                ? area with
                {
                    Height = area.Height * fill.Amount,
                }
                : area with
                {
                    Width = area.Width * fill.Amount,
                };
        if (art.Slice is { } margins)
            return CutNine(art.Bounds.Size, margins, filled, patches);
        var share = filled.Size / area.Size;
        // Crops instead of squashing: a vertical fill of 0.25 takes sources (0, 0.75) to (1, 1),
        // the picture's bottom quarter.
        patches[0] = Upright(filled, new(0, 1 - share.Y), new(share.X, 1));
        return 1;
    }

    static Patch Upright(Rect area, Vector2 topLeft, Vector2 bottomRight) =>
        new(
            new(new(area.Left, area.Top), topLeft),
            new(new(area.Left, area.Bottom), new(topLeft.X, bottomRight.Y)),
            new(new(area.Right, area.Bottom), bottomRight),
            new(new(area.Right, area.Top), new(bottomRight.X, topLeft.Y))
        );

    static int CutNine(Vector2 size, Margins margins, Rect area, Span<Patch> patches)
    {
        // An area too small for the margins squeezes them.
        var both = new Vector2(margins.Left + margins.Right, margins.Top + margins.Bottom);
        // Margins of 10 and 10 across a width of 10 give 0.5, so each takes 5. The lower bound of
        // one avoids dividing by zero when there are no margins.
        var squeeze = Vector2.Min(Vector2.One, area.Size / Vector2.Max(both, Vector2.One));
        ReadOnlySpan<float> xs =
        [
            area.Left,
            area.Left + margins.Left * squeeze.X,
            area.Right - margins.Right * squeeze.X,
            area.Right,
        ];
        ReadOnlySpan<float> ys =
        [
            area.Top,
            area.Top - margins.Top * squeeze.Y,
            area.Bottom + margins.Bottom * squeeze.Y,
            area.Bottom,
        ];
        ReadOnlySpan<float> us = [0, margins.Left / size.X, 1 - margins.Right / size.X, 1];
        ReadOnlySpan<float> vs = [0, margins.Top / size.Y, 1 - margins.Bottom / size.Y, 1];
        for (var i = 0; i < Most; i++)
        {
            // Rows run downwards, so ys[row + 1] is a piece's bottom; i = 5 is row 1, column 2.
            var (row, column) = Math.DivRem(i, 3);
            var piece = Rect.Between(new(xs[column], ys[row + 1]), new(xs[column + 1], ys[row]));
            patches[i] = Upright(piece, new(us[column], vs[row]), new(us[column + 1], vs[row + 1]));
        }
        return Most;
    }

    static int CutSectors(Rect area, float amount, Span<Patch> patches)
    {
        var centre = new Corner(area.Centre, new(0.5f));
        // Steps of an eighth end on the area's corners, which keeps each sector's outer edge
        // straight. An amount of 0.3 gives three, ending at 0.125, 0.25 and 0.3.
        var count = (int)MathF.Ceiling(amount * 8);
        for (var i = 0; i < count; i++)
        {
            var end = OnEdge(Math.Min((i + 1) / 8f, amount));
            patches[i] = new Patch(centre, OnEdge(i / 8f), end, end);
        }
        return count;

        Corner OnEdge(float turn)
        {
            // Sine for x and cosine for y start at the top and turn clockwise. A turn of 1/8
            // reaches (0.5, 0.5), the top right corner, whose source is (1, 0).
            var (x, y) = MathF.SinCos(turn * MathF.Tau);
            var reach = new Vector2(x, y) / (2 * Math.Max(Math.Abs(x), Math.Abs(y)));
            return new Corner(area.Centre + reach * area.Size, new(0.5f + reach.X, 0.5f - reach.Y));
        }
    }
}
