using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>Keeps what has been rasterised, at the window's scale, and lets go of what is no longer drawn.</summary>
public sealed class TextureCache
{
    const int FramesKept = 600;
    const int MostPagesBetweenScenes = 2;
    const int FramesForResizeToSettle = 12;

    /// <summary>A text that has stayed this long is likely to stay, and is worth a place in the atlas.</summary>
    const int FramesForTextToSettle = 120;

    readonly Atlas atlas = new();
    readonly Dictionary<(Art Art, float Detail), Sprite> arts = [];
    readonly Dictionary<(Art Art, float Detail), Task<Raster>> rasterising = [];
    readonly Dictionary<(TextBlock Text, float Detail), (Sprite Sprite, Rect Area)> texts = [];
    readonly Dictionary<(TextBlock Text, float Detail), Task<(Raster Raster, Rect Area)>> laying = [];
    readonly Dictionary<(TextBlock Text, float Detail), (Raster Raster, long Since)> settling = [];
    readonly Dictionary<Snapshot, Sprite> snapshots = [];
    readonly List<Node> ahead = [];

    /// <summary>What is drawn ahead shares the cores with the window's own drawing, so it takes only a few of them.</summary>
    readonly TaskFactory fewCores = new(
        new ConcurrentExclusiveSchedulerPair(
            TaskScheduler.Default,
            Math.Max(1, Environment.ProcessorCount / 4)
        ).ConcurrentScheduler
    );
    readonly Rasteriser rasteriser;
    readonly Requests sceneRequests;
    readonly Requests aheadRequests;
    float scale;
    float lastWindowScale;
    long resizedInFrame;
    long frame;
    bool isCold;

    /// <summary>
    /// How many pictures and texts the frame shows that the frame before it did not, or asks to be drawn. A frame in
    /// which there are none is one in which nothing happens.
    /// </summary>
    public int NewThisFrame { get; private set; }

    public TextureCache(Rasteriser rasteriser)
    {
        this.rasteriser = rasteriser;
        sceneRequests = new Requests(this, isAhead: false);
        aheadRequests = new Requests(this, isAhead: true);
    }

    /// <summary>
    /// Lays a text ahead and lets it go. The framework compiles its code for these tables only when it first runs,
    /// which would otherwise fall in the frame in which the first popup opens.
    /// </summary>
    public void WarmUp()
    {
        var key = (Rasteriser.WarmUpText, 1f);
        RequestText(key);
        Get(key.Item1, Matrix3x2.Identity);
        Forget(usedBefore: long.MaxValue);
    }

    /// <param name="isWhole">The frame waits for every picture at its own detail, as a saved picture must.</param>
    public void BeginFrame(float windowScale, bool isNewScene, bool isWhole = false)
    {
        frame++;
        NewThisFrame = 0;
        if (windowScale != lastWindowScale)
            (lastWindowScale, resizedInFrame) = (windowScale, frame);
        var isRescaled = scale != windowScale && (scale == 0 || frame - resizedInFrame > FramesForResizeToSettle);
        if (isRescaled)
            scale = windowScale;
        isCold = isRescaled || isNewScene || isWhole;
        if (isNewScene)
            rasteriser.ForgetPictures();
        if (isRescaled || (isNewScene && atlas.PageCount > MostPagesBetweenScenes))
            Clear();
        else if (isNewScene || frame % FramesKept == 0)
            Forget(usedBefore: frame - (isNewScene ? 1 : FramesKept));
        Settle();
        AdoptFinished();
    }

    /// <summary>
    /// Copies what has been rasterised since the last frame into the atlas before this frame draws: copied into a page
    /// that the frame has drawn from, a picture would hold the frame until that drawing is done.
    /// </summary>
    void AdoptFinished()
    {
        foreach (var (key, job) in rasterising)
        {
            if (!job.IsCompletedSuccessfully)
                continue;
            Adopt(key, job);
            NewThisFrame++;
        }
    }

    /// <summary>Waits for the job if it is not done, and puts its raster in the atlas.</summary>
    Sprite Adopt((Art Art, float Detail) key, Task<Raster> job)
    {
        rasterising.Remove(key);
        using var raster = job.Result;
        return arts[key] = atlas.Add(raster);
    }

    /// <summary>
    /// Moves the texts that have stayed into the atlas, so that a screen of labels is drawn in a few batches rather
    /// than one apiece. It happens before the frame draws, when no drawing still waits on the atlas's pages.
    /// </summary>
    void Settle()
    {
        foreach (var (key, (raster, since)) in settling)
        {
            var isGone = !texts.TryGetValue(key, out var drawn);
            if (!isGone && frame - since < FramesForTextToSettle)
                continue;
            if (!isGone && drawn.Sprite.LastUsed == frame - 1)
            {
                var (page, corner) = atlas.Place(raster);
                drawn.Sprite.MoveTo(page, corner);
            }
            raster.Dispose();
            settling.Remove(key);
        }
    }

