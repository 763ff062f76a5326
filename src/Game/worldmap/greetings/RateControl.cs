namespace Brindlow.Game;

/// <summary>Asks for a rating after a gate has opened, until the player has given the best one.</summary>
public sealed class RateControl : ScenePopup
{
    public const string RatedKey = "nhacrate";
    const int QuietUntil = 5;

    public RateControl() =>
        Frame(
            new Dialog(title: "rate_title", onClose: Close)
            {
                new Row(gap: 6).With(
                    Enumerable
                        .Range(0, 5)
                        .Select(star => new Picture("icons/wallet/star", 84).Bobbing(8, 1.2 + star * 0.1))
                ),
                Label.Key("rate_question", 500, lines: 2),
                new Row { Button.Blue("rate_lower", Rate4sao), Button.Green("rate_best", Rate5sao) },
            }
        );

    public static bool IsDue =>
        DataLevelControl.instance.CheckLevelGreater(QuietUntil) && App.Current.Store.GetInt(RatedKey) == 0;

    public void Open() => Appear();

    void Rate5sao()
    {
        Links.Open(Links.Store);
        Store.SetInt(RatedKey, 1);
        Close();
    }

    void Rate4sao()
    {
        Links.Open(Links.Community);
        Close();
    }
}
