namespace Brindlow.Engine;

public enum FillKind
{
    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>How much of a picture is shown, from 0 to 1. The rest is cut off.</summary>
public readonly record struct Fill(FillKind Kind, float Amount)
{
    public static Fill Whole => new(FillKind.Horizontal, 1);
}