    /// <summary>Everything the node shows is asked for once this frame is on the screen.</summary>
    public void DrawAhead(Node node) => ahead.Add(node);

    /// <summary>When a scene is new, sets all cores to work on what it shows before the frame asks for it.</summary>
    public void Prepare(App app, Viewport viewport)
    {
        if (isCold)
        {
            Painter.Paint(
                app.Stage,
                sceneRequests,
                Matrix3x2.Identity,
                viewport.View.Transformed(Matrix3x2.CreateScale(3))
            );
            rasteriser.ReadAhead(Held(app.Stage));
        }
    }

    /// <summary>
    /// Sets a few cores to work on what has been asked for ahead. It comes once the frame is on the screen, so that
    /// the work falls between frames rather than beside the window's own drawing.
    /// </summary>
    public void AskAhead()
    {
        foreach (var node in ahead)
            if (node.IsShown)
                Painter.PaintAll(node, aheadRequests, node.WorldMatrix);
        ahead.Clear();
    }

    public Sprite Get(Art art, in Matrix3x2 matrix)
    {
        var key = (art, DetailFor(matrix));
        if (arts.TryGetValue(key, out var sprite))
            return Used(sprite);
        var job = Request(key, isAhead: false);
        if (!job.IsCompleted && !isCold && AtAnotherDetail(art) is { } standIn)
            return Used(standIn);
        return Used(Adopt(key, job));
    }

    /// <summary>Rasterises on a few cores, unless it is done or under way, a picture that may soon be drawn.</summary>
    public void Foresee(Art art, in Matrix3x2 matrix) => Ask(art, matrix, isAhead: true);

    public (Sprite Sprite, Rect Area) Get(TextBlock text, in Matrix3x2 matrix)
    {
        var key = (text, TextDetailFor(matrix));
        if (!texts.TryGetValue(key, out var drawn))
        {
            var (raster, area) = laying.Remove(key, out var job) ? job.Result : Lay(text, key.Item2 * scale);
            texts[key] = drawn = (Sprite.Alone(raster), area);
            if (Atlas.Fits(raster))
                settling[key] = (raster, frame);
            else
                raster.Dispose();
        }
        Used(drawn.Sprite);
        return drawn;
    }

    public Sprite Get(Snapshot snapshot)
    {
        if (snapshots.TryGetValue(snapshot, out var sprite))
            return Used(sprite);
        using var raster = rasteriser.Draw(snapshot);
        return Used(snapshots[snapshot] = Sprite.Alone(raster));
    }

    /// <summary>A node's scale, rounded to a power of two, so that a springing popup is not rasterised at every size.</summary>
    static float DetailFor(in Matrix3x2 matrix) =>
        Math.Max(new Vector2(matrix.M11, matrix.M12).Length(), new Vector2(matrix.M21, matrix.M22).Length()) switch
        {
            <= 0.26f => 0.25f,
            <= 0.52f => 0.5f,
            <= 1.2f => 1,
            <= 2.4f => 2,
            _ => 4,
        };

    /// <summary>Text is never drawn below its own size, where it would blur.</summary>
    static float TextDetailFor(in Matrix3x2 matrix) => Math.Max(1, DetailFor(matrix));

    /// <summary>A job that is done is let go at once, which is most of them, and allocates nothing.</summary>
    static void Drop<TKey, TResult>(Dictionary<TKey, Task<TResult>> jobs, Action<TResult> dispose)
        where TKey : notnull
    {
        foreach (var (_, job) in jobs)
            if (job.IsCompletedSuccessfully)
                dispose(job.Result);
            else
                DisposeWhenDone(job, dispose);
        jobs.Clear();
    }

    /// <remarks>Apart, because a lambda's capture of a parameter is allocated as its method is entered.</remarks>
    static void DisposeWhenDone<TResult>(Task<TResult> job, Action<TResult> dispose) =>
        job.ContinueWith(done => dispose(done.Result), TaskContinuationOptions.OnlyOnRanToCompletion);

    static void Forget<TKey, TValue>(Dictionary<TKey, TValue> kept, Func<TValue, Sprite> spriteOf, long usedBefore)
        where TKey : notnull
    {
        foreach (var (key, value) in kept)
            if (spriteOf(value) is { OwnsTexture: true } sprite && sprite.LastUsed < usedBefore && kept.Remove(key))
                Raylib.UnloadTexture(sprite.Texture);
    }

