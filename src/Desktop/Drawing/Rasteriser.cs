using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Brindlow.Desktop;

/// <summary>Turns pictures, texts and snapshots into pixels. Pictures may be drawn on any thread.</summary>
public sealed class Rasteriser(Content content)
{
    readonly SvgDocuments documents = new(content);

    public TextLayouts Texts { get; } = new();

    /// <summary>A text laid to warm up what laying needs, and let go.</summary>
    public static readonly TextBlock WarmUpText = new(
        "Brindlow",
        new TextStyle(20, Colour.White),
        new Vector2(200, 40)
    );

    /// <summary>Lays a text and lets it go, which reads the fonts, and gives itself.</summary>
    public Rasteriser WarmedUp()
    {
        Texts.Lay(WarmUpText).Rasterise(1).Dispose();
        return this;
    }

    public Raster Draw(Art art, float scale) => new(art.Bounds.Size, scale, canvas => Paint(canvas, art));

    public Raster Draw(Snapshot snapshot) =>
        new(snapshot.Area.Size, snapshot.Resolution, canvas => Paint(canvas, snapshot));

    /// <summary>
    /// Reading a picture costs far more than drawing it, and a picture is drawn at several sizes, as a popup springs
    /// open for one. So each is read once, and kept until the scene changes.
    /// </summary>
    readonly ConcurrentDictionary<Art, Lazy<SKPicture>> read = new();

    /// <summary>Paints a picture with its top left corner at the origin, and y down.</summary>
    public void Paint(SKCanvas canvas, Art art) => canvas.DrawPicture(Picture(art));

    /// <summary>
    /// Icons are small, and any screen's popup may show them, so they are read once, in the background as the first
    /// scene starts, and kept: read as a popup springs open, they would leave garbage to be collected in its frames.
    /// </summary>
    const string IconFolder = "icons/";

    readonly ConcurrentDictionary<Art, Lazy<SKPicture>> icons = new();
    Task? iconsRead;

    SKPicture Picture(Art art) =>
        (IsIcon(art.Name) ? icons : read).GetOrAdd(art, static (art, self) => new(() => self.Read(art)), this).Value;

    static bool IsIcon(string name) => name.StartsWith(IconFolder, StringComparison.Ordinal);

    /// <summary>
    /// A reader for each thread. The reader leaves its Skia objects to finalisers, which every collection has to carry;
    /// a new reader for each picture would leave its own as well.
    /// </summary>
    readonly ThreadLocal<SKSvg> svgReaders = new(() => new SKSvg());

    /// <summary>The sheets read ahead in this scene.</summary>
    readonly ConcurrentDictionary<string, Task> sheetsRead = new();

    /// <summary>Reading ahead keeps to two cores, and stops when the scene changes.</summary>
    readonly TaskFactory readers = new(
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, 2).ConcurrentScheduler
    );
    int scene;
    Task heldRead = Task.CompletedTask;

    /// <summary>Done once what this scene has set being read is read.</summary>
    public Task WhenRead() => Task.WhenAll([.. sheetsRead.Values, heldRead, iconsRead ?? Task.CompletedTask]);

    /// <summary>Lets go of the pictures read so far. One being drawn on another thread stays alive while it is.</summary>
    public void ForgetPictures()
    {
        Interlocked.Increment(ref scene);
        sheetsRead.Clear();
        read.Clear();
    }

    /// <summary>
    /// Reads, in the background, every picture of the sheet that this one is cut from. A scene that shows one of a
    /// sheet's pictures tends to show others later, as a dish cooks or a combo grows, and then they need only pixels.
    /// </summary>
    public void ReadSheetOf(Art art)
    {
        var sheet = art.Name[..Math.Max(0, art.Name.LastIndexOf('/'))];
        if (!IsIcon(art.Name) && !sheetsRead.ContainsKey(sheet))
            sheetsRead.TryAdd(sheet, readers.StartNew(() => ReadAll(sheet, scene)));
    }

    /// <summary>
    /// Reads, in the background, pictures that the scene holds but does not show yet, such as its popups'. Reading
    /// leaves garbage, which is better collected now than while a popup springs open.
    /// </summary>
    public void ReadAhead(IReadOnlyCollection<Art> arts)
    {
        var ofScene = Volatile.Read(ref scene);
        iconsRead ??= readers.StartNew(ReadIcons);
        heldRead = readers.StartNew(() => ReadAll(arts, ofScene));
    }

    void ReadIcons()
    {
        foreach (var art in content.Art.SheetNames.Where(IsIcon).SelectMany(sheet => content.Art.Sheet(sheet).Values))
            Picture(art);
    }

    void ReadAll(string sheet, int ofScene) => ReadAll(content.Art.Sheet(sheet).Values, ofScene);

    void ReadAll(IEnumerable<Art> arts, int ofScene)
    {
        foreach (var art in arts)
        {
            if (ofScene != Volatile.Read(ref scene))
                return;
            Picture(art);
        }
    }

    SKPicture Read(Art art)
    {
        using var reader = documents.Document(art).CreateReader();
        var picture = svgReaders.Value!.Load(reader) ?? throw new InvalidDataException($"{art} cannot be drawn.");

        // A copy of its own, which the reader's next picture leaves alone.
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture);
        return recorder.EndRecording();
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
