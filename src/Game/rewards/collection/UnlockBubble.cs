namespace Brindlow.Game;

/// <summary>The note over a customer who is still ahead of the player. The next press anywhere hides it.</summary>
public sealed class UnlockBubble : Node
{
    readonly Label txtUnlock = new("", 220, Palette.Body with { Size = 22 }, lines: 2);
    readonly Animator animUnlock;

    public UnlockBubble()
    {
        var bubble = new Node
        {
            new Picture("ui/kit/speech", 256, 88),
            new Picture("ui/kit/speech-tail").At(0, -47),
            txtUnlock.At(0, 3),
        };
        Visible = false;
        AddAll([bubble.At(0, 84), animUnlock = new Animator(Timeline.Real) { Motions.PopIn("show", bubble) }]);
    }

    public void Show(string level, Node over)
    {
        txtUnlock.Text = Languagemanager.Get("customer_unlock_at").Replace("[VALUE]", level);
        WorldPosition = over.WorldPosition;
        Visible = true;
        animUnlock.Play("show");
    }

    protected override void Update()
    {
        // The tap that shows the bubble may begin in the same step.
        if (App.Input.WasPressed && animUnlock.Elapsed > 0)
            Visible = false;
    }
}
