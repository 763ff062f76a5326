/*
 * Builds the shop's four panels and tabs once, in the constructor, and afterwards only shows,
 * hides and recolours them. OpenShop and ShowMore reach ShowPanel, which notes the panel, swaps
 * the shelves and lets ChangeToggle colour the tabs and settle the double gems marks. Those marks
 * are gathered in x2Obj while the gem shelves are built, so that they can be switched together.
 * The cards' taps lead to the purchase methods or to the shared bubble.
 */
namespace Brindlow.Game;

public sealed partial class ShopControl
{
    public const float ShelfHeight = 232;

    const float PanelWidth = 1050;

    public readonly ItemDetailBuy ItemDetailBuy = [];

    readonly DailyDeals dailyDeals;
    readonly ItemShopBoosts[] itemShopBoosts;
    readonly Node[] toggleObj;
    readonly TextButton[] tabs;
    readonly List<Node> x2Obj = [];
    readonly Countdown txtTimer = new(200, Palette.Outlined(32, Hue.Red), TimeText.HoursMinutesSeconds);

    public ShopControl()
    {
        dailyDeals = new DailyDeals(this);
        itemShopBoosts = [.. ShopStock.Boosters.Select(row => new ItemShopBoosts(this, row))];
        // The places here and in tabs must follow the panel constants, 0 to 3, since one index
        // serves both arrays. The first page fills the width exactly: 366 for the deals, a gap of
        // 8 and two columns of 338 make 1050. The second holds nine boosters and the ad removal,
        // two rows of five.
        toggleObj =
        [
            new Row(gap: 8) { dailyDeals, new Grid(2, 338, ShelfHeight).With(ShopStock.Bundles.Select(BundleCardOf)) },
            new Grid(5, PanelWidth / 5, ShelfHeight).With([.. itemShopBoosts, new ItemRemoveAds(this)]),
            GemShelves(),
            new Grid(3, PanelWidth / 3, ShelfHeight).With(ShopStock.CoinTrades.Select(TradeCard)),
        ];
        tabs =
        [
            Tab("bundle", "icons/wallet/gift", () => SelectTab(BundlesPanel)),
            Tab("boosts", "icons/items/instant-cook", () => SelectTab(BoostersPanel)),
            Tab("gem", Icons.Gem, () => SelectTab(GemsPanel)),
            Tab("shop_coins", Icons.Coin, ShowMore),
        ];
        var purse = new Row(gap: 8) { new WalletCounter(Currency.Coins), new WalletCounter(Currency.Gems) };
        var shelves = new Node().Sized(PanelWidth, 2 * ShelfHeight).With(toggleObj);
        Frame(
                new Dialog(title: "shop_title", onClose: Close, gap: 8)
                {
                    new Row(gap: 6).With([.. tabs, purse]),
                    shelves,
                }
            )
            .At(0, -18);
        Add(ItemDetailBuy);
    }

    /// <summary>
    /// Reached both when the countdown runs out and when a doubled pack has been granted.
    /// </summary>
    public void InvisibleX2()
    {
        x2Obj.ForEach(mark => mark.Visible = false);
        Scene.UiUpdate();
    }

    static TextButton Tab(string key, string icon, Action select) =>
        new TextButton(Hue.Blue, Languagemanager.Get(key), select, 176, 60, icon).Named($"Tab {key}");

    public IReadOnlyList<string> TabNames => [.. tabs.Select(tab => tab.Name)];

    /// <summary>
    /// Takes a name as TabNames gives it, such as "Tab gem". Any other yields index -1, which
    /// throws.
    /// </summary>
    public bool ShowsPageOf(string tab) => toggleObj[TabNames.ToList().IndexOf(tab)].IsShown;

    void ShowPanel(int index)
    {
        // HandOut reads this to reopen the shop on the same panel after a reward.
        oldIndex = index;
        // The bubble belongs to the shop and not to a panel, so it would otherwise stay over the
        // new one, pointing at a card that is gone.
        ItemDetailBuy.Deac();
        toggleObj.ShowOnly(index);
        toggleObj[index].Scaled(0.94f).ScaleTo(1, 0.15).InRealTime();
        ChangeToggle(index);
    }

