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
