namespace Brindlow.Game;

public sealed partial class PopUpSelectMap
{
    /// <summary>
    /// Counts an action, then closes the level popup so that an event can take its place.
    /// </summary>
    public void MakeWayForEvent()
    {
        CountAction();
        Close();
    }
}
