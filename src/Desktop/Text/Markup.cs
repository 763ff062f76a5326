/*
 * Turns text into letters that each carry the style in force where they stand. Read walks the tags
 * in order and appends the plain text between them; an opening tag saves the current style on a
 * stack before Apply changes it, and a closing tag restores it.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Brindlow.Desktop;

public readonly record struct StyledLetter(Rune Letter, TextStyle Style);

/// <summary>Reads the color, size and b tags of rich text. Anything else in angle brackets is shown as it stands.</summary>
public static partial class Markup
{
    static readonly Dictionary<string, Colour> namedColours = new()
    {
        ["red"] = Palette.Red,
        ["green"] = Palette.Green,
        ["yellow"] = Palette.Gold,
        ["white"] = Colour.White,
        ["orange"] = Colour.Hex(0xf0801f),
        ["blue"] = Colour.Hex(0x2f9be0),
    };

    public static List<StyledLetter> Read(string text, TextStyle style)
    {
        var letters = new List<StyledLetter>();
        var outer = new Stack<TextStyle>();
        var position = 0;
        foreach (var tag in style.IsRich ? Tag().Matches(text).AsEnumerable() : [])
        {
            Append(text[position..tag.Index]);
            position = tag.Index + tag.Length;
            if (tag.Groups["end"].Success)
            {
                // A closing tag ends the innermost open one, whatever its name; with none open,
                // the style stays.
                style = outer.TryPop(out var before) ? before : style;
                continue;
            }
            // Saved even if Apply changes nothing, as for an unknown colour, so that the closing
            // tag has its own entry to pop.
            outer.Push(style);
            style = Apply(style, tag.Groups["name"].Value, tag.Groups["value"].Value);
        }
        Append(text[position..]);
        return letters;

        // AddRange runs the lazy Select at once, so the letters take the style from before the
        // coming tag.
        void Append(string plain) =>
            letters.AddRange(plain.EnumerateRunes().Select(letter => new StyledLetter(letter, style)));
    }

    static TextStyle Apply(TextStyle style, string tag, string value) =>
        tag switch
        {
            "b" => style with { IsBold = true },
            "size" when float.TryParse(value, CultureInfo.InvariantCulture, out var size) => style with { Size = size },
            "color" when namedColours.TryGetValue(value, out var colour) || Colour.TryParse(value, out colour) =>
                style with
                {
                    Colour = colour,
                },
            _ => style,
        };

    /// <summary>
    /// Quotes are optional: both &lt;color=red&gt; and &lt;color="red"&gt; match.
    /// </summary>
    [GeneratedRegex("""<(?<end>/)?(?<name>color|size|b)(="?(?<value>[^">]*)"?)?>""")]
    private static partial Regex Tag();
}
