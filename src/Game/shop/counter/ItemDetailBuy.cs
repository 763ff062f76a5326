namespace Brindlow.Game;

/// <summary>The bubble that says what a booster does, or when it unlocks. It goes away by itself.</summary>
public sealed class ItemDetailBuy : Node
{
    const double Seconds = 3;
    const float Lift = 104;

    readonly Label txtDes = new("", 300, Palette.Body with { Size = 22 }, lines: 3);
    readonly Animator popupAnimation;

    public ItemDetailBuy()
    {
        Visible = false;
        var bubble = new Card("ui/kit/speech", paddingY: 12) { txtDes }
            .At(0, Lift)
            .In(this);
        bubble.Pin(new Picture("ui/kit/speech-tail").At(0, 4 - bubble.Size.Y / 2));
        popupAnimation = new Animator(Timeline.Real)
        {
            new Clip("addsoon", Seconds)
                .Zoom(bubble, (0, 0.6), (0.12, 1.05), (0.2, 1))
                .Fade(bubble, (Seconds - 0.2, 1), (Seconds, 0))
                .OnEnd(Deac),
        }.In(this);
    }

    /// <param name="index">A row of the booster table.</param>
    public void Init(int index, Vector2 position) =>
        Say(Languagemanager.Get(DataLevelControl.instance.infoItemDic[index].detailText), position);

    public void Init(Vector2 position, int level) => Say(Languagemanager.Get("must_unlock_level") + level, position);

    public void Deac() => Visible = false;

    void Say(string text, Vector2 position)
    {
        txtDes.Text = text;
        WorldPosition = position;
        Visible = true;
        popupAnimation.Play("addsoon");
    }
}
