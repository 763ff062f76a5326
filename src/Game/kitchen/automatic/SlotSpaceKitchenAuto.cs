namespace Brindlow.Game;

/// <summary>A place that can be tapped only while it holds a dish, so that whatever is behind it gets the other taps.</summary>
public class SlotSpaceKitchenAuto : ServingPlace
{
    public SlotSpaceKitchenAuto(string name, Action onTap)
        : base(name, onTap) => Button.Sized(56, 76).Off();

    public override void Put(string id, int vlua, string? look = null)
    {
        base.Put(id, vlua, look);
        Button.Visible = true;
    }

    public override void Remove()
    {
        base.Remove();
        Button.Visible = false;
    }
}
