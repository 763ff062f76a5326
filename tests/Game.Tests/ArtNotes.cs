namespace Brindlow.Game.Tests;

/// <summary>A canvas that notes the pictures and texts drawn on it, or, like a window, only those within a view.</summary>
sealed class ArtNotes(Rect? view = null) : ICanvas
{
    /// <summary>Each picture's name and tint.</summary>
    public List<string> Drawn { get; } = [];

    public List<string> Texts { get; } = [];

    public List<string> Foreseen { get; } = [];

    public void DrawArt(Art art, Rect area, in Matrix3x2 matrix, Colour tint, Fill fill)
    {
        if (view is not { } seen || area.Transformed(matrix).Overlaps(seen))
            Drawn.Add($"{art.Name} {tint}");
    }

    public void DrawText(TextBlock text, in Matrix3x2 matrix, float alpha) => Texts.Add(text.Text);

    public void FillRect(Rect area, in Matrix3x2 matrix, Colour colour) { }

    public void DrawSnapshot(Snapshot snapshot, Rect area, in Matrix3x2 matrix, Colour tint) { }

    public void Dim(Colour colour, ReadOnlySpan<Rect> holes) { }

    public void ClipTo(Rect worldArea) { }

    public void Foresee(Art art, in Matrix3x2 matrix) => Foreseen.Add(art.Name);
}
