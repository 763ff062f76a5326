/*
 * Turns a card over by squeezing its width to almost nothing and back, changing the visible side
 * at the narrowest point. Both sides sit in one node, so the clip scales them together.
 */
namespace Brindlow.Game;

/// <summary>A card with two sides.</summary>
public sealed class CardFlip : Node
{
    const double Seconds = 0.36;

    readonly Node back;
    readonly Node front;
    readonly Node card;
    readonly Animator anim;

    /// <param name="turned">Runs when the card has come to rest face up.</param>
    public CardFlip(Node back, Node front, Action turned)
    {
        this.back = back;
        this.front = front;
        Add(card = new Node { back, front });
        // At 0.18 s the card is 2% wide, which hides the swap of sides.
        var flip = new Clip("flip", Seconds)
            .Keys(width => card.Scale = new(width, 1), (0, 1), (Seconds / 2, 0.02), (Seconds, 1))
            .Zoom(card, (0, 1), (Seconds / 2, 1.15), (Seconds, 1))
            .On(Seconds / 2, () => ShowSide(faceUp: true))
            .OnEnd(turned);
        Add(anim = new Animator(Timeline.Real) { flip });
    }

    public void Lay(bool faceUp)
    {
        // A flip cut short leaves the card narrow and zoomed, so both are reset.
        anim.Stop();
        card.Scaled(1).Zoom = 1;
        ShowSide(faceUp);
    }

    public void TurnOver()
    {
        // While hidden, the card neither flips nor calls turned.
        if (!IsShown)
            return;
        Lay(faceUp: false);
        RewardSounds.Flip.Play();
        anim.Play("flip");
    }

    void ShowSide(bool faceUp)
    {
        front.Visible = faceUp;
        back.Visible = !faceUp;
    }
}
