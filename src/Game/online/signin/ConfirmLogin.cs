/*
 * Shows either outcome of a sign-in in one popup. The constructor builds the frame with blank
 * texts and no picture, and Init fills these in before the popup appears. Closing it runs the
 * action that Init was given.
 */
namespace Brindlow.Game;

/// <summary>Tells the player how a sign-in ended.</summary>
public sealed class ConfirmLogin : ScenePopup
{
    protected override Sound? CloseSound => null;

    public const int Success = 0;
    public const int Failure = 1;

    readonly Picture mark = new(null, 130);
    readonly Label des = new("", 440, Palette.Body with { Size = 30 }, lines: 2);
    readonly Dialog dialog;
    Action? actionBack;

    public ConfirmLogin() =>
        dialog = Frame(Dialog.Titled("", Close).With(mark.Pulsing(), des, Button.Green("ok", Close)));

    /// <param name="_action">Runs when the popup closes.</param>
    public void Init(int status, Action? _action = null)
    {
        // Any status but 0 counts as failure, so 2 would show the red ribbon too.
        var isSuccess = status == Success;
        // Replaced on every call, even by null, so an earlier caller's action does not run again.
        actionBack = _action;
        dialog.RibbonHue = isSuccess ? Hue.Green : Hue.Red;
        dialog.Title.Text = isSuccess ? Languagemanager.Get("login_success") : Languagemanager.Get("login_fail");
        des.Text = isSuccess ? Languagemanager.Get("login_success_des") : Languagemanager.Get("login_fail_des");
        mark.ArtName = isSuccess ? "ui/kit/check" : "icons/wallet/heart-broken";
        Appear();
    }

    public override void Close()
    {
        base.Close();
        actionBack?.Invoke();
    }
}
