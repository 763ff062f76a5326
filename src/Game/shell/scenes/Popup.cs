namespace Brindlow.Game;

/// <summary>A popup that has an icon on the map, and that the map may also open by itself.</summary>
public abstract class Popup : ScenePopup
{
    public Node? icon;

    /// <param name="isAuto">The map opened it, rather than the player.</param>
    public virtual void Open(bool isAuto) { }
}
