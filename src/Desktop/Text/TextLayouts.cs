using SkiaSharp;

namespace Brindlow.Desktop;

/// <summary>A measured letter. A letter that no font has is drawn as nothing.</summary>
public readonly record struct Glyph(string Text, TextStyle Style, SKFont? Font, float Width)
{
    public bool IsBlank => Text is " " or "\n";

    /// <summary>Chinese and Japanese have no blanks: a line may break between any two of their letters.</summary>
    public bool IsIdeograph => Text[0] is >= '\u2e80' and <= '\u9fff' or >= '\uff00' and <= '\uffef';

    public bool MayStartLine => !"、。，！？）」』：；ーっゃゅょッャュョ!?:;,.".Contains(Text);
}

/// <summary>Fits text into its box: wraps it at blanks, and shrinks it until it fits.</summary>
public sealed class TextLayouts
{
    const float ShrinkStep = 0.95f;
    const float SmallestShrink = 0.2f;

    readonly Fonts fonts = new();

    public TextLayout Lay(TextBlock block)
    {
        var words = Words([.. Markup.Read(block.Text.TrimEnd(), block.Style).Select(Measure)]);
        for (var shrink = 1f; ; shrink *= ShrinkStep)
        {
            var layout = new TextLayout(block, Wrap(words, block.Box.X / shrink), shrink);
            if (layout.Fits || shrink < SmallestShrink)
                return layout;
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
        || (!after.IsBlank && after.MayStartLine && (before.IsBlank || before.IsIdeograph || after.IsIdeograph));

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
