/*
 * Holds the art path, panel size and small node builders that the collection's screens share; each
 * method builds a new node at every call, so a caller can place or change its own copy alone.
 */
namespace Brindlow.Game;

/// <summary>The small pieces that the collection's screens share.</summary>
static class CollectionArt
{
    public const string Fragment = "icons/rewards/fragment";

    /// <summary>The room that each tab fills.</summary>
    public static readonly Vector2 PanelSize = new(1060, 440);

    /// <summary>
    /// Sized from PanelSize, so changing that resizes the inset too.
    /// </summary>
    public static Picture Inset() => new("ui/kit/inset", PanelSize.X, PanelSize.Y);

    public static Picture Dot() => new Picture("ui/kit/dot", 28).Pulsing(0.18f).Off();

    public static Node NewMark() =>
        new Node
        {
            new Picture("ui/kit/tag", 66, 28) { Tint = Palette.Red },
            Label.Key("sticker_new", 56, new TextStyle(18, Colour.White)),
        }
            .Rotated(12)
            .Pulsing();

    public static Particles Confetti() =>
        new("fx/particles/confetti", "fx/particles/star")
        {
            Burst = 36,
            Speed = 420,
            Gravity = 500,
            Life = 1,
            Tints = Palette.Confetti,
        };
}
