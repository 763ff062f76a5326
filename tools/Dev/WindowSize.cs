/*
 * Turns the text of a --size option into a window size, or gives the standard size where the
 * option is left out.
 */
using System.CommandLine;

namespace Brindlow.Dev;

public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Standard = new(1280, 720);

    public static Option<WindowSize> Option() =>
        new("--size")
        {
            Description = "The window's size in pixels.",
            HelpName = "WxH",
            DefaultValueFactory = _ => Standard,
            CustomParser = argument =>
            {
                var size = Parse(argument.Tokens[0].Value);
                if (size is null)
                    argument.AddError("--size is written like 1280x720, from 320x180 to 2560x1920.");
                // A value must be returned even after the error is added, so a refused size yields
                // Standard.
                return size ?? Standard;
            },
        };

    public override string ToString() => $"{Width}x{Height}";

    /// <summary>
    /// Null unless one lower-case x parts two whole numbers, each in its range, ends included:
    /// 320x180 passes, 1280x720x2 splits in three, 300x720 is too narrow. The error text repeats
    /// these limits, so change both together.
    /// </summary>
    static WindowSize? Parse(string text) =>
        text.Split('x') is [var first, var second]
        && int.TryParse(first, out var width)
        && int.TryParse(second, out var height)
        && (width, height) is (>= 320 and <= 2560, >= 180 and <= 1920)
            ? new WindowSize(width, height)
            : null;
}
