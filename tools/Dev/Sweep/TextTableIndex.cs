using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>
/// What the watch looks up in the text table for every text it reads: the keys without regard to case, the texts of
/// each language likewise, and the holes that the table's texts are filled at. It is made once a table, since the
/// table is replaced only as a language is loaded.
/// </summary>
public sealed partial class TextTableIndex
{
    static readonly ConditionalWeakTable<IReadOnlyDictionary<string, string?[]>, TextTableIndex> made = [];

    readonly Dictionary<string, string> keysWithoutCase;
    readonly HashSet<string> textsWithoutCase;
    readonly Regex holes;

    TextTableIndex(IReadOnlyDictionary<string, string?[]> table)
    {
        keysWithoutCase = new(StringComparer.OrdinalIgnoreCase);
        foreach (var key in table.Keys)
            keysWithoutCase.TryAdd(key, key);
        var texts = table.Values.SelectMany(row => row).OfType<string>().Select(text => text.Trim());
        textsWithoutCase = new(texts, StringComparer.OrdinalIgnoreCase);
        holes = new(string.Join("|", [NumberedHole, .. NamedHolesOf(table).Select(Regex.Escape)]));
    }

    public static TextTableIndex Of(IReadOnlyDictionary<string, string?[]> table) =>
        made.GetValue(table, each => new(each));

    /// <summary>The key that the text is, in any case; null where it is none.</summary>
    public string? KeyOf(string text) => keysWithoutCase.GetValueOrDefault(text);

    /// <summary>Whether some language writes the text, in any case, as a button's caption in capitals.</summary>
    public bool IsWritten(string text) => textsWithoutCase.Contains(text);

    /// <summary>The first hole that the text holds unfilled; null where it holds none.</summary>
    public string? HoleIn(string text) => holes.Match(text) is { Success: true } hole ? hole.Value : null;

    /// <summary>A hole that the code fills by number, as "{0}", "{0:N0}" or "{1,5}".</summary>
    const string NumberedHole = @"\{\d+(?:,-?\d+)?(?::[^{}]*)?\}";

    /// <summary>The named holes that the table's texts hold, as "[VALUE]": a word in capitals in brackets.</summary>
    static IEnumerable<string> NamedHolesOf(IReadOnlyDictionary<string, string?[]> table) =>
        table
            .Values.SelectMany(row => row)
            .OfType<string>()
            .SelectMany(text => NamedHole().Matches(text).Select(hole => hole.Value))
            .Distinct();

    [GeneratedRegex(@"\[[A-Z][A-Z_]*\]")]
    private static partial Regex NamedHole();
}
