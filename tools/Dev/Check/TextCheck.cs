using System.Text.RegularExpressions;
using System.Xml;

namespace Brindlow.Dev;

/// <summary>
/// Every key stands once, in all six languages with the same placeholders, each cell named for its language; the code
/// asks for no other key, and fills no text with fewer values than its holes want, nor of another kind.
/// </summary>
public sealed partial class TextCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content) =>
        [
            .. HeaderProblems(TextTable.Of(content)),
            .. RowProblems(content),
            .. UnknownKeys(content),
            .. UnfilledKeys(content),
        ];

    /// <summary>The keys that a source file names outright, the server's refusals among them. The gallery finds those that are worked out.</summary>
    public static IEnumerable<string> KeysIn(string source) =>
        LookUp().Matches(source).Select(found => Regex.Unescape(found.Groups["key"].Value));

    /// <summary>What is wrong with one row's cells, given in the order of the game's languages, English first.</summary>
    public static IEnumerable<string> FaultsOf(string?[] cells)
    {
        var english = PlaceholdersOf(cells.FirstOrDefault());
        foreach (var (language, cell) in Languagemanager.Languages.Zip(cells))
        {
            if (cell is null)
                yield return $"it has no {language} cell";
            else if (TextTable.IsBlank(cell))
                yield return $"the {language} cell is empty";
            else if (!PlaceholdersOf(cell).SequenceEqual(english))
                yield return $"the {language} cell's placeholders differ from the English";
            else if (Entity().IsMatch(cell))
                yield return $"the {language} cell has an XML entity, which would be shown as written";
        }
    }

    /// <summary>What is wrong with a text that the code fills with values of those kinds.</summary>
    static IEnumerable<string> HoleFaultsOf(string?[] cells, TextFormat.Value[] values) =>
        from cell in Languagemanager.Languages.Zip(cells)
        where cell.Second is not null && !TextFormat.Fits(cell.Second, values)
        select $"the {cell.First} cell has a hole past the {values.Length} values the code gives, "
            + "a format its value cannot take, or a brace astray";

    /// <summary>A column of a language that no player can choose.</summary>
    static IEnumerable<ContentProblem> HeaderProblems(TextTable table) =>
        from language in table.Languages.Except(Languagemanager.Languages)
        select new ContentProblem(
            TextTable.MainFile,
            TextTable.HeaderKey,
            $"it names {language}, which the game does not offer"
        );

    static IEnumerable<ContentProblem> RowProblems(Content content)
    {
        var homes = new Dictionary<string, string>();
        var table = TextTable.Of(content);
        foreach (var file in TextTable.FilesOf(content))
        {
            var rows = TextTable.RowsIn(content.ReadText(file)).OfType<XmlElement>().ToList();
            if (rows.Count == 0)
                yield return new(file, "", "it has no rows, or is not well-formed XML");
            foreach (var row in rows)
            {
                var key = row.GetAttribute("key");
                if (key == "")
                    yield return new(file, row.InnerText, "the row has no key");
                else if (!homes.TryAdd(key, file))
                    yield return new(file, key, $"the key stands in {homes[key]} already");
                foreach (var fault in FaultsOf(row, table))
                    yield return new(file, key, fault);
            }
        }
    }

    static IEnumerable<string> FaultsOf(XmlElement row, TextTable table)
    {
        var cells = table.CellsIn(row, Languagemanager.Languages);
        var values = TextFormat.ValuesOf.GetValueOrDefault(row.GetAttribute("key"), []);
        return
        [
            .. FaultsOf(cells),
            .. TextTable.StrayCellsOf(row, table.Columns).Select(stray => $"it has {stray}"),
            .. values.Length > 0 ? HoleFaultsOf(cells, values) : [],
        ];
    }

    static IEnumerable<ContentProblem> UnfilledKeys(Content content) =>
        from key in TextFormat.ValuesOf.Keys
        where !TextTable.Of(content).Rows.ContainsKey(key)
        select new ContentProblem("text", key, "the code fills this text, and no row has it");

    static IEnumerable<ContentProblem> UnknownKeys(Content content)
    {
        var sources = Path.GetFullPath(Path.Combine(content.Folder, "..", "src"));
        var rows = TextTable.Of(content).Rows;
        return from file in Directory.Exists(sources)
                ? Directory.GetFiles(sources, "*.cs", SearchOption.AllDirectories)
                : []
            from key in KeysIn(File.ReadAllText(file))
            where !rows.ContainsKey(key) && !rows.ContainsKey(key + " Mobile")
            select new ContentProblem("text", key, $"{Path.GetFileName(file)} asks for this key, and no row has it");
    }

    static IEnumerable<string> PlaceholdersOf(string? cell) =>
        Placeholder().Matches(cell ?? "").Select(found => found.Value).Order();

    [GeneratedRegex(
        """
            (?: Languagemanager\.(?:Get|Upper) | CustomLocalization\.Get | TextFormat\.Fill | Label\.Key
              | Button\.(?:Green|Red|Blue) | new\ Dialog | new\ LocalizeText | new\ UICustomLocalize
              | Notice\.ShowKey | new\ Refusal )
            \(\s* (?:title:\s*)? "(?<key>(?:[^"\\]|\\.)+)" \s*[,)]
            """,
        RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex LookUp();

    /// <summary>"{0}" for string.Format, and "[VALUE]" or "[NAME]" for the screens that replace them.</summary>
    [GeneratedRegex(@"\{[^{}]*\}|\[[A-Z]+\]")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"&#?\w+;")]
    private static partial Regex Entity();
}
