/*
 * Closes the login overlay before it shows the failure popup, and hides that popup only where a
 * scene shows it.
 */
namespace Brindlow.Game;

public sealed partial class LoadingControl
{
    public void TimeOutLogin()
    {
        CloseLoadingLogin();
        SceneController.Current.PopupOf<ConfirmLogin>().Init(ConfirmLogin.Failure);
    }

    void HideConfirmLogin()
    {
        if (App.Find<SceneController>() is { } scene && scene.Shows<ConfirmLogin>())
            scene.PopupOf<ConfirmLogin>().HideAtOnce();
    }
}
