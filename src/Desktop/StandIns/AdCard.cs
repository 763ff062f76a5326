namespace Brindlow.Desktop;

/// <summary>What plays in place of an ad. It counts down and goes away by itself, or can be closed early.</summary>
public sealed class AdCard : SystemSheet
{
    public const int Seconds = 3;

    readonly Action<bool> ended;
    readonly ProgressBar bar = new(460, Hue.Blue, 34);
    double shownFor;

    /// <param name="ended">Told whether the card was watched to its end.</param>
    public AdCard(bool isRewarded, Action clicked, Action<bool> ended)
    {
        this.ended = ended;
        Add(
            new Dialog(title: "ad_card_title") { RibbonHue = Hue.Blue }.With(
                Button.Icon("Ad", "shop/ads/screen", clicked, 210),
                Label.Key("ad_card_text", 560, lines: 2),
                bar,
                Label.Key(isRewarded ? "ad_card_rewarded" : "ad_card_forced", 560, Palette.Note),
                Button.Red("ad_card_close", Dismiss).Named("Close ad")
            )
        );
    }

    protected override void Dismiss() => End(watched: false);

    protected override void Update()
    {
        shownFor += GameTime.RealDelta;
        bar.Value = (float)(shownFor / Seconds);
        bar.Caption.Text = $"{Math.Ceiling(Seconds - shownFor)}";
        if (shownFor >= Seconds)
            End(watched: true);
        else
            base.Update();
    }

    void End(bool watched)
    {
        Destroy();
        ended(watched);
    }
}
