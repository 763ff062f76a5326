namespace Brindlow.Desktop;

/// <summary>Where the camera's view lies in a window: as large as fits, centred, with bars around it.</summary>
public readonly record struct Viewport(Vector2 WindowSize, Rect View)
{
    /// <summary>Pixels for each world unit.</summary>
    public float Scale => Math.Min(WindowSize.X / View.Width, WindowSize.Y / View.Height);

    public Matrix3x2 ToPixels => Matrix3x2.CreateScale(Scale, -Scale) * Matrix3x2.CreateTranslation(WindowSize / 2);

    public Vector2 ToWorld(Vector2 pixel) => (pixel - WindowSize / 2) / new Vector2(Scale, -Scale);
}
