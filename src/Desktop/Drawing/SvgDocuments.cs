using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Brindlow.Desktop;

/// <summary>Cuts one picture out of its sheet as an SVG document, with just the definitions that it refers to.</summary>
public sealed partial class SvgDocuments(Content content)
{
    static readonly XNamespace svg = "http://www.w3.org/2000/svg";

    const string PaletteSheet = "palette";

    readonly Dictionary<string, XElement> palette = content.Art.Whole(PaletteSheet) is { } sheet ? ById(sheet) : [];
    readonly ConcurrentDictionary<XElement, Dictionary<string, XElement>> sheets = new();

    /// <exception cref="InvalidDataException">
    /// The picture refers to an id that is not defined, and the palette was read.
    /// </exception>
    public string For(Art art) => Document(art).ToString(SaveOptions.DisableFormatting);

    /// <exception cref="InvalidDataException">
    /// The picture refers to an id that is not defined, and the palette was read.
    /// </exception>
    public XElement Document(Art art)
    {
        var needed = new Dictionary<string, XElement>();
        Gather(art.Symbol, sheets.GetOrAdd(art.Symbol.Parent!, ById), needed);
        var outermost = needed.Values.Where(element =>
            !element.Ancestors().Any(above => above == art.Symbol || needed.ContainsValue(above))
        );
        var box = art.Bounds;

        // The margin lets scenery that is drawn past its bounds join its neighbour without a seam.
        const int bleed = 2;
        return new XElement(
            svg + "svg",
            new XAttribute("width", box.Width + bleed),
            new XAttribute("height", box.Height + bleed),
            new XAttribute(
                "viewBox",
                FormattableString.Invariant($"{box.Left} {-box.Top} {box.Width + bleed} {box.Height + bleed}")
            ),
            new XAttribute("stroke-linejoin", "round"),
            new XAttribute("stroke-linecap", "round"),
            new XElement(svg + "defs", outermost.Select(AsGroup)),
            AsGroup(art.Symbol)
        );
    }

    static Dictionary<string, XElement> ById(XElement sheet) =>
        sheet
            .Descendants()
            .Where(element => element.Attribute("id") is not null)
            .DistinctBy(element => element.Attribute("id")!.Value)
            .ToDictionary(element => element.Attribute("id")!.Value);

    static XElement AsGroup(XElement element) =>
        element.Name.LocalName == "symbol"
            ? new XElement(
                svg + "g",
                element.Attributes().Where(attribute => attribute.Name != "viewBox"),
                element.Elements()
            )
            : element;

    static string? ReferenceIn(XAttribute attribute) =>
        attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#')
        : UrlReference().Match(attribute.Value) is { Success: true } match ? match.Groups[1].Value
        : null;

    [GeneratedRegex(@"^url\(#(.+)\)")]
    private static partial Regex UrlReference();

    /// <summary>
    /// Whether the palette could not be read, which has been told of: an id that is defined nowhere may have been the
    /// palette's, so the reference is left to draw as nothing, and the picture keeps the colours of its own.
    /// </summary>
    bool IsThePaletteUnread() => content.Art.CouldNotRead(PaletteSheet);

    void Gather(XElement element, Dictionary<string, XElement> sheet, Dictionary<string, XElement> needed)
    {
        foreach (var id in element.DescendantsAndSelf().Attributes().Select(ReferenceIn).OfType<string>())
        {
            var target = sheet.GetValueOrDefault(id) ?? palette.GetValueOrDefault(id);
            if (target is null && !IsThePaletteUnread())
                throw new InvalidDataException($"#{id} is not defined.");
            if (target is not null && needed.TryAdd(id, target))
                Gather(target, sheet, needed);
        }
    }
}
