using System.Globalization;

namespace Brindlow.Game;

/// <summary>A parameter's text. A number can be assigned as it is, and reads the same in every culture.</summary>
public readonly record struct EventValue(string? Text)
{
    public static implicit operator EventValue(string? text) => new(text);

    public static implicit operator EventValue(long number) => new(number.ToString(CultureInfo.InvariantCulture));

    /// <summary>Durations are sent in single precision.</summary>
    public static implicit operator EventValue(double seconds) =>
        new(((float)seconds).ToString(CultureInfo.InvariantCulture));
}
