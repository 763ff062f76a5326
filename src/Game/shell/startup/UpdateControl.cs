namespace Brindlow.Game;

/// <summary>Invites the player to fetch a new version. Nothing opens it yet.</summary>
public sealed class UpdateControl : ScenePopup
{
    protected override Sound? CloseSound => null;

    readonly Label txtDes = Label.Key("new_version_message", 500, lines: 3);

    public UpdateControl() =>
        Frame(
            new Dialog(title: "new_version", onClose: Close)
            {
                new Picture("icons/wallet/gift", 130).Bobbing(),
                txtDes,
                Button.Green("update_now", UpdateButton, 280),
            }
        );

    /// <param name="des">Empty keeps the popup's own message.</param>
    public void Init(string des)
    {
        if (des != "")
            txtDes.Text = des;
        Appear();
    }

    public void UpdateButton()
    {
        Links.Open(Links.Store);
        Close();
    }
}
