/*
 * Builds the upgrade scene's node tree: the backdrop, the kitchen, the shelf of items, the wallet
 * counters and the buttons that trade gems for coins. The constructor calls BuildView once
 * restaurant and itemUpgrades are set, since both are read here. The kitchen is still empty at
 * that point and is filled when Started calls its Show.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlow.Game;

public sealed partial class UpgradeControl
{
    KitchenModel kitchen;

    /// <summary>
    /// Tells the compiler that kitchen is set on return, so the constructor may leave a
    /// non-nullable field to this method.
    /// </summary>
    [MemberNotNull(nameof(kitchen))]
    void BuildView()
    {
        kitchen = new KitchenModel(this);
        // Half the items, rounded up: 9 items give (9 + 1) / 2 = 5.
        var shelf = new Grid((itemUpgrades.Length + 1) / 2, 125, 146).With(itemUpgrades).At(0, 140);
        // The larger trade gives more for a gem: 500 / 50 is 10 coins, and 7800 / 650 is 12.
        var exchanges = new Row(gap: 10) { Exchange(50, 500), Exchange(650, 7800) };
        AddAll([
            new Picture(restaurant.SceneArt("backdrop")),
            new Picture(restaurant.SceneArt("canopy")),
            new Picture(restaurant.SceneArt("front")).At(0, -390),
            new Picture(restaurant.SceneArt("front")).At(0, -490),
            kitchen,
            shelf,
            new TopBar(
                new HeartsCounter(),
                new WalletCounter(Currency.Coins, () => PopupOf<GetmoreCoinControl>().Open()) { Balance = () => Gold },
                new WalletCounter(Currency.Gems, OpenGetmoreSpoon) { Balance = () => Spoon, CountsLikeCoins = true }
            ),
            Dock.TopRight(
                exchanges.At(-370, -38),
                Button.Round(Hue.Red, "close", CloseUpgrade, 60).Named("leave").At(-48, -38)
            ),
        ]);
    }

    Button Exchange(int gems, int coins) =>
        new Button($"buy {coins} coins", () => BuyGold(gems, coins))
        {
            new Picture("ui/kit/button-purple", 264, 58),
            new Row(gap: 2)
            {
                new Picture(Icons.Gem, 32),
                new Label($"{gems}", 50, Palette.Outlined(24, Hue.Purple)),
                new Picture("ui/glyphs/next", 22),
                new Picture(Icons.Coin, 34),
                new Label($"{coins}", 70, Palette.Outlined(24, Hue.Purple)),
            }.At(0, 3),
        }.Sized(264, 58);
}
