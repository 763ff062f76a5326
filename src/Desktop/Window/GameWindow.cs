using System.Runtime.CompilerServices;
using Raylib_cs;
using SkiaSharp;

namespace Brindlow.Desktop;

/// <summary>The native window, and the drawing of a game into it.</summary>
public sealed class GameWindow : IRenderer, IDisposable
{
    const string IconArt = "shell/title/icon";
    const int MostFramesPerSecond = 60;

    readonly Rasteriser rasteriser;
    readonly TextureCache textures;
    readonly WindowCanvas canvas;
    readonly Content content;
    readonly WholeScreen? wholeScreen;
    Node? drawnScene;
    Task? everySheetRead;

    /// <summary>The window's icon, set once it is drawn: the first frame does not wait for it.</summary>
    Task<Raster?>? icon;

    public GameWindow(int width, int height, Content content, bool isForPlay = true)
    {
        Display.Require();
        NativeHeap.ReturnFreedMemory();
        this.content = content;

        // The palette and the fonts are read beside the window's opening, which waits on the display.
        var preparing = Task.Run(() => new Rasteriser(content).WarmedUp());
        if (isForPlay)
            icon = preparing.ContinueWith(
                ready => content.Art.Find(IconArt) is { } art ? ready.Result.Draw(art, 1) : null,
                TaskScheduler.Default
            );
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(
            isForPlay
                ? ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow
                : ConfigFlags.HiddenWindow
        );
        Raylib.InitWindow(width, height, "Brindlow");
        if (!Raylib.IsWindowReady())
            throw new CannotStartException("no window could be opened; it needs OpenGL 3.3");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetTargetFPS(isForPlay ? MostFramesPerSecond : 0);
        if (isForPlay)
            wholeScreen = new WholeScreen(new RaylibFrame());
        rasteriser = preparing.GetAwaiter().GetResult();
        textures = new TextureCache(rasteriser);
        textures.WarmUp();
        canvas = new WindowCanvas(textures);
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>The pictures, texts and fills of the last frame.</summary>
    public int SpritesDrawn => canvas.SpritesDrawn;

    /// <summary>The pictures and texts that the last frame showed, or asked to be drawn, that the frame before did not show.</summary>
    public int NewPictures => textures.NewThisFrame;

    /// <summary>Between the window and the whole screen; a window that is not for play stays as it is.</summary>
    public void SwitchScreen() => wholeScreen?.Switch();

    public Viewport ViewportFor(Camera camera) => new(new Vector2(Width, Height), camera.View);

    public void Show(App app)
    {
        Draw(app);
        Raylib.EndDrawing();
        textures.AskAhead();
        if (icon is { IsCompleted: true })
            SetIcon();

        // Read later, a sheet would land in the heap just as a popup opens, and the collector would move it then.
        // Read before the first frame, it would hold the first frame back.
        everySheetRead ??= Task.Run(content.Art.ReadEverySheet);
    }

    /// <summary>Draws the game as it is now and saves the window as a PNG file.</summary>
    public void SaveShot(App app, string path)
    {
        // A picture drawn at another detail stands in only while the right one is rasterised, which takes its own
        // time: a saved picture waits for it, so that the same game saves the same picture.
        Draw(app, isWhole: true);
        var shot = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        textures.AskAhead();
        using var bitmap = ToBitmap(shot);
        Raylib.UnloadImage(shot);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void DrawAhead(Node node) => textures.DrawAhead(node);

    /// <summary>Waits until the pictures that the scene set being read in the background are read.</summary>
    public void WaitForReading() => rasteriser.WhenRead().Wait();

    public void Dispose() => Raylib.CloseWindow();

    static unsafe SKBitmap ToBitmap(Image image)
    {
        using var borrowed = new SKBitmap();
        borrowed.InstallPixels(
            new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Opaque),
            (nint)image.Data
        );
        return borrowed.Copy();
    }

    void SetIcon()
    {
        if (icon!.IsCompletedSuccessfully && icon.Result is { } picture)
        {
            Raylib.SetWindowIcon(picture.AsImage());
            picture.Dispose();
        }
        icon = null;
    }

    /// <remarks>
    /// The scene before a new one is all garbage once the window and its textures have let go of it, and is collected
    /// before the new one is rasterised: left to itself, the heap grows over several scenes, and its peak meets that of
    /// the rasters.
    /// </remarks>
    /// <summary>Whether the scene is new since the last frame, which it then remembers.</summary>
    /// <remarks>Apart, so that no copy of the scene before stays on the drawing's stack while the garbage is collected.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    bool TakeScene(App app)
    {
        var isNew = drawnScene != app.Scenes.Current;
        drawnScene = app.Scenes.Current;
        return isNew;
    }

    void Draw(App app, bool isWhole = false)
    {
        app.Renderer = this;
        var viewport = ViewportFor(app.Camera);
        var isNewScene = TakeScene(app);
        textures.BeginFrame(viewport.Scale, isNewScene, isWhole);
        if (isNewScene)
            GC.Collect();
        textures.Prepare(app, viewport);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        canvas.Begin(viewport);
        Painter.Paint(app, canvas);
        canvas.End();
    }
}
