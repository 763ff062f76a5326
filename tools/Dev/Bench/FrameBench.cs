using System.Diagnostics;
using Raylib_cs;

namespace Brindlow.Dev;

/// <summary>Times whole frames, a step and a drawing each, against a bare loop that draws as many sprites.</summary>
sealed class FrameBench(GameWindow window)
{
    const int Frames = 600;
    const int SpriteSide = 64;

    public IEnumerable<Measure> Run() => Kitchen().Concat(Map());

    static double Percentile(IEnumerable<double> times, double share) =>
        times.Order().ToList() is var sorted ? sorted[(int)(share * (sorted.Count - 1))] : 0;

    static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    static List<double> Times(Action frame) => [.. Enumerable.Range(0, Frames).Select(_ => Milliseconds(frame))];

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
        window.Show(game.App);
        var times = Times(() => Frame(game, bot));
        var median = Percentile(times, 0.5);
        yield return AgainstBareLoop("a frame of the busiest kitchen", median);
        yield return new(
            "the 99th-percentile frame of a level",
            Percentile(times, 0.99) / median,
            "times the median",
            3
        );
        var opening = Milliseconds(() => Frame(game, () => game.Back()));
        var slowest = Times(() => Frame(game, () => game.Step())).Take(30).Append(opening).Max();
        yield return new("the slowest frame while a popup first opens", slowest / median, "times the median", 3);
    }

    IEnumerable<Measure> Map()
    {
        using var game = BenchScenes.Map();
        var view = game.Shown<ScrollView>().First();
        view.JumpTo(0);
        window.Show(game.App);
        var times = Times(() => Frame(game, (() => view.Scroll += 12) + (Action)(() => game.Step())));
        yield return AgainstBareLoop("a frame of the scrolling map", Percentile(times, 0.5));
    }

    void Frame(TestGame game, Action step)
    {
        step();
        window.Show(game.App);
    }

    Measure AgainstBareLoop(string what, double median)
    {
        var sprites = window.SpritesDrawn;
        var (backdrop, sprite) = (Plain(window.Width, window.Height), Plain(SpriteSide, SpriteSide));
        var bare = Percentile(Times(BareFrame), 0.5);
        Raylib.UnloadTexture(backdrop);
        Raylib.UnloadTexture(sprite);
        return new(
            what,
            median / bare,
            "times a bare loop",
            1.5,
            Detail: $"{median:0.0} ms against {bare:0.0} ms, {sprites} sprites"
        );

        void BareFrame()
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
