/*
 * Shows a product's name and price and puts the choice to the player. Both buttons lead to End,
 * which removes the sheet and then runs the matching action, so whoever made the sheet decides
 * what a purchase or a refusal does.
 */
namespace Brindlow.Desktop;

/// <summary>The pretend store's question before a purchase.</summary>
public sealed class PurchaseSheet : SystemSheet
{
    readonly Action cancelled;

    public PurchaseSheet(ListedProduct product, Action confirmed, Action cancelled)
    {
        this.cancelled = cancelled;
        Add(
            new Dialog(title: "store_title") { RibbonHue = Hue.Blue }.With(
                new Card
                {
                    new Row
                    {
                        new Picture("icons/wallet/gift", 110),
                        new Column(gap: 4)
                        {
                            new Label(product.Name, 380, Palette.Heading),
                            new Label(product.PriceText, 380, Palette.Outlined(44, Hue.Green)),
                        },
                    },
                },
                Label.Key("store_pretend", 560, lines: 2),
                new Row
                {
                    Button.Red("store_cancel", Dismiss).Named("Cancel purchase"),
                    Button.Green("store_confirm", () => End(confirmed)).Named("Confirm purchase"),
                }
            )
        );
    }

    /// <summary>
    /// Dismissing the sheet, by the red button or otherwise, counts as a refusal.
    /// </summary>
    protected override void Dismiss() => End(cancelled);

    void End(Action answer)
    {
        // The sheet goes first, so the answer runs with the question already closed.
        Destroy();
        answer();
    }
}
