using System.Xml;

namespace Brindlow.Game;

/// <summary>Texts by key, with one column for each language. Nothing changes a table once it is read.</summary>
public sealed class TextTable
{
    /// <summary>The key of the row that names each column's language.</summary>
    public const string HeaderKey = "KEY";

    public const string MainFile = "text/Language.xml";

    public string[] Languages { get; private set; } = [];
    public Dictionary<string, string?[]> Rows { get; } = [];

    /// <summary>A message for each row that was left out.</summary>
    public List<string> Rejected { get; } = [];

    /// <summary>The files of content/text, the one with the header row first.</summary>
    public static IEnumerable<string> FilesOf(Content content) =>
        content.Files("text", "*.xml").OrderBy(file => file != MainFile);

    /// <summary>All the text files as the one "Language" table.</summary>
    public static TextTable Of(Content content) =>
        content.Cached("Language", () => FromRows(FilesOf(content).SelectMany(file => RowsIn(content.ReadText(file)))));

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

    /// <summary>A row's cells as written. A comment keeps its column and has no text.</summary>
    public static string?[] CellsOf(XmlNode row) =>
        [.. row.ChildNodes.Cast<XmlNode>().Select(cell => cell is XmlComment ? null : cell.InnerXml)];

    static TextTable FromRows(IEnumerable<XmlNode> nodes)
    {
        var rows = nodes.OfType<XmlElement>().ToList();
        var table = new TextTable { Languages = rows.Count > 0 ? GetListLanguage(rows[0]) : [] };
        rows.ForEach(table.AddDictionary);
        return table;
    }

    static string[] GetListLanguage(XmlNode row) => [.. CellsOf(row).Select(name => name ?? "")];

    void AddDictionary(XmlElement row)
    {
        if (!row.HasAttribute("key") || !Rows.TryAdd(row.GetAttribute("key"), CellsOf(row)))
            Rejected.Add("Node: " + row.OuterXml);
    }

    void AddCSV(string[] values)
    {
        if (values.Length >= 2 && !Rows.TryAdd(values[0], values[1..]))
            Rejected.Add($"Unable to add '{values[0]}' to the Localization dictionary.\nThe key is already there.");
    }
}
