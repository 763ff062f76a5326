/*
 * Offers one interstitial and one rewarded unit, built once, so asking again under another id
 * renames the same unit rather than making a second.
 */
namespace Brindlow.Desktop;

/// <summary>Ads that are cards of our own.</summary>
public sealed class AdMediation(App app) : IAdMediation
{
    public Health Health { get; set; }
    public AdUnit InterstitialUnit { get; } = new(app, isRewarded: false);
    public AdUnit RewardedUnit { get; } = new(app, isRewarded: true);

    public string Platform => "standin";

    /// <summary>
    /// Under Fails as well as Stalls, done is never called.
    /// </summary>
    public void Initialise(string sdkKey, Action done)
    {
        if (Health == Health.Works)
            app.Work.Post(done);
    }

    public IAdUnit Interstitial(string unitId) => InterstitialUnit.Called(unitId);

    public IAdUnit Rewarded(string unitId) => RewardedUnit.Called(unitId);
}