    void Ask(Art art, in Matrix3x2 matrix, bool isAhead)
    {
        var key = (art, DetailFor(matrix));
        if (!arts.ContainsKey(key))
            Request(key, isAhead);
    }

    Task<Raster> Request((Art Art, float Detail) key, bool isAhead)
    {
        if (rasterising.TryGetValue(key, out var job))
            return job;
        NewThisFrame++;
        return rasterising[key] = Rasterise(key.Art, key.Detail * scale, isAhead);
    }

    /// <remarks>
    /// What is drawn ahead or foreseen is a popup's or a figure's, and takes only a few cores. Only the scene's own
    /// sheets are worth reading whole: reading leaves garbage that would be collected while a popup springs open.
    /// </remarks>
    Task<Raster> Rasterise(Art art, float pixelsPerUnit, bool isAhead)
    {
        if (!isAhead)
            rasteriser.ReadSheetOf(art);
        var workers = isAhead ? fewCores : Task.Factory;
        return workers.StartNew(() => rasteriser.Draw(art, pixelsPerUnit).FindWhetherOpaque(art.Slice));
    }

    void RequestText((TextBlock Text, float Detail) key)
    {
        var pixelsPerUnit = key.Detail * scale;
        if (texts.ContainsKey(key) || laying.ContainsKey(key))
            return;
        NewThisFrame++;
        laying[key] = fewCores.StartNew(() => Lay(key.Text, pixelsPerUnit));
    }

    (Raster Raster, Rect Area) Lay(TextBlock text, float pixelsPerUnit)
    {
        var layout = rasteriser.Texts.Lay(text);
        return (layout.Rasterise(pixelsPerUnit), layout.Area);
    }

    static HashSet<Art> Held(Node stage)
    {
        var held = new Holdings();
        Painter.PaintHeld(stage, held);
        return held.Arts;
    }

    Sprite? AtAnotherDetail(Art art)
    {
        for (var detail = 4f; detail >= 0.25f; detail /= 2)
            if (arts.TryGetValue((art, detail), out var sprite))
                return sprite;
        return null;
    }

    Sprite Used(Sprite sprite)
    {
        if (sprite.LastUsed < frame - 1)
            NewThisFrame++;
        sprite.LastUsed = frame;
        return sprite;
    }

    void Forget(long usedBefore)
    {
        Forget(arts, static sprite => sprite, usedBefore);
        Forget(texts, static text => text.Sprite, usedBefore);
        Forget(snapshots, static sprite => sprite, usedBefore);
        Drop(rasterising, static raster => raster.Dispose());
        Drop(laying, static laid => laid.Raster.Dispose());
    }

    void Clear()
    {
        Forget(usedBefore: long.MaxValue);
        arts.Clear();
        texts.Clear();
        atlas.Clear();
    }

    /// <summary>A canvas that draws nothing, but gathers the pictures.</summary>
    sealed class Holdings : ICanvas
    {
        public HashSet<Art> Arts { get; } = [];

        public void DrawArt(Art art, Rect area, in Matrix3x2 matrix, Colour tint, Fill fill) => Arts.Add(art);

        public void Foresee(Art art, in Matrix3x2 matrix) => Arts.Add(art);

        public void DrawText(TextBlock text, in Matrix3x2 matrix, float alpha) { }

        public void FillRect(Rect area, in Matrix3x2 matrix, Colour colour) { }

        public void Dim(Colour colour, ReadOnlySpan<Rect> holes) { }

        public void DrawSnapshot(Snapshot snapshot, Rect area, in Matrix3x2 matrix, Colour tint) { }

        public void ClipTo(Rect worldArea) { }
    }

    /// <summary>
    /// A canvas that draws nothing, but asks for each picture. A new scene's texts are left to its first frame: a
    /// scene's worth of them at once would raise the memory's peak.
    /// </summary>
    sealed class Requests(TextureCache cache, bool isAhead) : ICanvas
    {
        public void DrawArt(Art art, Rect area, in Matrix3x2 matrix, Colour tint, Fill fill) =>
            cache.Ask(art, matrix, isAhead);

        public void DrawText(TextBlock text, in Matrix3x2 matrix, float alpha)
        {
            if (isAhead)
                cache.RequestText((text, TextDetailFor(matrix)));
        }

        public void FillRect(Rect area, in Matrix3x2 matrix, Colour colour) { }

        public void Dim(Colour colour, ReadOnlySpan<Rect> holes) { }

        public void DrawSnapshot(Snapshot snapshot, Rect area, in Matrix3x2 matrix, Colour tint) { }

        public void ClipTo(Rect worldArea) { }

        public void Foresee(Art art, in Matrix3x2 matrix) => cache.Foresee(art, matrix);
    }
}
