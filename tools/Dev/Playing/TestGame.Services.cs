namespace Brindlow.Dev;

public sealed partial class TestGame
{
    /// <summary>Sits through the ad that is up, until its reward has been paid.</summary>
    public TestGame WatchAd() => WaitFor("Close ad", TapPatience).WaitUntil(() => !Shows<AdCard>()).Wait(0.3);

    /// <summary>Goes to the map, and puts away whatever it greets the player with.</summary>
    public TestGame EnterQuietMap()
    {
        Start().Enter(Game.SceneName.CurrentMap).Wait(1);
        foreach (var popup in Shown<ScenePopup>().ToList())
            popup.HideAtOnce();
        SceneController.Current.tutorialControl.Close();
        return this;
    }

    /// <summary>Says yes to the store's sheet, and lets the grant run.</summary>
    public TestGame ConfirmPurchase() => Tap("Confirm purchase").Step(2);
}
