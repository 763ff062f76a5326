namespace Brindlow.Game;

/// <summary>A plain line of hearts and gems that rereads the store each second. It does not show unlimited hearts.</summary>
public sealed class UiTopPanel : Row
{
    readonly Label heartText = new("", 30, Palette.Outlined(26));
    readonly Label heartTimeText = new("", 100, Palette.Outlined(26));
    readonly Label gemText = new("", 100, Palette.Outlined(26));

    public UiTopPanel() =>
        AddAll([new Picture(Icons.Heart, 44), heartText, heartTimeText, new Picture(Icons.Gem, 44), gemText]);

    protected override void Shown() => Run(Refresh);

    IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            var wait = Hearts.NextHeart is { } next ? Countdown.Until(next) : TimeSpan.Zero;
            heartText.Text = $"{Hearts.Count}";
            heartTimeText.Text = Hearts.IsFull ? Languagemanager.Get("full") : TimeText.MinutesSeconds(wait);
            gemText.Text = $"{Wallet.Gems}";
            yield return Wait.RealSeconds(1);
        }
    }
}
