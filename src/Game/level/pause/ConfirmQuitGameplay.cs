/*
 * Asks the player to confirm leaving the level. ConfirmQuit opens it, "yes" hands over to the UI
 * control's ConfirmQuitYes, and Close plays the back sound and hides the popup.
 */
namespace Brindlow.Game;

public sealed class ConfirmQuitGameplay : LevelPopup
{
    public ConfirmQuitGameplay() =>
        FrameThemed(
            new Dialog(title: "exit", Close)
            {
                Label.Key("you_will_lose", 420, Palette.Heading),
                new Picture("icons/wallet/heart-broken", 130).Pulsing(),
                Label.Key("are_you_sure", 420),
                Button.Red("yes", Game.uIControl.ConfirmQuitYes),
            }
        );

    public void ConfirmQuit() => AppearWithChef(ChefMood.Show);

    public override void Close()
    {
        Sounds.Back.Play();
        DisappearWithChef();
    }
}
