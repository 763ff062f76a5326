/*
 * Shows how many new stickers and fragments one purchase of boxes gave. StickerBoxPanel calls Init
 * with its counters once the last box is collected, and Init fills both totals before the popup
 * appears. Closing it runs the callback, which puts the panel's chosen offer back on show.
 */
namespace Brindlow.Game;

/// <summary>Sums up what a purchase of sticker boxes gave.</summary>
public sealed class FinishOpenSticker : ScenePopup
{
    protected override Sound? CloseSound => null;

    readonly Label txt1 = new("", 160, Palette.Outlined(40));
    readonly Label txt2 = new("", 160, Palette.Outlined(40));
    readonly Node obj1;
    readonly Node obj2;
    Action? closing;

    public FinishOpenSticker() =>
        Frame(
            new Dialog("sticker_summary")
            {
                new Row(24)
                {
                    (obj1 = Total("icons/rewards/card-back", txt1, "new_stickers")),
                    (obj2 = Total(CollectionArt.Fragment, txt2, "fragments")),
                },
                (posButton = Button.Green("ok", Close)),
            }
        );

    /// <summary>
    /// Public so that the tutorial in OpenBoxSticker can point at it.
    /// </summary>
    public Node posButton { get; }

    public void Init(int newStickers, int fragments, Action onClose)
    {
        closing = onClose;
        ShowTotal(obj1, txt1, newStickers, "new stickers");
        ShowTotal(obj2, txt2, fragments, "fragments");
        Appear();
    }

    /// <summary>A total of none is left out, rather than shown as a reward of nothing.</summary>
    static void ShowTotal(Node total, Label amount, int count, string what)
    {
        // With 4 new stickers and 0 fragments, the sticker card shows its count, and the fragment
        // card is hidden with its text emptied.
        total.Visible = count > 0;
        amount.Text = total.Visible ? RewardId.CountText(what, count) : "";
    }

    public override void Close()
    {
        // The popup closes before the callback runs, so the offer comes back after the summary has
        // begun to leave.
        base.Close();
        closing?.Invoke();
    }

    static Card Total(string art, Label amount, string key) =>
        new(gap: 2) { new Picture(art, 116).Swaying(), amount, Label.Key(key, 190, Palette.Note) };
}
