namespace Brindlow.Engine;

/// <summary>What is seen of the world: always 1280 units wide, and from 720 (16:9) to 960 (4:3) tall.</summary>
public sealed class Camera
{
    public const float Width = 1280;
    public const float MinHeight = 720;
    public const float MaxHeight = 960;

    public float Height { get; private set; } = MinHeight;

    /// <summary>What a screen taller than 16:9 adds, for the layouts that grow into it.</summary>
    public float ExtraHeight => Height - MinHeight;

    /// <summary>The visible rectangle, around the origin.</summary>
    public Rect View => Rect.Centred(new(Width, Height));

    /// <summary>How far the scene has slid under the camera. Only a <see cref="CameraLayer"/> follows it.</summary>
    public Vector2 Position { get; set; }

    public void FitTo(float windowWidth, float windowHeight) =>
        Height = Math.Clamp(Width * windowHeight / Math.Max(windowWidth, 1), MinHeight, MaxHeight);
}
