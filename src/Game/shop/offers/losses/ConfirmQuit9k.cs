/*
 * Steps in when the player closes the insisting gem pack. "Yes" and the dialog's own close both
 * run Close, which counts a refusal; "no" sets isOpen9k and skips that count. Closed then reads
 * the flag to reopen the pack or finish.
 */
namespace Brindlow.Game;

/// <summary>Asks whether the player really wants to pass on the cheap gems.</summary>
public sealed class ConfirmQuit9k : MapOffer
{
    protected override Sound? CloseSound => null;

    bool isOpen9k;

    public ConfirmQuit9k() =>
        Frame(
            new Dialog(title: "are_you_sure", onClose: Close)
            {
                new Showcase("icons/rewards/gems-3", 190),
                Label.Key("are_you_sure_quest", 500, lines: 2),
                new Row { Button.Red("yes", Close, 200), Button.Green("no", Reconsider, 200) },
            }
        );

    public void Init()
    {
        isOpen9k = false;
        Appear();
    }

    public override void Close()
    {
        GEmPack9kControl.CountShowing();
        base.Close();
    }

    protected override void Closed()
    {
        if (isOpen9k)
            Scene.PopupOf<GEmPack9kControl>().Open(isAuto: false);
        else
            base.Closed();
    }

    void Reconsider()
    {
        isOpen9k = true;
        Close1();
    }
}
