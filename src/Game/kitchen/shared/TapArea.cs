namespace Brindlow.Game;

/// <summary>A place in the kitchen that acts as the finger goes down, and answers every tap with a bump and a click.</summary>
public sealed class TapArea : Button
{
    public static readonly Vector2 SlotSize = new(84, 72);
    static readonly Sound click = new("tick");

    readonly Animator animItem;

    public TapArea(string name, Action onTap, Node look, Vector2 size)
        : base(name, onTap)
    {
        animItem = new Animator { Motions.Bump("item-anim", look) }.In(this);
        ClicksOnPress = true;
        Size = size;
        OnPress = () =>
        {
            Bump();
            click.Play();
        };
    }

    /// <summary>Bumps the look as a tap does, for what reaches it without a tap.</summary>
    public void Bump() => animItem.Play("item-anim");
}
