namespace Brindlow.Game;

/// <summary>A place in the kitchen that acts as the finger goes down, and answers every tap with a bump and a click.</summary>
public sealed class TapArea : Button
{
    public static readonly Vector2 SlotSize = new(84, 72);
    static readonly Sound click = new("tick");

    public TapArea(string name, Action onTap, Node look, Vector2 size)
        : base(name, onTap)
    {
        var animItem = new Animator { Motions.Bump("item-anim", look) }.In(this);
        ClicksOnPress = true;
        Size = size;
        OnPress = () =>
        {
            animItem.Play("item-anim");
            click.Play();
        };
    }
}
