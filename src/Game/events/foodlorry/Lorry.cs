namespace Brindlow.Game;

/// <summary>The lorry, with its engine running. It stands on its position.</summary>
public sealed class Lorry : Node
{
    const float DegreesPerPixel = 3.8f;

    readonly Picture[] wheels = [Wheel(-58), Wheel(62)];

    public Lorry() => AddAll([new Picture("events/food-lorry/lorry").Bobbing(2, 0.4), .. wheels]);

    public void Roll(float distance)
    {
        foreach (var wheel in wheels)
            wheel.Rotation = -distance * DegreesPerPixel;
    }

    static Picture Wheel(float x) => new Picture("events/food-lorry/lorry-wheel").At(x, 17);
}
