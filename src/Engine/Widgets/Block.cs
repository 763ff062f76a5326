/*
 * Fills its bounds with one colour, faded by the alpha handed to each draw.
 */
namespace Brindlow.Engine;

/// <summary>A rectangle of one colour.</summary>
public sealed class Block(Colour colour) : Node
{
    public Colour Colour { get; set; } = colour;

    protected internal override void Draw(ICanvas canvas, in Matrix3x2 matrix, float alpha) =>
        canvas.FillRect(Bounds, matrix, Colour.Faded(alpha));
}
