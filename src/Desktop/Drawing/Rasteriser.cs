using SkiaSharp;
using Svg.Skia;

namespace Brindlow.Desktop;

/// <summary>Turns pictures, texts and snapshots into pixels. Pictures may be drawn on any thread.</summary>
public sealed class Rasteriser(Content content)
{
    readonly SvgDocuments documents = new(content);

    public TextLayouts Texts { get; } = new();

    public Raster Draw(Art art, float scale) => new(art.Bounds.Size, scale, canvas => Paint(canvas, art));

    public Raster Draw(Snapshot snapshot) =>
        new(snapshot.Area.Size, snapshot.Resolution, canvas => Paint(canvas, snapshot));

    /// <summary>Paints a picture with its top left corner at the origin, and y down.</summary>
    public void Paint(SKCanvas canvas, Art art)
    {
        using var svg = new SKSvg();
        canvas.DrawPicture(
            svg.FromSvg(documents.For(art)) ?? throw new InvalidDataException($"{art} cannot be drawn.")
        );
    }

    void Paint(SKCanvas canvas, Snapshot snapshot)
    {
        using var blur = SKImageFilter.CreateBlur(snapshot.Blur, snapshot.Blur, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = blur };
        canvas.SaveLayer(paint);
        snapshot.Replay(new SkiaCanvas(canvas, snapshot.Area, this));
        canvas.RestoreToCount(1);
    }
}
