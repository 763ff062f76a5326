using System.Xml;

namespace Brindlow.Game;

/// <summary>Texts by key, with one column for each language. Nothing changes a table once it is read.</summary>
public sealed class TextTable
{
    /// <summary>The key of the row that names each column's language.</summary>
    public const string HeaderKey = "KEY";

    public const string MainFile = "text/Language.xml";

    public string[] Languages { get; private set; } = [];

    /// <summary>The name that each language's cells go by, from the header row: "en" for English.</summary>
    public string[] Columns { get; private set; } = [];
    public Dictionary<string, string?[]> Rows { get; } = [];

    /// <summary>A message for each row or cell that was left out, and for each cell that the English one stands in for.</summary>
    public List<string> Rejected { get; } = [];

    /// <summary>The files of content/text, the one with the header row first.</summary>
    public static IEnumerable<string> FilesOf(Content content) =>
        content.Files("text", "*.xml").OrderBy(file => file != MainFile);

    /// <summary>All the text files as the one "Language" table.</summary>
    public static TextTable Of(Content content) =>
        content.Cached("Language", () => FromRows(FilesOf(content).SelectMany(file => RowsIn(content.ReadText(file)))));

    /// <summary>
    /// Whether a key has a row, its own or the " Mobile" one that the lookup reads in its place, for a reading that
    /// leaves out what would show its key. Content read without its texts, as a check's fixture is, has a row for
    /// every key.
    /// </summary>
    public static Func<string, bool> HasRow(Content content) =>
        Directory.Exists(content.PathOf("text")) ? key => Of(content).HasRowFor(key) : _ => true;

    bool HasRowFor(string key) => Rows.ContainsKey(key) || Rows.ContainsKey(key + CustomLocalization.MobileSuffix);

    /// <summary>Null when the text is no table.</summary>
    public static TextTable? FromXml(string xml) => RowsIn(xml) is { Count: >= 2 } rows ? FromRows(rows) : null;

    /// <summary>Null when the first line has fewer than two values.</summary>
    public static TextTable? FromCsv(List<string[]> lines)
    {
        if (lines is not [{ Length: >= 2 } header, ..])
            return null;
        var table = new TextTable { Languages = header[1..] };
        table.Rows[HeaderKey] = header[1..];
        foreach (var values in lines.Skip(1))
            table.AddCSV(values);
        return table;
    }

    /// <summary>The root's children, comments included; none when the text is not XML.</summary>
    public static List<XmlNode> RowsIn(string xml)
    {
        try
        {
            var document = new XmlDocument { XmlResolver = null };
            document.LoadXml(xml);
            return [.. document.DocumentElement?.ChildNodes.Cast<XmlNode>() ?? []];
        }
        catch (XmlException)
        {
            return [];
        }
    }

    /// <summary>A row's cells in the columns' order, each found by its name; null where the row has none of that name.</summary>
    public static string?[] CellsOf(XmlElement row, string[] columns)
    {
        var cells = new string?[columns.Length];
        foreach (var cell in row.ChildNodes.OfType<XmlElement>())
            if (Array.IndexOf(columns, cell.Name) is >= 0 and var column)
                cells[column] ??= cell.InnerXml;
        return cells;
    }

    /// <summary>A row's cells as written, one for each language named, found by the header as play finds them.</summary>
    public string?[] CellsIn(XmlElement row, IEnumerable<string> languages)
    {
        var cells = CellsOf(row, Columns);
        return [.. languages.Select(language => cells.ElementAtOrDefault(Array.IndexOf(Languages, language)))];
    }

    /// <summary>The cells that reading by name leaves out: one of no column's name, or one whose name came before.</summary>
    public static IEnumerable<string> StrayCellsOf(XmlElement row, string[] columns)
    {
        var seen = new HashSet<string>();
        foreach (var name in row.ChildNodes.OfType<XmlElement>().Select(cell => cell.Name))
        {
            if (!columns.Contains(name))
                yield return $"a cell {name}, of no language";
            else if (!seen.Add(name))
                yield return $"a second {name} cell";
        }
    }

    static TextTable FromRows(IEnumerable<XmlNode> nodes)
    {
        var rows = nodes.OfType<XmlElement>().ToList();
        var header = rows.FirstOrDefault();
        var columns = header?.ChildNodes.OfType<XmlElement>().Select(cell => cell.Name).ToArray() ?? [];
        var table = new TextTable
        {
            Columns = columns,
            Languages = header is null ? [] : [.. CellsOf(header, columns).Select(name => name ?? "")],
        };
        rows.ForEach(table.AddDictionary);
        return table;
    }

    void AddDictionary(XmlElement row)
    {
        var key = row.GetAttribute("key");
        if (!row.HasAttribute("key") || !Rows.TryAdd(key, CellsOf(row, Columns)))
        {
            Rejected.Add("Node: " + row.OuterXml);
            return;
        }
        foreach (var stray in StrayCellsOf(row, Columns))
            Rejected.Add($"The text {key} has {stray}, which is left out.");
        StandInEnglish(key, Rows[key]);
    }

    /// <summary>A cell that is missing or blank reads as the English one, which every player can read.</summary>
    void StandInEnglish(string key, string?[] cells)
    {
        var english = Array.IndexOf(Languages, CustomLocalization.English);
        foreach (var column in Enumerable.Range(0, cells.Length).Where(column => IsBlank(cells[column])))
        {
            var fault = cells[column] is null ? "no" : "an empty";
            cells[column] = cells.ElementAtOrDefault(english);
            Rejected.Add(
                column == english
                    ? $"The text {key} has {fault} English cell."
                    : $"The text {key} has {fault} {Languages[column]} cell; the English one stands in."
            );
        }
    }

    /// <summary>Whether a cell is missing or holds no more than white space, which no screen should show.</summary>
    public static bool IsBlank(string? cell) => string.IsNullOrWhiteSpace(cell);

    void AddCSV(string[] values)
    {
        if (values.Length >= 2 && !Rows.TryAdd(values[0], values[1..]))
            Rejected.Add($"Unable to add '{values[0]}' to the Localization dictionary.\nThe key is already there.");
    }
}
