/*
 * Holds one bone's shift, turn and scale away from rest, blends two such poses, and makes a matrix
 * of one.
 */
namespace Brindlow.Engine;

public readonly record struct BonePose(Vector2 Shift, float Degrees, Vector2 Scale)
{
    public static BonePose Rest => new(Vector2.Zero, 0, Vector2.One);

    public BonePose Towards(BonePose other, float amount) =>
        new(
            Vector2.Lerp(Shift, other.Shift, amount),
            float.Lerp(Degrees, other.Degrees, amount),
            Vector2.Lerp(Scale, other.Scale, amount)
        );

    /// <summary>
    /// Row vectors apply the left factor first, so the shift comes last, neither scaled nor turned.
    /// </summary>
    public Matrix3x2 Around(Vector2 joint) =>
        Matrix3x2.CreateScale(Scale, joint)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Degrees), joint)
        * Matrix3x2.CreateTranslation(Shift);
}
