namespace Brindlow.Dev;

public sealed partial class TestGame
{
    /// <summary>Sits through the ad that is up, until its reward has been paid.</summary>
    public TestGame WatchAd() => WaitFor("Close ad", TapPatience).WaitUntil(() => !Shows<AdCard>()).Wait(0.3);

    /// <summary>Says yes to the store's sheet, and lets the grant run.</summary>
    public TestGame ConfirmPurchase() => Tap("Confirm purchase").Step(2);
}
