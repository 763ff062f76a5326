using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brindlow.Desktop;

/// <summary>
/// Holds a frame's quads until the frame is whole, then draws those that no opaque quad drawn after them hides. Without
/// a graphics card, filling pixels is most of what a frame costs, and a popup's panel hides much of the scene behind it.
/// </summary>
sealed class DrawQueue
{
    /// <summary>The largest opaque areas are kept as covers, and these are enough for a popup and its cards.</summary>
    const int MostCovers = 8;

    /// <summary>A smaller cover would hide little, and costs a look for every quad before it.</summary>
    const long SmallestCover = 64 * 64;

    /// <summary>Room for a busy frame's quads from the start, so that a frame with more than any before it is rare.</summary>
    const int RoomForQuads = 2048;

    readonly List<Quads> queued = new(RoomForQuads);
    readonly List<Corner> corners = new(4 * RoomForQuads);
    bool isBlending;
    PixelBox scissor;

    /// <param name="placed">The corners in the window's pixels, and their sources in the sprite's texture.</param>
    /// <param name="cover">The pixels that the quads paint opaque, whatever lies below.</param>
    public void Add(
        Sprite? sprite,
        ReadOnlySpan<Corner> placed,
        Colour tint,
        bool isPixelForPixel,
        PixelBox clip,
        PixelBox cover
    )
    {
        var seen = PixelBox.Around(placed).Intersect(clip);
        queued.Add(new(sprite, corners.Count, placed.Length, tint, isPixelForPixel, clip, seen, cover.Intersect(clip)));
        foreach (var corner in placed)
            corners.Add(corner);
    }

    /// <summary>Lets go of what a frame that did not finish left.</summary>
    public void Clear()
    {
        queued.Clear();
        corners.Clear();
    }

    /// <summary>Draws what is queued, blending as it starts, and empties the queue.</summary>
    public void Draw()
    {
        var all = CollectionsMarshal.AsSpan(queued);
        Hide(all);
        isBlending = true;
        scissor = PixelBox.None;
        foreach (ref readonly var quads in all)
            if (!quads.IsHidden)
                Draw(quads);
        BlendIf(true);
        Clear();
    }

    /// <summary>
    /// Goes from the last quads to the first, and hides those that the covers drawn after them hold. Where a cover
    /// hides much of a quad, the quad is cut to the strips around it.
    /// </summary>
    void Hide(Span<Quads> all)
    {
        Span<PixelBox> covers = stackalloc PixelBox[MostCovers];
        var count = 0;
        for (var i = all.Length - 1; i >= 0; i--)
        {
            ref var quads = ref all[i];
            var hidden = MostHidden(quads.Seen, covers[..count]);
            quads.IsHidden = quads.Seen.IsEmpty || hidden == quads.Seen;
            if (quads.IsHidden)
                continue;
            if (hidden.Area >= SmallestCover)
                CutAround(ref quads, hidden);
            if (quads.Cover.Area >= SmallestCover)
                count = Keep(quads.Cover, covers, count);
        }
    }

    /// <summary>The part of the seen pixels that the cover hiding most of them hides: all of them when one holds them.</summary>
    static PixelBox MostHidden(PixelBox seen, ReadOnlySpan<PixelBox> covers)
    {
        var most = PixelBox.None;
        foreach (var cover in covers)
            if (seen.Intersect(cover) is var hidden && hidden.Area > most.Area)
                most = hidden;
        return most;
    }

    void CutAround(ref Quads quads, PixelBox hole)
    {
        if (quads.Count != 4)
            return;
        Span<Corner> strips = stackalloc Corner[Strips.Most];
        var written = Strips.Around(CollectionsMarshal.AsSpan(corners).Slice(quads.First, 4), hole, strips);
        if (written < 0)
            return;
        quads = quads with { First = corners.Count, Count = written };
        foreach (var corner in strips[..written])
            corners.Add(corner);
    }

    /// <summary>Adds a cover, in place of the smallest when there are as many as are kept, and says how many there are.</summary>
    static int Keep(PixelBox cover, Span<PixelBox> covers, int count)
    {
        if (count < covers.Length)
        {
            covers[count] = cover;
            return count + 1;
        }
        var smallest = 0;
        for (var i = 1; i < count; i++)
            if (covers[i].Area < covers[smallest].Area)
                smallest = i;
        if (covers[smallest].Area < cover.Area)
            covers[smallest] = cover;
        return count;
    }

    void Draw(in Quads quads)
    {
        if (quads.Clip != scissor)
        {
            var clip = quads.Clip;
            Raylib.BeginScissorMode(clip.Left, clip.Top, clip.Right - clip.Left, clip.Bottom - clip.Top);
            scissor = clip;
        }
        var sprite = quads.Sprite;
        BlendIf(!(quads.IsPixelForPixel && sprite!.IsOpaque && quads.Tint.A == byte.MaxValue));
        sprite?.SampleNearest(quads.IsPixelForPixel);
        Rlgl.CheckRenderBatchLimit(quads.Count);
        Rlgl.SetTexture(sprite?.Texture.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        var tint = quads.Tint;
        Rlgl.Color4ub(
            (byte)(tint.R * tint.A / 255),
            (byte)(tint.G * tint.A / 255),
            (byte)(tint.B * tint.A / 255),
            tint.A
        );
        foreach (var corner in CollectionsMarshal.AsSpan(corners).Slice(quads.First, quads.Count))
        {
            Rlgl.TexCoord2f(corner.Source.X, corner.Source.Y);
            Rlgl.Vertex2f(corner.Place.X, corner.Place.Y);
        }
        Rlgl.End();
    }

    /// <summary>Blending an opaque pixel gives the pixel itself, so it is turned off for opaque sprites.</summary>
    void BlendIf(bool isNeeded)
    {
        if (isNeeded == isBlending)
            return;
        Rlgl.DrawRenderBatchActive();
        if (isNeeded)
            Rlgl.EnableColorBlend();
        else
            Rlgl.DisableColorBlend();
        isBlending = isNeeded;
    }

    /// <summary>A sprite's quads, or a plain colour's when there is no sprite, and where they may be seen.</summary>
    record struct Quads(
        Sprite? Sprite,
        int First,
        int Count,
        Colour Tint,
        bool IsPixelForPixel,
        PixelBox Clip,
        PixelBox Seen,
        PixelBox Cover
    )
    {
        public bool IsHidden { get; set; }
    }
}