    void ChangeToggle(int index)
    {
        foreach (var (place, tab) in tabs.Index())
            tab.Hue = place == index ? Hue.Gold : Hue.Blue;
        // The check comes before End is read below, because it is what loads the stored record;
        // until then the start date is empty. On other panels it is not made at all.
        var isDoubled = index == GemsPanel && User.CheckFristx2Gem();
        x2Obj.ForEach(mark => mark.Visible = isDoubled);
        if (isDoubled)
            txtTimer.Start(User.dataFirstx2Gem.End(), InvisibleX2);
    }

    Node GemShelves()
    {
        const float Width = 254;
        var objTime = new Card("ui/kit/card-gold", paddingX: 12, gap: 4)
        {
            Label.Key("double_gems_title", 220, Palette.Outlined(29, Hue.Red)),
            Label.Key("double_gems_hint", 220, Palette.Note, lines: 3),
            txtTimer,
        };
        objTime.MinSize = new(Width, ShelfHeight - 6);
        x2Obj.Add(objTime);
        // The list builds each card once, along with its x2 mark. Four cards of 254 and three gaps
        // of 8 take 1040 of the 1050; the other three share the lower row with the timer.
        var cards = ShopStock.GemPacks.Select(CardOf).ToList();
        return new Column(gap: 6) { new Row(gap: 8).With(cards[..4]), new Row(gap: 8).With([.. cards[4..], objTime]) };

        Node CardOf(GemPack pack)
        {
            var card = ShopCard.OfGems(pack.Gems, pack.Pile, pack.Product, () => BuyGems(pack), Width);
            x2Obj.Add(card.Stick("x2", 70));
            return pack.RemovesAds ? card.With(new remvoveadsImg(50).At(-88, -12)) : card;
        }
    }

    ShopCard TradeCard(CoinTrade trade)
    {
        var card = new ShopCard($"{trade.Coins}", $"icons/rewards/coins-{trade.Pile}", 340);
        card.Heading.Style = Palette.Outlined(29);
        card.Sell($"Buy {trade.Coins} coins", $"{trade.Gems}", Icons.Gem, () => BuyGold(trade));
        return card;
    }

    ShopCard BundleCardOf(Bundle bundle, int rank)
    {
        var card = new ShopCard(
            Languagemanager.Get($"shop_{bundle.Product}"),
            $"icons/rewards/gems-{3 + rank}",
            332
        ).Golden();
        card.Goods.At(-102, 20);
        card.Add(new Label($"{bundle.Gems}", 110, Palette.Outlined(28, Hue.Purple)).At(-102, -26));
        card.Add(new Grid(3, 64, 54).With(bundle.Items.Select(id => BundleItem(id, bundle.Each))).At(56, 12));
        card.Add(new remvoveadsImg(44).At(130, 84));
        card.Sell(TxtPriceIap.BuyButton(bundle.Product, () => BuyBundle(bundle), 220, ShopCard.ButtonHeight));
        return card;
    }

    /// <param name="index">A row of the booster table.</param>
    void OpenInfoItem(int index, Rect item)
    {
        CountAction();
        ItemDetailBuy.Init(index, item);
    }

    Button BundleItem(int id, int amount)
    {
        var row = RewardId.RowOf(id);
        var item = new Button($"Info {row?.idItem}", null).Sized(56, 52);
        // Set after the button exists, because the handler needs the button's own bounds, read at
        // the tap when it has its place on screen. An item with no row in the booster table opens
        // row 0.
        item.OnClick = () => OpenInfoItem(row?.id ?? 0, item.WorldBounds);
        return item.With(
            new Picture(RewardId.IconOf(id), 48),
            new Label($"x{amount}", 44, Palette.Outlined(19, Hue.Purple)).At(16, -15)
        );
    }
}
