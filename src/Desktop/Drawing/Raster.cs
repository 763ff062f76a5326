using Raylib_cs;
using SkiaSharp;

namespace Brindlow.Desktop;

/// <summary>Premultiplied pixels of something <c>size</c> units large, with a clear margin that filtering may read.</summary>
public sealed class Raster : IDisposable
{
    public const int Margin = 1;
    const int LargestSide = 4096;

    readonly Vector2 pixelsPerUnit;

    public Raster(Vector2 size, float scale, Action<SKCanvas> draw)
    {
        scale = Math.Min(scale, (LargestSide - 2 * Margin) / Math.Max(size.X, size.Y));
        Pixels = Vector2.Max(Vector2.One, Vector2.Round(size * scale));
        pixelsPerUnit = Pixels / size;
        Bitmap = new SKBitmap(
            (int)Pixels.X + 2 * Margin,
            (int)Pixels.Y + 2 * Margin,
            SKColorType.Rgba8888,
            SKAlphaType.Premul
        );
        using var canvas = new SKCanvas(Bitmap);
        canvas.Clear();
        canvas.Translate(Margin, Margin);
        canvas.Scale(Pixels.X / size.X, Pixels.Y / size.Y);
        draw(canvas);
    }

    public SKBitmap Bitmap { get; }

    /// <summary>Whether every pixel inside the margin is opaque, once <see cref="FindWhetherOpaque"/> has looked.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>
    /// Whether every pixel between a sliced picture's margins is opaque, the pixels that the margins cut included, or
    /// the whole raster is, once <see cref="FindWhetherOpaque"/> has looked.
    /// </summary>
    public bool IsCentreOpaque { get; private set; }

    /// <summary>The size without the margin.</summary>
    public Vector2 Pixels { get; }

    public unsafe Image AsImage() =>
        new()
        {
            Data = (void*)Bitmap.GetPixels(),
            Width = Bitmap.Width,
            Height = Bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

    /// <summary>Looks at every pixel, so it is for other threads than the one that draws.</summary>
    /// <param name="slice">The margins, in the picture's units, that a sliced picture keeps as it stretches.</param>
    public Raster FindWhetherOpaque(Margins? slice = null)
    {
        var (width, height) = ((int)Pixels.X, (int)Pixels.Y);
        IsOpaque = IsOpaqueWithin(0, 0, width, height);
        IsCentreOpaque =
            IsOpaque
            || slice is { } margins
                && IsOpaqueWithin(
                    (int)MathF.Floor(margins.Left * pixelsPerUnit.X),
                    (int)MathF.Floor(margins.Top * pixelsPerUnit.Y),
                    width - (int)MathF.Floor(margins.Right * pixelsPerUnit.X),
                    height - (int)MathF.Floor(margins.Bottom * pixelsPerUnit.Y)
                );
        return this;
    }

    /// <summary>Whether the pixels from (left, top) up to (right, bottom), inside the margin, are all opaque.</summary>
    bool IsOpaqueWithin(int left, int top, int right, int bottom)
    {
        if (right <= left || bottom <= top)
            return false;
        var pixels = Bitmap.GetPixelSpan();
        var rowBytes = Bitmap.RowBytes;
        for (var y = Margin + top; y < Margin + bottom; y++)
        for (var x = Margin + left; x < Margin + right; x++)
            if (pixels[y * rowBytes + x * 4 + 3] != byte.MaxValue)
                return false;
        return true;
    }

    public void Dispose() => Bitmap.Dispose();
}
