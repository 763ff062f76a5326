/*
 * Lays out the offer to continue: a caption and two option cards, one paid with an item or gems,
 * one with an ad. The cards are built once, and Fill rewrites them before each new offer from the
 * loss reason, the map and the player's stock. Choices go to ButtonClick and ShowAdsButton.
 */
namespace Brindlow.Game;

public sealed partial class NotiEndGame
{
    readonly Dialog dialog;
    readonly Option paid;
    readonly Option byAd;
    readonly Label caption = new("", 540);
    readonly WalletCounter txtSpoon = new(Currency.Gems);

    public NotiEndGame()
    {
        paid = new Option("use", Hue.Green, ButtonClick, Icons.Gem);
        byAd = new Option("watch", Hue.Blue, ShowAdsButton, "ui/glyphs/video");
        byAd.Button.Caption.Text = Languagemanager.Get("watch");
        dialog = FrameThemed(Dialog.Titled("", Close, gap: 10).With(caption, new Row { paid, byAd }, pack));
        Add(Dock.TopLeft(txtSpoon.At(120, -40)));
    }

    /// <summary>
    /// The last arm takes every rule not named above, so a new rule needs its own arm to get its
    /// own caption.
    /// </summary>
    static string RuleCaption(TypeLevel2 rule) =>
        rule switch
        {
            TypeLevel2.notFire => Languagemanager.Get("ask_burn"),
            TypeLevel2.notTrash => Languagemanager.Get("ask_trush"),
            TypeLevel2.noAngry => Languagemanager.Get("ask_angry"),
            TypeLevel2.all => Languagemanager.Get("ask_all"),
            _ => Languagemanager.Get("ask_touch"),
        };

    void Fill()
    {
        // A broken rule is explained by its caption; the other reasons show how far the player
        // got, such as 12/20.
        var map = Game.baseMap;
        (dialog.Title.Text, caption.Text) = id switch
        {
            LossReason.RuleBroken => (Languagemanager.Get("rule_broken"), RuleCaption(map.typeLevel2)),
            LossReason.OutOfTime => (Languagemanager.Get("out_of_time"), Standing()),
            _ => (Languagemanager.Get("out_of_customer"), Standing()),
        };
        // The card is filled even when hidden. A broken rule has no ad texts, so AdAskKey is null
        // there and the paid question stands in.
        byAd.Visible = OffersAd;
        byAd.Show(Kind.AdIcon, Languagemanager.Get(Kind.AdAskKey ?? Kind.AskKey), Languagemanager.Get("free"));
        ShowPaidOption();
        OfferBundle();

        string Standing() => $"{Languagemanager.Get("you_reached")}{Game.curTarget}/{map.valueTarget}";
    }

    void ShowPaidOption()
    {
        var item = Kind.Item;
        paid.Show(
            item.spriteNormal,
            Languagemanager.Get(Kind.AskKey),
            $"{Languagemanager.Get("you_have")}{item.Owned}"
        );
        // Has to agree with the choice in ButtonClick: with 2 owned the button says "use" and
        // shows the item, with 0 it shows the price and a gem.
        paid.Button.Caption.Text = item.Owned > 0 ? Languagemanager.Get("use").ToUpperInvariant() : $"{item.price}";
        paid.Button.Symbol.ArtName = item.Owned > 0 ? item.spriteNormal : Icons.Gem;
    }

    /// <summary>
    /// A card with art, question, remark and button. Show leaves the button's caption alone: the ad
    /// card gets its caption once in the constructor, the paid card at each ShowPaidOption.
    /// </summary>
    sealed class Option : Card
    {
        readonly Label ask = new("", 250, Palette.Body with { Size = 23 }, lines: 2);
        readonly Label note = new("", 250, Palette.Note);

        public Option(string name, Hue hue, Action choose, string symbol)
            : base(paddingX: 14, paddingY: 12, gap: 2)
        {
            Button = new TextButton(hue, "", choose, 210, 68, symbol).Named(name);
            AddAll([Icon, ask, note, Button]);
        }

        public Picture Icon { get; } = new Picture(null, 104).Bobbing(4);
        public TextButton Button { get; }

        public void Show(string? icon, string question, string remark)
        {
            Icon.ArtName = icon;
            ask.Text = question;
            note.Text = remark;
        }
    }
}
