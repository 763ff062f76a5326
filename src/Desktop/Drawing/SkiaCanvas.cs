/*
 * Replays a snapshot's drawing calls onto a Skia canvas, whose y runs down while the snapshot's
 * runs up. The constructor sets that flip once, and every call relies on it. Art, texts and nested
 * snapshots are first rasterised, then drawn as textured patches through DrawPatches, and the
 * raster is let go when the call ends. One saved canvas state is kept open throughout for ClipTo.
 */
using SkiaSharp;

namespace Brindlow.Desktop;

/// <summary>Draws a snapshot into pixels, on the processor.</summary>
sealed class SkiaCanvas : ICanvas
{
    readonly SKCanvas canvas;
    readonly Rasteriser rasteriser;

    public SkiaCanvas(SKCanvas canvas, Rect area, Rasteriser rasteriser)
    {
        this.canvas = canvas;
        this.rasteriser = rasteriser;
        // Puts the area's top left at the origin: a point 10 units below its top lands at y 10.
        canvas.Scale(1, -1);
        canvas.Translate(-area.Left, -area.Top);
        // Saved after the transform, so that ClipTo can drop a clip without losing the flip.
        canvas.Save();
    }

    public void DrawArt(Art art, Rect area, in Matrix3x2 matrix, Colour tint, Fill fill)
    {
        // Rasterises at twice the size drawn, but at no more than 2 pixels a unit: a canvas scale
        // of 0.5 and a matrix scale of 1.5 give 1.5.
        using var raster = rasteriser.Draw(
            art,
            Math.Min(2, 2 * Math.Abs(canvas.TotalMatrix.ScaleX) * new Vector2(matrix.M11, matrix.M12).Length())
        );
        Span<Patch> patches = stackalloc Patch[Patch.Most];
        DrawPatches(raster, patches[..Patch.Cut(art, area, fill, patches)], matrix, tint);
    }

    public void DrawSnapshot(Snapshot snapshot, Rect area, in Matrix3x2 matrix, Colour tint)
    {
        using var raster = rasteriser.Draw(snapshot);
        DrawPatches(raster, [Patch.Whole(area)], matrix, tint);
    }

    public void DrawText(TextBlock text, in Matrix3x2 matrix, float alpha)
    {
        var layout = rasteriser.Texts.Lay(text);
        using var raster = layout.Rasterise(2);
        DrawPatches(raster, [Patch.Whole(layout.Area)], matrix, Colour.White.Faded(alpha));
    }

    public void FillRect(Rect area, in Matrix3x2 matrix, Colour colour)
    {
        using var paint = new SKPaint { Color = colour.ToSkia() };
        canvas.DrawRect(ToSkia(area.Transformed(matrix)), paint);
    }

    public void Dim(Colour colour, ReadOnlySpan<Rect> holes)
    {
        using var eraser = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true };
        // The holes are erased from a layer of their own; without it, clearing would also erase
        // the scene below.
        canvas.SaveLayer();
        canvas.DrawColor(colour.ToSkia());
        foreach (var hole in holes)
            canvas.DrawOval(ToSkia(hole), eraser);
        canvas.Restore();
    }

    public void ClipTo(Rect worldArea)
    {
        // Restoring first makes the new clip replace the last one, where clips would otherwise
        // only narrow. Saving again leaves a state for the next call to restore.
        canvas.Restore();
        canvas.Save();
        canvas.ClipRect(ToSkia(worldArea));
    }

    /// <summary>
    /// Bottom goes in as Skia's top because it is the smaller y before the flip.
    /// </summary>
    static SKRect ToSkia(Rect rect) => SKRect.Create(rect.Left, rect.Bottom, rect.Width, rect.Height);

    void DrawPatches(Raster raster, ReadOnlySpan<Patch> patches, Matrix3x2 matrix, Colour tint)
    {
        using var shader = raster.Bitmap.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            new SKSamplingOptions(SKFilterMode.Linear)
        );
        // Multiplies each pixel by the tint, so white leaves the picture as it is.
        using var filter = SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        using var paint = new SKPaint { Shader = shader, ColorFilter = filter };
        foreach (var (a, b, c, d) in patches)
        {
            Corner[] corners = [a, b, c, d];
            var places = corners.Select(corner => (SKPoint)Vector2.Transform(corner.Place, matrix));
            // Shader coordinates are in bitmap pixels, so the clear margin is added: in a raster
            // of 100 by 50, source (1, 1) becomes (101, 51).
            var sources = corners.Select(corner =>
                (SKPoint)(corner.Source * raster.Pixels + new Vector2(Raster.Margin))
            );
            // The fan draws a, b, c and a, c, d; a sector's last two corners are equal, so its
            // second triangle is empty.
            canvas.DrawVertices(SKVertexMode.TriangleFan, [.. places], [.. sources], null, paint);
        }
    }
}

static class SkiaColours
{
    public static SKColor ToSkia(this Colour colour) => new(colour.R, colour.G, colour.B, colour.A);
}
