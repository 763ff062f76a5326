using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <param name="Pile">Which of the six pictures of gems shows it.</param>
/// <param name="RemovesAds">The larger packs also remove forced ads, for a player who gets them.</param>
public sealed record GemPack(string Product, int Gems, int Pile, bool RemovesAds = true, bool CountsAsAction = false)
{
    public string OfferOption => $"gem_{Gems}";

    // The reports tell a doubled sale apart for the small packs only.
    public string LogName(bool isDoubled) => isDoubled && !RemovesAds ? $"spatula_x{Gems}_x2" : $"spatula_x{Gems}";
}

/// <summary>Gems, and <paramref name="Each"/> of every reward item in <paramref name="Items"/>.</summary>
public sealed record Bundle(string Product, string LogName, int Gems, int Each, int[] Items);

public sealed record CoinTrade(int Gems, int Coins, int Pile);

/// <summary>What the shop always has, in the order of its shelves.</summary>
public static class ShopStock
{
    public static readonly GemPack[] GemPacks =
    [
        new("spoon0new", 80, 1, RemovesAds: false),
        new("spoon1", 300, 2, RemovesAds: false),
        new("spoon2", 650, 3),
        new("spoon3", 1700, 4),
        new("spoon35", 2350, 4, CountsAsAction: true),
        new("spoon4", 3500, 5),
        new("spoon5", 7200, 6),
    ];

    public static readonly Bundle[] Bundles =
    [
        new(
            "bundle15",
            "tasty_pack",
            1000,
            2,
            [ThreeCustomers, BurnProofer, PriceDoubler, ThirtySeconds, CrazyCombo, LifeSaver]
        ),
        new(
            "bundle30",
            "delicious_pack",
            2000,
            4,
            [ThreeCustomers, BurnProofer, PriceDoubler, ThirtySeconds, CrazyCombo, LifeSaver]
        ),
        new(
            "bundle60",
            "gourmet_pack",
            4000,
            6,
            [ThreeCustomers, ThirtySeconds, PriceDoubler, BurnProofer, LifeSaver, CrazyCombo]
        ),
        new(
            "bundle110",
            "starter_pack",
            8000,
            12,
            [ThreeCustomers, ThirtySeconds, CrazyCombo, AutoServing, LifeSaver, InstantCook]
        ),
    ];

    public static readonly CoinTrade[] CoinTrades =
    [
        new(50, 500, 1),
        new(300, 3300, 2),
        new(650, 7800, 2),
        new(1700, 22100, 3),
        new(3500, 49000, 3),
        new(7200, 108000, 4),
    ];

    /// <summary>Rows of the booster table.</summary>
    public static readonly int[] Boosters = [0, 1, 2, 3, 4, 5, 6, 7, 8];
}
