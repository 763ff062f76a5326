using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Brindlow.Engine;

/// <summary>
/// Finds pictures by name, reading each sheet the first time one of its pictures is asked for. A symbol that cannot be
/// read is left out, and told of once, so that the sheet's other pictures still draw; a sheet that cannot be read is
/// told of once, and its pictures are all left out.
/// </summary>
public sealed class ArtCatalogue(string folder, Action<ContentProblem> tell)
{
    readonly ConcurrentDictionary<string, Lazy<IReadOnlyDictionary<string, Art>>> sheets = new();
    readonly ConcurrentDictionary<string, byte> leftOut = new();
    readonly ConcurrentDictionary<string, byte> unreadSheets = new();
    int sheetsRead;

    /// <summary>How many sheets have been read, each once.</summary>
    public int SheetsRead => sheetsRead;

    public IEnumerable<string> SheetNames =>
        Directory
            .EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(folder, path), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>Reads every sheet that has not been read yet.</summary>
    public void ReadEverySheet()
    {
        foreach (var name in SheetNames)
            Sheet(name);
    }

    public Art? Find(string name)
    {
        var cut = name.LastIndexOf('/');
        return cut < 0 ? null : Sheet(name[..cut]).GetValueOrDefault(name[(cut + 1)..]);
    }

    static string SheetOf(string name) => name[..Math.Max(name.LastIndexOf('/'), 0)];

    /// <summary>
    /// Whether the sheet had the picture and it could not be read, or the sheet could not be read at all, or content
    /// named it and its reader found it lacking, which has been told of already.
    /// </summary>
    public bool WasLeftOut(string name) =>
        Find(name) is null && (leftOut.ContainsKey(name) || CouldNotRead(SheetOf(name)));

    /// <summary>
    /// A picture that content names and the art lacks, told of by the reader of that content: from then on it is drawn
    /// as nothing, as one that could not be read is.
    /// </summary>
    public void LeaveOut(string name) => leftOut.TryAdd(name, 0);

    /// <summary>The sheet's pictures by id; none when there is no such sheet.</summary>
    public IReadOnlyDictionary<string, Art> Sheet(string sheet) =>
        sheets.GetOrAdd(sheet, static (name, self) => new(() => self.Read(name)), this).Value;

    Dictionary<string, Art> Read(string sheet)
    {
        var path = Path.Combine(folder, sheet + ".svg");
        if (!File.Exists(path))
            return [];
        Interlocked.Increment(ref sheetsRead);
        Dictionary<string, Art> pictures = [];
        foreach (var symbol in Symbols(sheet, path))
            Keep(sheet, symbol, pictures);
        return pictures;
    }

    /// <summary>
    /// The sheet whole, for what is read from it other than its pictures, such as fills that other sheets share. Null
    /// where there is no such sheet, or where it is no XML, which is told of once, as when its pictures are read.
    /// </summary>
    public XElement? Whole(string sheet)
    {
        var path = Path.Combine(folder, sheet + ".svg");
        return File.Exists(path) ? Load(sheet, path) : null;
    }

    /// <summary>Whether the sheet is no XML, which has been told of already.</summary>
    public bool CouldNotRead(string sheet) => unreadSheets.ContainsKey(sheet);

    /// <summary>The sheet's symbols; none where it is no XML.</summary>
    IEnumerable<XElement> Symbols(string sheet, string path) =>
        Load(sheet, path)?.Elements().Where(element => element.Name.LocalName == "symbol") ?? [];

    XElement? Load(string sheet, string path)
    {
        try
        {
            return XElement.Load(path);
        }
        catch (XmlException error)
        {
            if (unreadSheets.TryAdd(sheet, 0))
                tell(new(FileOf(sheet), "symbol", error.Message));
            return null;
        }
    }

    void Keep(string sheet, XElement symbol, Dictionary<string, Art> pictures)
    {
        var id = IdOf(symbol);
        try
        {
            if (!pictures.TryAdd(id, Describe(sheet, symbol)))
                LeaveOut(sheet, id, "a symbol before it has the same id");
        }
        catch (FormatException error)
        {
            LeaveOut(sheet, id, error.Message);
        }
    }

    void LeaveOut(string sheet, string id, string problem)
    {
        leftOut.TryAdd($"{sheet}/{id}", 0);
        tell(new(FileOf(sheet), id, problem));
    }

    static string FileOf(string sheet) => $"art/{sheet}.svg";

    static string IdOf(XElement symbol) => (string?)symbol.Attribute("id") ?? "";

    static Art Describe(string sheet, XElement symbol)
    {
        if (Numbers(symbol, "viewBox") is not [var x, var y, var width, var height])
            throw new FormatException("its viewBox needs four numbers");
        // A picture is placed and scaled by its box: one without a place or a size would be drawn nowhere, or over all.
        if (!float.IsFinite(x) || !float.IsFinite(y) || !IsSize(width) || !IsSize(height))
            throw new FormatException("its viewBox needs a finite place, and a width and a height above 0");
        Margins? slice = Numbers(symbol, "data-slice") is [var left, var top, var right, var bottom]
            ? new Margins(left, top, right, bottom)
            : null;
        return new Art($"{sheet}/{IdOf(symbol)}", new Rect(x, -y - height, width, height), slice, symbol);
    }

    static bool IsSize(float length) => float.IsFinite(length) && length > 0;

    static float[] Numbers(XElement symbol, string attribute) =>
        [
            .. ((string?)symbol.Attribute(attribute) ?? "")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(word => Number(word, attribute)),
        ];

    static float Number(string word, string attribute) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new FormatException($"its {attribute} holds \"{word}\", which is not a number");
}
