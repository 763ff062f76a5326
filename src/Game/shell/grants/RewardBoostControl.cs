namespace Brindlow.Game;

/// <summary>A booster's first-time gift, with what the booster does.</summary>
public sealed class RewardBoostControl : RewardPopup
{
    readonly Label desText = new("", 640, Palette.Body, lines: 2);

    public RewardBoostControl()
    {
        par.At(0, 40).Scaled(1.8f);
        panel.Add(new Card("ui/kit/card") { desText }.At(0, -170));
    }

    /// <param name="detail">The description, as shown.</param>
    public void Init(int itemid, int itemvalue, string source, string detail)
    {
        desText.Text = detail;
        Present([new(itemid, itemvalue)], new RewardGrant(source) { HighestId = RewardId.RemoveAds }, closed: null);
    }

    protected override void Collecting() => Scene.BoosterGiftCollected();
}
