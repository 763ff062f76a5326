using System.Text;
using SkiaSharp;

namespace Brindlow.Desktop;

/// <summary>The game's typeface, and for each letter that it lacks, an installed one that has it. Texts are laid out on
/// any thread.</summary>
public sealed class Fonts
{
    const string Family = "Quicksand";

    readonly SKTypeface bold = SKTypeface.FromFamilyName(Family, SKFontStyle.Bold);
    readonly SKTypeface medium = SKTypeface.FromFamilyName(
        Family,
        SKFontStyleWeight.Medium,
        SKFontStyleWidth.Normal,
        SKFontStyleSlant.Upright
    );
    readonly Dictionary<(Rune, bool), SKFont?> byLetter = [];
    readonly Dictionary<SKTypeface, SKFont> byFace = [];

    /// <summary>The size at which fonts are kept and measured; drawing scales from it.</summary>
    public const float Size = 64;

    /// <summary>Null when no font on the machine has the letter.</summary>
    public SKFont? For(Rune letter, bool isBold)
    {
        lock (byLetter)
            return Find(letter, isBold);
    }

    SKFont? Find(Rune letter, bool isBold)
    {
        if (byLetter.TryGetValue((letter, isBold), out var known))
            return known;
        var own = FontOf(isBold ? bold : medium);
        return byLetter[(letter, isBold)] =
            own.ContainsGlyph(letter.Value) ? own
            : SKFontManager.Default.MatchCharacter(letter.Value) is { } other ? FontOf(other)
            : null;
    }

    SKFont FontOf(SKTypeface face) =>
        byFace.GetValueOrDefault(face)
        ?? (
            byFace[face] = new SKFont(face, Size)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
                Embolden = face.FamilyName != Family && !face.IsBold,
            }
        );
}
