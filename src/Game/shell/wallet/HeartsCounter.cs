/*
 * Links the stored hearts to a pill on screen. Refresh first settles the hearts that are due, then
 * starts the countdown with Refresh itself as the end action, so a wait that runs out reads the
 * store again and begins the next one.
 */
namespace Brindlow.Game;

/// <summary>Shows the hearts and the wait for the next one, and adds them as they come due.</summary>
public sealed class HeartsCounter : CounterPill
{
    public readonly Label txtHeart;
    public readonly Countdown txtTime;

    public HeartsCounter(Action? onTap = null)
        : base("top_heart", Icons.Heart, onTap is null ? 160 : 186, onTap)
    {
        Add(txtHeart = new Label("", 40, Palette.Outlined(27, Hue.Red)).At(Symbol.Position + new Vector2(0, 2)));
        Add(txtTime = new Countdown(TextWidth, Digits, TimeText.MinutesSeconds).At(TextCentre));
    }

    /// <summary>Catches up on the hearts, and shows them.</summary>
    public void Refresh()
    {
        Hearts.CatchUp();
        var isUnlimited = Hearts.IsUnlimited;
        Symbol.ArtName = isUnlimited ? "icons/wallet/heart-unlimited" : Icons.Heart;
        txtHeart.Visible = !isUnlimited;
        txtHeart.Text = $"{Hearts.Count}";
        // The unlimited spell is tested first because CatchUp fills the hearts during it: the test
        // for full hearts alone would show "full" instead of the time left.
        if (isUnlimited && Hearts.UnlimitedEnd is { } end)
            txtTime.Start(end, Refresh);
        else if (!Hearts.IsFull && Hearts.NextHeart is { } due)
            txtTime.Start(due, Refresh);
        else
            txtTime.Stop(Languagemanager.Get("full"));
    }

    protected override void Shown() => Refresh();

    protected override void ApplicationPaused(bool paused)
    {
        if (!paused && !AdsControl.instance.isShowAds)
            Refresh();
    }
}
