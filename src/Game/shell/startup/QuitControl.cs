/*
 * Offers one way out and several ways to stay: "goodbye" requests the quit, while "more_fun", the
 * dialog's close button and the back key all run Close.
 */
namespace Brindlow.Game;

/// <summary>Asks whether the player wants to leave the game.</summary>
public sealed class QuitControl : ScenePopup
{
    public QuitControl() =>
        Frame(
            new Dialog(title: "quit", onClose: Close)
            {
                new Picture("icons/wallet/heart-broken", 130).Swaying(),
                Label.Key("are_you_quit", 500, Palette.Heading, lines: 2),
                new Row { Button.Red("goodbye", App.RequestQuit), Button.Green("more_fun", Close) },
            }
        );

    public void Open() => Appear();
}
