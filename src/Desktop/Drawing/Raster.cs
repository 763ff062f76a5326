using Raylib_cs;
using SkiaSharp;

namespace Brindlow.Desktop;

/// <summary>Premultiplied pixels of something <c>size</c> units large, with a clear margin that filtering may read.</summary>
public sealed class Raster : IDisposable
{
    public const int Margin = 1;
    const int LargestSide = 4096;

    public Raster(Vector2 size, float scale, Action<SKCanvas> draw)
    {
        scale = Math.Min(scale, (LargestSide - 2 * Margin) / Math.Max(size.X, size.Y));
        Pixels = Vector2.Max(Vector2.One, Vector2.Round(size * scale));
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
    public Raster FindWhetherOpaque()
    {
        var pixels = Bitmap.GetPixelSpan();
        var rowBytes = Bitmap.RowBytes;
        IsOpaque = true;
        for (var y = Margin; y < Bitmap.Height - Margin && IsOpaque; y++)
        for (var x = Margin; x < Bitmap.Width - Margin && IsOpaque; x++)
            IsOpaque = pixels[y * rowBytes + x * 4 + 3] == byte.MaxValue;
        return this;
    }

    public void Dispose() => Bitmap.Dispose();
}
