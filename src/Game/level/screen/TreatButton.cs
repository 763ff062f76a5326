namespace Brindlow.Game;

/// <summary>The candy or the cupcake on the display: pale when there is none left.</summary>
public sealed class TreatButton : Button
{
    readonly Picture icon;
    readonly Label count = new("", 70, Palette.Outlined(20));

    public TreatButton(string name, Action use)
        : base(name, use)
    {
        Size = new(76);
        icon = new Picture($"icons/items/{name}", 58);
        AddAll([new Picture("ui/kit/card", 76, 76), icon.At(0, 2), count.At(0, -34)]);
    }

    /// <param name="shown">How the count reads, where it is not the number alone.</param>
    public void ShowCount(int owned, string? shown = null)
    {
        icon.Alpha = owned > 0 ? 1 : 0.4f;
        count.Text = owned > 0 ? shown ?? $"{owned}" : "";
    }
}
