using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Brindlow.Engine;

/// <summary>Finds pictures by name, reading each sheet the first time one of its pictures is asked for.</summary>
public sealed class ArtCatalogue(string folder)
{
    readonly ConcurrentDictionary<string, Lazy<IReadOnlyDictionary<string, Art>>> sheets = new();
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

    /// <summary>The sheet's pictures by id; none when there is no such sheet.</summary>
    public IReadOnlyDictionary<string, Art> Sheet(string sheet) =>
        sheets.GetOrAdd(sheet, static (name, self) => new(() => self.Read(name)), this).Value;

    Dictionary<string, Art> Read(string sheet)
    {
        var path = Path.Combine(folder, sheet + ".svg");
        if (!File.Exists(path))
            return [];
        Interlocked.Increment(ref sheetsRead);
        try
        {
            return XElement
                .Load(path)
                .Elements()
                .Where(element => element.Name.LocalName == "symbol")
                .ToDictionary(IdOf, symbol => Describe(sheet, symbol));
        }
        catch (Exception error) when (error is XmlException or FormatException or ArgumentException)
        {
            throw new ContentException(new ContentProblem($"art/{sheet}.svg", "symbol", error.Message));
        }
    }

    static string IdOf(XElement symbol) => (string?)symbol.Attribute("id") ?? "";

    static Art Describe(string sheet, XElement symbol)
    {
        if (Numbers(symbol, "viewBox") is not [var x, var y, var width, var height])
            throw new FormatException($"\"{IdOf(symbol)}\" needs a viewBox of four numbers.");
        Margins? slice = Numbers(symbol, "data-slice") is [var left, var top, var right, var bottom]
            ? new Margins(left, top, right, bottom)
            : null;
        return new Art($"{sheet}/{IdOf(symbol)}", new Rect(x, -y - height, width, height), slice, symbol);
    }

    static float[] Numbers(XElement symbol, string attribute) =>
        [
            .. ((string?)symbol.Attribute(attribute) ?? "")
                .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                .Select(number => float.Parse(number, CultureInfo.InvariantCulture)),
        ];
}
