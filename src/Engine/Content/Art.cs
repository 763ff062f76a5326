using System.Xml.Linq;

namespace Brindlow.Engine;

/// <summary>One picture of a sheet: its bounds around the pivot (y up), and its nine-slice margins if it has any.</summary>
public sealed class Art(string name, Rect bounds, Margins? slice, XElement symbol)
{
    public string Name => name;
    public Rect Bounds => bounds;
    public Margins? Slice => slice;

    /// <summary>The SVG symbol, within its sheet's document. Nobody may change it.</summary>
    public XElement Symbol => symbol;

    public static Art Named(string name) => App.Current.Content.Art.Find(name) ?? throw Lacking(name);

    /// <summary>
    /// A picture to draw, or null where the art lacks it. That is a slip of the code, which fails a test; a player's
    /// game logs it and draws nothing there, so that the screen still opens. A picture that the art has and could not
    /// read was told of as its sheet was read, and is drawn as nothing as well.
    /// </summary>
    public static Art? Shown(string name)
    {
        var catalogue = App.Current.Content.Art;
        var art = catalogue.Find(name);
        if (art is null && !catalogue.WasLeftOut(name))
            App.Current.Report(Lacking(name));
        return art;
    }

    static ArgumentException Lacking(string name) => new($"There is no picture \"{name}\".");

    public static bool Exists(string name) => App.Current.Content.Art.Find(name) is not null;

    /// <summary>No sheet draws more looks of a picture than this; a higher level shows the highest.</summary>
    public const int MostLooks = 9;

    /// <summary>The name of a picture's look at an upgrade level, or of the nearest look below.</summary>
    public static string AtLevel(string name, int level)
    {
        for (var look = Math.Min(level, MostLooks); look > 0; look--)
        {
            if (Exists($"{name}.{look}"))
                return $"{name}.{look}";
        }
        return name;
    }

    public override string ToString() => name;
}

public readonly record struct Margins(float Left, float Top, float Right, float Bottom);
