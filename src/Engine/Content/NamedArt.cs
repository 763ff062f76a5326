namespace Brindlow.Engine;

/// <summary>A picture whose name is made from content, with the file and field that make it.</summary>
public sealed record NamedArt(string Name, string File, string Field)
{
    public string Problem => $"there is no picture \"{Name}\"";

    public bool Exists(Content content) => content.Art.Find(Name) is not null;

    /// <summary>
    /// The name to draw, or null where the art lacks it. That is a fault of the content, which the check refuses; play
    /// logs it once, as it does what a mended read puts right, and draws nothing in its place.
    /// </summary>
    public string? Shown(Content content)
    {
        if (Exists(content))
            return Name;
        content.Derived($"{Name} lacking", File, Lacking);
        return null;
    }

    NamedArt Lacking(Mending mending)
    {
        mending.Fault(Field, Problem);
        return this;
    }
}
