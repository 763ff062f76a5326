/*
 * Holds a colour as four bytes, reads it from a packed number or hex text, and writes it back as
 * text.
 */
using System.Globalization;

namespace Brindlow.Engine;

public readonly record struct Colour(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Colour White = new(255, 255, 255);

    public static Colour Hex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(string text, out Colour colour)
    {
        colour = default;
        var digits = text.TrimStart('#');
        if (digits.Length == 3)
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        if (digits.Length == 6)
            digits += "ff";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.HexNumber, null, out var rgba))
            return false;
        // The eight digits are red, green, blue, alpha: "#f80" grows to "ff8800ff", the shift
        // drops the alpha byte for Hex, and the low byte becomes A.
        colour = Hex(rgba >> 8) with { A = (byte)rgba };
        return true;
    }

    /// <summary>
    /// Scales the alpha it already has, rounding down: 255 at 0.5 gives 127.
    /// </summary>
    public Colour Faded(float alpha) => this with { A = (byte)(A * Math.Clamp(alpha, 0, 1)) };

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{A:x2}";
}
