namespace Brindlow.Game;

/// <summary>Tells the player what is lacking and how to earn it. It sells nothing.</summary>
public abstract class ShortageNotice : ScenePopup
{
    /// <summary>Builds the view, around the button that leads on.</summary>
    protected void Tell(string title, string art, string hint, Button button) =>
        Frame(new Dialog(title, onClose: Close) { new Showcase(art, 180), Label.Key(hint, 500, lines: 2), button });
}

/// <summary>Too few medals for an outfit.</summary>
public sealed class GetmoreTicketUI : ShortageNotice
{
    protected override Sound? CloseSound => null;

    public GetmoreTicketUI() => Tell("medals_lacking", Icons.Medal, "medals_lacking_hint", Button.Green("ok", Close));

    public void Open() => Appear();
}

/// <summary>Too few coins for an upgrade.</summary>
public sealed class GetmoreCoinControl : ShortageNotice
{
    public GetmoreCoinControl() =>
        Tell("coins_lacking", "icons/rewards/coins-3", "coins_lacking_hint", Button.Green("ok", Close));

    public void Open() => Appear();
}
