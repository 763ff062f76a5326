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

    /// <param name="stringDetail">The text key of the description.</param>
    public void Init(int itemid, int itemvalue, string source, string stringDetail)
    {
        desText.Text = Languagemanager.Get(stringDetail);
        Present([new(itemid, itemvalue)], new RewardGrant(source) { HighestId = RewardId.RemoveAds }, closed: null);
    }

    protected override void Collecting() => Scene.BoosterGiftCollected();
}
