/*
 * Checks the whole-screen switch without opening a window: which keys ask for it, what it does to
 * the frame, and the scale the picture is drawn at. FakeFrame holds the placement and border in
 * plain properties, so a test can read back what WholeScreen wrote.
 */
using Raylib_cs;

namespace Brindlow.Game.Tests;

public class WholeScreenTests
{
    [Theory]
    [InlineData(KeyboardKey.F11, false, KeyMeaning.SwitchScreen)]
    [InlineData(KeyboardKey.F11, true, KeyMeaning.SwitchScreen)]
    [InlineData(KeyboardKey.Enter, true, KeyMeaning.SwitchScreen)]
    [InlineData(KeyboardKey.KpEnter, true, KeyMeaning.SwitchScreen)]
    [InlineData(KeyboardKey.Enter, false, KeyMeaning.NewLine)]
    [InlineData(KeyboardKey.Escape, false, KeyMeaning.Back)]
    [InlineData(KeyboardKey.Backspace, false, KeyMeaning.Erase)]
    [InlineData(KeyboardKey.F10, false, KeyMeaning.None)]
    public void TheKeysMeanWhatTheControlsSay(KeyboardKey key, bool isAltDown, KeyMeaning meaning) =>
        Assert.Equal(meaning, WindowInput.MeaningOf(key, isAltDown));

    [Fact]
    public void TheWindowFillsItsOwnScreenWithoutABorderAndComesBackAsItWas()
    {
        // The window starts at x 2100, on a screen that itself starts at x 1920, so filling from
        // 0, 0 would fail here.
        var window = new Placement(2100, 200, 1000, 600);
        var frame = new FakeFrame { Placement = window, Screen = new(1920, 0, 2560, 1440) };
        var whole = new WholeScreen(frame);

        whole.Switch();
        Assert.Equal((true, frame.Screen, false), (whole.IsOn, frame.Placement, frame.HasBorder));
        whole.Switch();
        Assert.Equal((false, window, true), (whole.IsOn, frame.Placement, frame.HasBorder));
    }

    [Theory]
    [InlineData(1920, 1080, 1.5f, true)]
    [InlineData(2560, 1600, 2f, true)]
    [InlineData(3840, 2160, 3f, true)]
    [InlineData(1280, 1024, 1f, false)]
    public void TheWholeScreenIsDrawnAtItsOwnScale(int width, int height, float scale, bool isFilled)
    {
        // The view has to follow the window's shape: 1920 by 1080 at 1.5 is filled by a view of
        // 1280 by 720, but 2560 by 1600 at 2 needs 1280 by 800. At 1280 by 1024 the drawn size
        // must differ from the window's.
        var camera = new Camera();
        camera.FitTo(width, height);
        var viewport = new Viewport(new(width, height), camera.View);
        var drawn = viewport.Scale * new Vector2(camera.View.Width, camera.View.Height);
        Assert.Equal((scale, isFilled), (viewport.Scale, drawn == viewport.WindowSize));
    }

    sealed class FakeFrame : IWindowFrame
    {
        public Placement Placement { get; set; }
        public bool HasBorder { get; set; } = true;
        public Placement Screen { get; init; }
    }
}
