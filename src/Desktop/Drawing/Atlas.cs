using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>A raster's place in a texture, in texture coordinates.</summary>
public sealed class Sprite(Texture2D texture, Vector2 corner, bool ownsTexture, Raster raster)
{
    Texture2D texture = texture;
    Vector2 corner = corner;
    bool ownsTexture = ownsTexture;

    public Texture2D Texture => texture;
    public Vector2 Pixels { get; } = raster.Pixels;
    public bool OwnsTexture => ownsTexture;

    /// <summary>It needs no blending where it is drawn pixel for pixel, which saves the window reading what lies below.</summary>
    public bool IsOpaque { get; } = raster.IsOpaque;

    /// <summary>Whether it is opaque between its slice's margins, where it hides whatever was drawn before it.</summary>
    public bool IsCentreOpaque { get; } = raster.IsCentreOpaque;
    public long LastUsed { get; set; }

    bool samplesNearest;

    public static Sprite Alone(Raster raster)
    {
        var texture = Raylib.LoadTextureFromImage(raster.AsImage());
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Sprite(texture, new(Raster.Margin), ownsTexture: true, raster);
    }

    /// <summary>
    /// Drawn pixel for pixel, the nearest texel is the very one a blend of four would give, and the window finds it
    /// much faster. Shared pages are drawn at every size, so only a sprite with a texture of its own switches.
    /// </summary>
    public void SampleNearest(bool isNearest)
    {
        if (!ownsTexture || isNearest == samplesNearest)
            return;

        // What the batch holds so far was meant to be sampled the other way.
        Rlgl.DrawRenderBatchActive();
        Raylib.SetTextureFilter(texture, isNearest ? TextureFilter.Point : TextureFilter.Bilinear);
        samplesNearest = isNearest;
    }

    /// <summary>Lets go of its own texture, and shows the same pixels from a place in a shared page.</summary>
    public void MoveTo(Texture2D page, Vector2 placed)
    {
        if (ownsTexture)
            Raylib.UnloadTexture(texture);
        (texture, corner, ownsTexture) = (page, placed, false);
    }

    /// <summary>Stays half a pixel inside, so that tiles and backdrops do not fade at their edges.</summary>
    public Vector2 Locate(Vector2 source) =>
        (corner + Vector2.Clamp(source * Pixels, new(0.01f), Pixels - new Vector2(0.01f)))
        / new Vector2(texture.Width, texture.Height);
}

/// <summary>Packs small rasters into shared pages, on shelves, so that most of a frame is drawn in a few batches.</summary>
public sealed class Atlas
{
    const int PageSide = 2048;
    const int LargestSide = 512;
    const int ShelfStep = 16;

    readonly List<Texture2D> pages = [];
    readonly Dictionary<int, (Texture2D Page, int X, int Y)> shelves = [];
    int freeFrom = PageSide;

    public int PageCount => pages.Count;

    public static bool Fits(Raster raster) => Math.Max(raster.Bitmap.Width, raster.Bitmap.Height) <= LargestSide;

    public Sprite Add(Raster raster)
    {
        if (!Fits(raster))
            return Sprite.Alone(raster);
        var (page, corner) = Place(raster);
        return new Sprite(page, corner, ownsTexture: false, raster);
    }

    /// <summary>Copies a raster that fits into a page, and says where its pixels are.</summary>
    public unsafe (Texture2D Page, Vector2 Corner) Place(Raster raster)
    {
        var (width, height) = (raster.Bitmap.Width, raster.Bitmap.Height);
        var shelfHeight = (height / ShelfStep + 1) * ShelfStep;
        if (!shelves.TryGetValue(shelfHeight, out var shelf) || shelf.X + width > PageSide)
            shelf = OpenShelf(shelfHeight);
        shelves[shelfHeight] = shelf with { X = shelf.X + width };
        Raylib.UpdateTextureRec(shelf.Page, new Rectangle(shelf.X, shelf.Y, width, height), raster.AsImage().Data);
        return (shelf.Page, new(shelf.X + Raster.Margin, shelf.Y + Raster.Margin));
    }

    public void Clear()
    {
        pages.ForEach(Raylib.UnloadTexture);
        pages.Clear();
        shelves.Clear();
        freeFrom = PageSide;
    }

    (Texture2D Page, int X, int Y) OpenShelf(int height)
    {
        if (freeFrom + height > PageSide)
        {
            var blank = Raylib.GenImageColor(PageSide, PageSide, Color.Blank);
            pages.Add(Raylib.LoadTextureFromImage(blank));
            Raylib.UnloadImage(blank);
            Raylib.SetTextureFilter(pages[^1], TextureFilter.Bilinear);
            freeFrom = 0;
        }
        freeFrom += height;
        return (pages[^1], 0, freeFrom - height);
    }
}
