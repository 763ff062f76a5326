namespace Brindlow.Game;

/// <summary>
/// The bubble that says what a booster does, or when it unlocks. It stands beside what it tells of, on the side
/// towards the middle of the screen, and goes away by itself.
/// </summary>
public sealed class ItemDetailBuy : Node
{
    const double Seconds = 3;

    /// <summary>From the bubble's edge to the tip of its tail.</summary>
    const float TailReach = 11;

    /// <summary>What the shadow beneath the bubble's plate takes of its height.</summary>
    const float ShadowRoom = 4;

    readonly Label txtDes = new("", 260, Palette.Body with { Size = 16 }, lines: 2);
    readonly Card speech;
    readonly Picture tail = new("ui/kit/speech-tail");
    readonly Animator popupAnimation;

    public ItemDetailBuy()
    {
        Visible = false;
        speech = new Card("ui/kit/speech", 14, 4) { txtDes };
        // The plate's shadow takes its foot: the text sits in the middle of the rest.
        speech.Body.At(0, ShadowRoom / 2);
        // It grows out of the tip of its tail.
        var bubble = new Node { speech, tail }.In(this);
        popupAnimation = new Animator(Timeline.Real)
        {
            new Clip("addsoon", Seconds)
                .Zoom(bubble, (0, 0.6), (0.12, 1.05), (0.2, 1))
                .Fade(bubble, (Seconds - 0.2, 1), (Seconds, 0))
                .OnEnd(Deac),
        }.In(this);
    }

    /// <param name="index">A row of the booster table.</param>
    /// <param name="beside">In world space, what the bubble points at, level with its middle.</param>
    public void Init(int index, Rect beside) => Say(DataLevelControl.instance.infoItemDic[index].Detail, beside);

    public void Init(Rect beside, int level) => Say(Languagemanager.Get("must_unlock_level") + level, beside);

    public void Deac() => Visible = false;

    void Say(string text, Rect beside)
    {
        txtDes.Text = text;
        var side = beside.Centre.X <= App.Camera.View.Centre.X ? 1 : -1;
        WorldPosition = new Vector2(side > 0 ? beside.Right : beside.Left, beside.Centre.Y);
        tail.At(side * TailReach, 0).Rotated(-90 * side);
        speech.At(side * (TailReach + speech.Size.X / 2), 0);
        Visible = true;
        popupAnimation.Play("addsoon");
    }
}
