using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>
/// Draws the tree into the window, as textured quads with premultiplied alpha. The quads wait in a queue until the
/// tree is walked, so that what an opaque quad hides is left out.
/// </summary>
public sealed class WindowCanvas(TextureCache textures) : ICanvas
{
    readonly DrawQueue queue = new();
    Viewport viewport;
    Matrix3x2 toPixels;
    PixelBox clip;

    public int SpritesDrawn { get; private set; }

    public void Begin(Viewport shown)
    {
        SpritesDrawn = 0;
        queue.Clear();
        viewport = shown;
        toPixels = shown.ToPixels;
        ClipTo(shown.View);
    }

    public void End()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling();
        queue.Draw();
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
    }

    public void DrawArt(Art art, Rect area, in Matrix3x2 matrix, Colour tint, Fill fill)
    {
        if (!area.Transformed(matrix).Overlaps(viewport.View))
            return;
        Span<Patch> patches = stackalloc Patch[Patch.Most];
        Draw(textures.Get(art, matrix), patches[..Patch.Cut(art, area, fill, patches)], matrix, tint);
    }

    public void Foresee(Art art, in Matrix3x2 matrix) => textures.Foresee(art, matrix);

    public void DrawText(TextBlock text, in Matrix3x2 matrix, float alpha)
    {
        var (sprite, area) = textures.Get(text, matrix);
        Draw(sprite, [Patch.Whole(area)], matrix, Colour.White.Faded(alpha));
    }

    public void DrawSnapshot(Snapshot snapshot, Rect area, in Matrix3x2 matrix, Colour tint) =>
        Draw(textures.Get(snapshot), [Patch.Whole(area)], matrix, tint);

    public void FillRect(Rect area, in Matrix3x2 matrix, Colour colour) =>
        Draw(null, [Patch.Whole(area)], matrix, colour);

    /// <summary>Dims one row of pixels at a time where there are holes, and the rest in whole bands.</summary>
    public void Dim(Colour colour, ReadOnlySpan<Rect> holes)
    {
        var view = viewport.View;
        var rowHeight = 1 / viewport.Scale;
        var bandTop = view.Top;
        Span<Vector2> gaps = stackalloc Vector2[holes.Length];
        for (var row = 0; row < view.Height * viewport.Scale && holes.Length > 0; row++)
        {
            var strip = view with { Bottom = view.Top - (row + 1) * rowHeight, Height = rowHeight };
            var count = GapsAt(strip.Centre.Y, holes, gaps);
            if (count == 0)
                continue;
            FillRect(view with { Bottom = strip.Top, Height = bandTop - strip.Top }, Matrix3x2.Identity, colour);
            FillAround(strip, gaps[..count], colour);
            bandTop = strip.Bottom;
        }
        FillRect(view with { Height = bandTop - view.Bottom }, Matrix3x2.Identity, colour);
    }

    public void ClipTo(Rect worldArea)
    {
        var pixels = worldArea.Transformed(toPixels);
        var (corner, size) = (Vector2.Round(new(pixels.Left, pixels.Bottom)), Vector2.Round(pixels.Size));
        clip = new((int)corner.X, (int)corner.Y, (int)(corner.X + size.X), (int)(corner.Y + size.Y));
    }

    /// <summary>The stretches (from X to Y) that the holes leave open at a height, left to right.</summary>
    static int GapsAt(float y, ReadOnlySpan<Rect> holes, Span<Vector2> gaps)
    {
        var count = 0;
        foreach (var hole in holes)
        {
            if (y <= hole.Bottom || y >= hole.Top)
                continue;
            var rise = (y - hole.Centre.Y) / (hole.Height / 2);
            var reach = hole.Width / 2 * MathF.Sqrt(Math.Max(0, 1 - rise * rise));
            gaps[count++] = new(hole.Centre.X - reach, hole.Centre.X + reach);
        }
        gaps[..count].Sort(static (one, other) => one.X.CompareTo(other.X));
        return count;
    }

    static Corner Placed(Corner corner, Sprite? sprite, in Matrix3x2 matrix) =>
        new(Vector2.Transform(corner.Place, matrix), sprite?.Locate(corner.Source) ?? Vector2.Zero);

    /// <summary>
    /// Moves an unscaled, upright thing onto whole pixels, which keeps it sharp. A plain picture is also stretched by
    /// under a pixel so that its far edge lands on a whole pixel too: tiles then meet without a seam at any scale.
    /// </summary>
    static Matrix3x2 OnWholePixels(ReadOnlySpan<Patch> patches, in Matrix3x2 matrix)
    {
        var first = Vector2.Transform(patches[0].A.Place, matrix);
        var onPixels = Matrix3x2.CreateTranslation(Vector2.Round(first) - first);
        var span = Vector2.Transform(patches[0].C.Place, matrix) - first;
        if (patches.Length > 1 || MathF.Abs(span.X) < 1 || MathF.Abs(span.Y) < 1)
            return matrix * onPixels;
        var snapped = Vector2.Round(first + span) - Vector2.Round(first);
        return matrix * Matrix3x2.CreateScale(snapped / span, first) * onPixels;
    }

    /// <summary>Whether the whole sprite covers as many pixels as it has, so that no pixel samples its clear margin.</summary>
    static bool IsPixelForPixel(Sprite sprite, ReadOnlySpan<Patch> patches, in Matrix3x2 matrix)
    {
        if (patches is not [{ A.Source: { X: 0, Y: 0 }, C.Source: { X: 1, Y: 1 } } whole])
            return false;
        var size = Vector2.Transform(whole.C.Place, matrix) - Vector2.Transform(whole.A.Place, matrix);
        return Vector2.Distance(Vector2.Abs(size), sprite.Pixels) < 0.01f;
    }

    void FillAround(Rect strip, ReadOnlySpan<Vector2> gaps, Colour colour)
    {
        var left = strip.Left;
        foreach (var gap in gaps)
        {
            FillRect(strip with { Left = left, Width = Math.Max(0, gap.X - left) }, Matrix3x2.Identity, colour);
            left = Math.Max(left, gap.Y);
        }
        FillRect(strip with { Left = left, Width = Math.Max(0, strip.Right - left) }, Matrix3x2.Identity, colour);
    }

    void Draw(Sprite? sprite, ReadOnlySpan<Patch> patches, in Matrix3x2 world, Colour tint)
    {
        SpritesDrawn++;
        var matrix = world * toPixels;
        var isUpright = sprite is not null && world is { M11: 1, M22: 1, M12: 0 };
        if (isUpright)
            matrix = OnWholePixels(patches, matrix);
        var isPixelForPixel = isUpright && IsPixelForPixel(sprite!, patches, matrix);
        Span<Corner> placed = stackalloc Corner[4 * Patch.Most];
        for (var i = 0; i < patches.Length; i++)
        {
            placed[4 * i] = Placed(patches[i].A, sprite, matrix);
            placed[4 * i + 1] = Placed(patches[i].B, sprite, matrix);
            placed[4 * i + 2] = Placed(patches[i].C, sprite, matrix);
            placed[4 * i + 3] = Placed(patches[i].D, sprite, matrix);
        }
        placed = placed[..(4 * patches.Length)];
        queue.Add(sprite, placed, tint, isPixelForPixel, clip, Cover(sprite, placed, patches, tint));
    }

    /// <summary>
    /// The pixels that the quads paint opaque: all of a plain colour's, or an opaque sprite's, or a sliced one's
    /// centre, less the edge where filtering reads the clear margin or the slice's edge.
    /// </summary>
    static PixelBox Cover(Sprite? sprite, ReadOnlySpan<Corner> placed, ReadOnlySpan<Patch> patches, Colour tint)
    {
        if (tint.A != byte.MaxValue)
            return PixelBox.None;
        if (sprite is null)
            return PixelBox.Inside(placed, fringe: 0);
        var opaque = patches.Length switch
        {
            1 when sprite.IsOpaque => 0,
            Patch.Most when sprite.IsCentreOpaque => Patch.Most / 2,
            _ => -1,
        };
        if (opaque < 0)
            return PixelBox.None;
        var rectangle = placed.Slice(4 * opaque, 4);
        var texels = Vector2.Abs(patches[opaque].C.Source - patches[opaque].A.Source) * sprite.Pixels;
        var pixels = Vector2.Abs(rectangle[2].Place - rectangle[0].Place);
        var perTexel = pixels / Vector2.Max(texels, Vector2.One);
        return PixelBox.Inside(rectangle, fringe: MathF.Ceiling(Math.Max(perTexel.X, perTexel.Y)) + 1);
    }
}
