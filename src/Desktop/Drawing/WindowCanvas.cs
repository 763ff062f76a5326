using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>Draws the tree into the window, as textured quads with premultiplied alpha.</summary>
public sealed class WindowCanvas(TextureCache textures) : ICanvas
{
    Viewport viewport;
    Matrix3x2 toPixels;
    bool isBlending;

    public int SpritesDrawn { get; private set; }

    public void Begin(Viewport shown)
    {
        SpritesDrawn = 0;
        viewport = shown;
        toPixels = shown.ToPixels;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        isBlending = true;
        Rlgl.DisableBackfaceCulling();
        ClipTo(shown.View);
    }

    public void End()
    {
        BlendIf(true);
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
        Raylib.BeginScissorMode((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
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

    static void Emit(Corner corner, Sprite? sprite, in Matrix3x2 matrix)
    {
        var source = sprite?.Locate(corner.Source) ?? Vector2.Zero;
        var place = Vector2.Transform(corner.Place, matrix);
        Rlgl.TexCoord2f(source.X, source.Y);
        Rlgl.Vertex2f(place.X, place.Y);
    }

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

    /// <summary>Blending an opaque pixel gives the pixel itself, so it is turned off for opaque sprites.</summary>
    void BlendIf(bool isNeeded)
    {
        if (isNeeded == isBlending)
            return;
        Rlgl.DrawRenderBatchActive();
        if (isNeeded)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
        isBlending = isNeeded;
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
        BlendIf(!(isPixelForPixel && sprite!.IsOpaque && tint.A == byte.MaxValue));
        sprite?.SampleNearest(isPixelForPixel);

        Rlgl.CheckRenderBatchLimit(4 * patches.Length);
        Rlgl.SetTexture(sprite?.Texture.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(
            (byte)(tint.R * tint.A / 255),
            (byte)(tint.G * tint.A / 255),
            (byte)(tint.B * tint.A / 255),
            tint.A
        );
        foreach (var patch in patches)
        {
            Emit(patch.A, sprite, matrix);
            Emit(patch.B, sprite, matrix);
            Emit(patch.C, sprite, matrix);
            Emit(patch.D, sprite, matrix);
        }
        Rlgl.End();
    }
}
