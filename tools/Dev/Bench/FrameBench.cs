using System.Diagnostics;
using Raylib_cs;

namespace Brindlow.Dev;

/// <summary>Times whole frames, a step and a drawing each, against a bare loop that draws as many sprites.</summary>
sealed class FrameBench(GameWindow window)
{
    const int Frames = 600;
    const int StillFrames = 60;

    /// <summary>Half a second, in which a popup springs open and shows all it holds.</summary>
    const int SpringFrames = 30;
    const double PaceMilliseconds = 1000.0 / 60;
    const int SpriteSide = 64;

    /// <summary>
    /// A scene's first seconds on the screen rasterise what it shows, read its sheets and settle its texts: that is the
    /// scene's own cost, which is measured apart.
    /// </summary>
    const int FramesToSettle = 150;

    /// <summary>The game's frames and the bare loop's take turns, so that both meet the same load on a shared machine.</summary>
    const int Turns = 10;

    public IEnumerable<Measure> Run() => Kitchen().Concat(Map());

    static double Percentile(IEnumerable<double> times, double share) =>
        times.Order().ToList() is var sorted ? sorted[(int)(share * (sorted.Count - 1))] : 0;

    static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static List<double> Times(Action frame, int count = Frames) =>
        [.. Enumerable.Range(0, count).Select(_ => Milliseconds(frame))];

    static Texture2D Plain(int width, int height)
    {
        var image = Raylib.GenImageGradientRadial(width, height, 0.5f, Color.Orange, Color.Blank);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.UnloadImage(image);
        return texture;
    }

    IEnumerable<Measure> Kitchen()
    {
        using var game = BenchScenes.Kitchen();
        var bot = BenchScenes.Player(game);
        Settle(game, bot);
        var (times, bare) = BesideBareLoop(() => Frame(game, bot));
        var median = Percentile(times, 0.5);
        yield return Against(bare, "a frame of the busiest kitchen", median);
        yield return new(
            "the 99th-percentile frame of a level",
            Percentile(times, 0.99) / median,
            "times the median",
            3
        );
        yield return Opening(game, "the pause popup", () => game.Back(), median);
    }

    IEnumerable<Measure> Map()
    {
        using var game = BenchScenes.Map();
        var view = game.Shown<ScrollView>().First();
        view.JumpTo(0);
        Settle(game, () => game.Step());
        var (times, bare) = BesideBareLoop(() => Frame(game, (() => view.Scroll += 12) + (Action)(() => game.Step())));
        yield return Against(bare, "a frame of the scrolling map", Percentile(times, 0.5));
        var stop = game.Shown<ItemSelectLevel>()
            .Last(each => each.level <= DataLevelControl.instance.levelSave.levelUnlock);
        view.JumpTo(view.ScrollFor(stop));
        yield return Opening(game, "a level's popup", () => game.Tap(stop), StillMedian(game));
        game.Back();
        yield return Opening(game, "the shop", () => game.Tap(SelectLevelControl.instance.hud.Gems), StillMedian(game));
        game.Back().CloseEverything().Tap("menu");
        var settings = game.WaitFor("settings").Shown<MapButton>().Single(button => button.Name == "settings");
        yield return Opening(
            game,
            "the settings popup (built on the tap)",
            () => game.Tap(settings),
            StillMedian(game)
        );
    }

    double StillMedian(TestGame game)
    {
        Settle(game, () => game.Step());
        return Percentile(Times(() => Frame(game, () => game.Step()), StillFrames), 0.5);
    }

    /// <summary>
    /// The frame in which a popup opens and those of its spring, against a median frame of its scene. They come a
    /// sixtieth of a second apart, as in play, since what a popup shows is rasterised between its frames.
    /// </summary>
    Measure Opening(TestGame game, string popup, Action open, double median)
    {
        var paused = GC.GetTotalPauseDuration();
        var opening = Paced(() => Frame(game, open));
        var spring = Enumerable.Range(0, SpringFrames).Select(_ => Paced(() => Frame(game, () => game.Step())));
        var slowest = spring.Prepend(opening).Max();
        var collecting = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        return new(
            $"the slowest frame while {popup} opens",
            slowest / median,
            "times the median",
            3,
            Detail: $"{slowest:0.0} ms against {median:0.0} ms, the tap's own frame {opening:0.0} ms; the collector paused {collecting:0.0} ms in all"
        );
    }

    /// <summary>Times a frame, then waits out the rest of its sixtieth of a second.</summary>
    static double Paced(Action frame)
    {
        var took = Milliseconds(frame);
        Thread.Sleep(TimeSpan.FromMilliseconds(Math.Max(0, PaceMilliseconds - took)));
        return took;
    }

    void Settle(TestGame game, Action step)
    {
        for (var frame = 0; frame < FramesToSettle; frame++)
            Frame(game, step);
    }

    void Frame(TestGame game, Action step)
    {
        step();
        window.Show(game.App);
    }

    static Measure Against((double Median, int Sprites) bare, string what, double median) =>
        new(
            what,
            median / bare.Median,
            "times a bare loop",
            1.5,
            Detail: $"{median:0.0} ms against {bare.Median:0.0} ms, {bare.Sprites} sprites"
        );

    /// <summary>The game's frames, and the median of a bare loop's that draw a backdrop and as many sprites.</summary>
    (List<double> Times, (double Median, int Sprites) Bare) BesideBareLoop(Action frame)
    {
        var (backdrop, sprite) = (Plain(window.Width, window.Height), Plain(SpriteSide, SpriteSide));
        List<double> times = [];
        List<double> bare = [];
        for (var turn = 0; turn < Turns; turn++)
        {
            times.AddRange(Times(frame, Frames / Turns));
            var sprites = window.SpritesDrawn;
            bare.AddRange(Times(() => BareFrame(sprites), Frames / Turns));
        }
        Raylib.UnloadTexture(backdrop);
        Raylib.UnloadTexture(sprite);
        return (times, (Percentile(bare, 0.5), window.SpritesDrawn));

        void BareFrame(int sprites)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(backdrop, 0, 0, Color.White);
            for (var i = 0; i < sprites; i++)
                Raylib.DrawTexture(
                    sprite,
                    i * 97 % (window.Width - SpriteSide),
                    i * 61 % (window.Height - SpriteSide),
                    Color.White
                );
            Raylib.EndDrawing();
        }
    }
}
