/*
 * Holds one attempt at setting a text in its box; TextLayouts makes new ones with smaller factors
 * until Fits holds or the factor gets too small. Letter and line measures are unshrunk, while size
 * and Area include the factor. Paint scales the canvas by it once, so Placed yields unshrunk
 * positions around the middle of the text.
 */
using SkiaSharp;

namespace Brindlow.Desktop;

/// <summary>Lines of measured letters, shrunk by a factor and centred vertically in their box.</summary>
public sealed class TextLayout(TextBlock block, List<List<Glyph>> lines, float shrink)
{
    const float LineSpacing = 1.18f;
    const float BaselineBelowMiddle = 0.35f;
    const float OutlineWidth = 0.2f;

    /// <summary>
    /// Max throws on an empty list, so there must be at least one line, though that line may be
    /// empty.
    /// </summary>
    readonly Vector2 size = new Vector2(lines.Max(WidthOf), lines.Sum(HeightOf)) * shrink;

    public bool Fits => size.X <= block.Box.X + 0.5f && size.Y <= block.Box.Y + 0.5f;

    /// <summary>The size at which the letters are drawn.</summary>
    public float FontSize => block.Style.Size * shrink;

    /// <summary>The letters of each line, as they are laid out.</summary>
    public IEnumerable<string> LineTexts => lines.Select(line => string.Concat(line.Select(glyph => glyph.Text)));

    public IEnumerable<string> MissingLetters =>
        lines.SelectMany(line => line).Where(glyph => glyph.Font is null && !glyph.IsBlank).Select(glyph => glyph.Text);

    /// <summary>What the ink covers, outline and accents included, in the label's space.</summary>
    public Rect Area
    {
        get
        {
            // Rounding the half and then doubling gives even whole sides: 100 by 47.2 at font size
            // 40 becomes 122 by 70.
            var padded = Vector2.Round(size / 2 + new Vector2(1 + FontSize * 0.25f)) * 2;
            var area = Rect.Centred(padded);
            return area with { Left = area.Left + Lean * (block.Box.X - size.X) / 2 };
        }
    }

    float Lean =>
        block.Style.Align switch
        {
            Align.Left => -1,
            Align.Right => 1,
            _ => 0,
        };

    /// <summary>Blanks at the end take no room.</summary>
    public static float WidthOf(List<Glyph> line) =>
        line.Take(line.FindLastIndex(glyph => !glyph.IsBlank) + 1).Sum(glyph => glyph.Width);

    public Raster Rasterise(float scale) => new(Area.Size, scale, Paint);

    /// <summary>
    /// The largest letter sets the height, so size 40 gives 47.2; an empty line gives 0.
    /// </summary>
    static float HeightOf(List<Glyph> line) =>
        line.Select(glyph => glyph.Style.Size).DefaultIfEmpty().Max() * LineSpacing;

    static void PaintGlyph(SKCanvas canvas, Glyph glyph, Vector2 place, SKPaint paint)
    {
        if (glyph.Font is null)
            return;
        canvas.Save();
        canvas.Translate(place.X, place.Y);
        // Fonts are kept at size 64, so a letter of size 32 is scaled by 0.5, and its outline with
        // it.
        canvas.Scale(glyph.Style.Size / Fonts.Size);
        canvas.DrawText(glyph.Text, 0, 0, SKTextAlign.Left, glyph.Font, paint);
        canvas.Restore();
    }

    void Paint(SKCanvas canvas)
    {
        canvas.Translate(Area.Width / 2, Area.Height / 2);
        canvas.Scale(shrink);
        using var paint = new SKPaint
        {
            IsAntialias = true,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = OutlineWidth * Fonts.Size,
        };
        // The outlines are all painted before the fills, or a letter's outline would cover part of
        // its neighbour.
        if (block.Style.Outline is { } outline)
        {
            (paint.Style, paint.Color) = (SKPaintStyle.StrokeAndFill, outline.ToSkia());
            foreach (var (glyph, place) in Placed())
                PaintGlyph(canvas, glyph, place, paint);
        }
        foreach (var (glyph, place) in Placed())
        {
            (paint.Style, paint.Color) = (SKPaintStyle.Fill, glyph.Style.Colour.ToSkia());
            PaintGlyph(canvas, glyph, place, paint);
        }
    }

    IEnumerable<(Glyph Glyph, Vector2 Place)> Placed()
    {
        var unshrunk = size / shrink;
        var top = -unshrunk.Y / 2;
        foreach (var line in lines)
        {
            var (width, height) = (WidthOf(line), HeightOf(line));
            // With a widest line of 200, a line of 120 starts at -100 when left-aligned, -60 when
            // centred and -20 when right-aligned.
            var x = (Lean * (unshrunk.X - width) - width) / 2;
            foreach (var glyph in line)
            {
                yield return (glyph, new Vector2(x, top + height * (0.5f + BaselineBelowMiddle / LineSpacing)));
                x += glyph.Width;
            }
            top += height;
        }
    }
}
