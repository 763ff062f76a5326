namespace Brindlow.Game;

/// <summary>Asks for a rating after a gate has opened, until the player has given the best one.</summary>
public sealed class RateControl : ScenePopup
{
    public const string RatedKey = "nhacrate";
    const int QuietUntil = 5;

    public RateControl() =>
        Frame(
            new RateUI(Close)
            {
                new Row { Button.Blue("rate_lower", Rate4sao), Button.Green("rate_best", Rate5sao) },
            }
        );

    public static bool IsDue =>
        DataLevelControl.instance.CheckLevelGreater(QuietUntil) && App.Current.Store.IsNotYetTaken(RatedKey);

    public void Open() => Appear();

    void Rate5sao()
    {
        Links.Open(Links.Store);
        Store.SetInt(RatedKey, 1);
        Close();
    }

    void Rate4sao()
    {
        SelectLevelControl.faceb();
        Close();
    }
}
