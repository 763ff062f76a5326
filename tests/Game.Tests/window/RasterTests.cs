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
