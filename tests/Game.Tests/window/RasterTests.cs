using SkiaSharp;

namespace Brindlow.Game.Tests;

public class RasterTests
{
    /// <summary>The clear margin that filtering reads does not count; a single clear pixel inside it does.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ARasterIsOpaqueOnlyIfEveryPixelInsideItsMarginIs(float gap, bool isOpaque)
    {
        using var paint = new SKPaint { Color = SKColors.Orange };
        using var raster = new Raster(new(10, 4), 1, canvas => canvas.DrawRect(gap, 0, 10 - gap, 4, paint));

        Assert.Equal(isOpaque, raster.FindWhetherOpaque().IsOpaque);
    }

    /// <summary>
    /// A panel with a clear ring two units wide, drawn twice as large: opaque between margins that take in the ring,
    /// and not between margins that leave a part of it, even a part of a pixel that filtering reads.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1.5f, false)]
    [InlineData(1.8f, false)]
    public void ASlicedRasterIsOpaqueBetweenItsMarginsOnlyIfThoseHoldAllItsClearPixels(float margin, bool isOpaque)
    {
        using var paint = new SKPaint { Color = SKColors.Orange };
        using var raster = new Raster(new(10, 8), 2, canvas => canvas.DrawRect(2, 2, 6, 4, paint));

        raster.FindWhetherOpaque(new Margins(margin, margin, margin, margin));

        Assert.False(raster.IsOpaque);
        Assert.Equal(isOpaque, raster.IsCentreOpaque);
    }
}

public class RasteriserTests
{
    /// <summary>A picture is read once and kept: drawn again at another size, and after the scene changes, it is the same.</summary>
    [Fact]
    public void APictureReadOnceDrawsAsOneReadAfreshAtEverySize()
    {
        using var game = new TestGame();
        var art = Art.Named("customers/lumbrec/eyes");
        var kept = new Rasteriser(game.App.Content);
        using var small = kept.Draw(art, 0.5f);
        foreach (var scale in new[] { 1f, 2f })
        {
            using var again = kept.Draw(art, scale);
            using var afresh = new Rasteriser(game.App.Content).Draw(art, scale);
            Assert.Equal(afresh.Bitmap.Bytes, again.Bitmap.Bytes);
            kept.ForgetPictures();
        }
    }
}

public class BrokenPaletteTests
{
    /// <summary>
    /// A palette that is no XML is told once, as any sheet's is, and the window's drawing still starts: a picture that
    /// fills from it draws with its own colours.
    /// </summary>
    [Fact]
    public void APaletteThatIsNoXmlIsToldOnceAndPicturesStillDrawTheirOwnColours()
    {
        using var broken = new ContentCopy("art/palette.svg", sheet => sheet[..(sheet.Length / 2)]);
        var content = broken.Content;

        using var icon = new Rasteriser(content).Draw(content.Art.Find("shell/title/icon")!, 1);
        using var again = new Rasteriser(content).Draw(content.Art.Find("shell/title/icon")!, 1);
        content.Art.ReadEverySheet();

        Assert.Contains(new SKColor(0xf0, 0x62, 0x4d), icon.Bitmap.Pixels);
        Assert.Single(content.Mended, fault => fault.File == "art/palette.svg");
    }
}
