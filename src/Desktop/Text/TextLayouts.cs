using SkiaSharp;

namespace Brindlow.Desktop;

/// <summary>A measured letter. A letter that no font has is drawn as nothing.</summary>
public readonly record struct Glyph(string Text, TextStyle Style, SKFont? Font, float Width)
{
    public bool IsBlank => Text is " " or "\n";

    /// <summary>Chinese and Japanese have no blanks: a line may break between any two of their letters.</summary>
    public bool IsIdeograph => Text[0] is >= '\u2e80' and <= '\u9fff' or >= '\uff00' and <= '\uffef';

    public bool IsKana => IsHiragana || IsKatakana;

    bool IsHiragana => Text[0] is >= '\u3041' and <= '\u309f';

    bool IsKatakana => Text[0] is >= '\u30a1' and <= '\u30fa' or '\u30fc' or >= '\u31f0' and <= '\u31ff';

    bool IsKanji => Text[0] is >= '\u4e00' and <= '\u9fff' or '\u3005';

    bool IsLatinOrDigit => char.IsAsciiLetterOrDigit(Text[0]);

    public bool MayStartLine => !NoLineStarts.Contains(Text);

    public bool MayEndLine => !NoLineEnds.Contains(Text);

    /// <summary>Whether the two letters may stand on either side of a line break.</summary>
    public static bool MaySplit(Glyph before, Glyph after) =>
        after.MayStartLine
        && before.MayEndLine
        // A katakana word, a number with its counter, a name with its suffix, a kanji with its kana ending and a small
        // tsu with the sound that it doubles stay together.
        && !(before.IsKatakana && after.IsKatakana)
        && !(before.IsLatinOrDigit && after.IsIdeograph)
        && !(before.IsKanji && after.IsHiragana)
        && before.Text is not ("っ" or "ッ");

    const string NoLineStarts =
        "、。，．・：；？！）］｝」』】〕〉》〙〗〟’”»…‥〜～ー々ゝゞヽヾ"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶ％!?:;,.)]}%+";

    const string NoLineEnds = "（［｛「『【〔〈《〘〖〝‘“«([{";
}

/// <summary>Fits text into its box: wraps it at blanks, and shrinks it until it fits.</summary>
public sealed class TextLayouts
{
    const float ShrinkStep = 0.95f;
    const float SmallestShrink = 0.2f;

    readonly Fonts fonts = new();

    public TextLayout Lay(TextBlock block)
    {
        var words = Words([.. SingleBlanks(Markup.Read(block.Text.TrimEnd(), block.Style).Select(Measure))]);
        var isIdeographic = words.Any(word => word.Any(glyph => glyph.IsIdeograph));
        for (var shrink = 1f; ; shrink *= ShrinkStep)
        {
            var width = block.Box.X / shrink;
            var lines = Wrap(words, width);
            var layout = new TextLayout(block, isIdeographic ? Balanced(words, width, lines) : lines, shrink);
            if (layout.Fits || shrink < SmallestShrink)
                return layout;
        }
    }

    /// <summary>A looked-up text ends with a blank, so a blank joined after it would show as a wide gap.</summary>
    static IEnumerable<Glyph> SingleBlanks(IEnumerable<Glyph> glyphs)
    {
        Glyph? previous = null;
        foreach (var glyph in glyphs)
        {
            if (!(glyph.Text == " " && previous?.Text == " "))
                yield return glyph;
            previous = glyph;
        }
    }

    static List<List<Glyph>> Words(List<Glyph> glyphs)
    {
        var words = new List<List<Glyph>>();
        for (var i = 0; i < glyphs.Count; i++)
        {
            if (i == 0 || MayBreak(glyphs[i - 1], glyphs[i]))
                words.Add([]);
            words[^1].Add(glyphs[i]);
        }
        return words;
    }

    static bool MayBreak(Glyph before, Glyph after) =>
        before.Text == "\n"
        || (
            !after.IsBlank
            && (before.IsBlank || before.IsIdeograph || after.IsIdeograph)
            && Glyph.MaySplit(before, after)
        );

    /// <summary>
    /// Text without blanks breaks between letters, so filling each line as far as it goes can leave a word's last
    /// letters alone on the next. The narrowest width that needs no more lines evens them out.
    /// </summary>
    static List<List<Glyph>> Balanced(List<List<Glyph>> words, float width, List<List<Glyph>> lines)
    {
        const int Halvings = 10;
        if (lines[..^1].All(line => line[^1].IsBlank))
            return lines;
        var (narrow, wide) = (width / lines.Count, width);
        for (var i = 0; i < Halvings; i++)
        {
            var middle = (narrow + wide) / 2;
            if (Wrap(words, middle).Count > lines.Count)
                narrow = middle;
            else
                wide = middle;
        }
        return Wrap(words, wide);
    }

    static List<List<Glyph>> Wrap(List<List<Glyph>> words, float width)
    {
        List<List<Glyph>> lines =
        [
            [],
        ];
        var used = 0f;
        foreach (var word in words)
        {
            var isAfterBreak = lines[^1] is [.., { Text: "\n" }];
            if (isAfterBreak || (used > 0 && used + TextLayout.WidthOf(word) > width))
            {
                lines.Add([]);
                used = 0;
            }
            lines[^1].AddRange(word);
            used += word.Sum(glyph => glyph.Width);
        }
        return lines;
    }

    Glyph Measure(StyledLetter styled)
    {
        var (text, style) = (styled.Letter.ToString(), styled.Style);
        var font = text == "\n" ? null : fonts.For(styled.Letter, style.IsBold);
        return new Glyph(text, style, font, (font?.MeasureText(text) ?? 0) * style.Size / Fonts.Size);
    }
}
