namespace Brindlow.Engine;

/// <summary>Holds scenery that slides when the camera moves. Whatever is outside such a layer stays on the screen.</summary>
public sealed class CameraLayer : Node
{
    protected internal override void Update() => Position = -App.Camera.Position;
}
