using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>A row of content/items/daily-deals.json.</summary>
/// <param name="id">What it grants, by a numbering of the deals' own.</param>
/// <param name="price">In gems.</param>
/// <param name="value">The coins or the minutes. Any other deal is for one item.</param>
public sealed partial record BaseDailyDeal(int id, int price, int value = 1)
{
    static readonly int[] rewardIds =
    [
        ThreeCustomers,
        ThirtySeconds,
        PriceDoubler,
        LifeSaver,
        AutoServing,
        CrazyCombo,
        InstantCook,
        BurnProofer,
        Candy,
        Coins,
        UnlimitedHearts,
    ];

    /// <summary>Stands for the item of an unknown deal, which grants nothing.</summary>
    const int NoItem = -1;

    public const string File = "items/daily-deals.json";

    public static BaseDailyDeal[] All => Load(App.Current.Content);

    /// <summary>Null for an unknown <see cref="id"/>.</summary>
    public int? Reward => id >= 0 && id < rewardIds.Length ? rewardIds[id] : null;

    public int Amount => Reward is Coins or UnlimitedHearts ? value : 1;
    public string AmountText => CountText(Reward ?? NoItem, Amount);
    public string? spr =>
        Reward switch
        {
            Coins => "icons/rewards/coins-2",
            { } item => IconOf(item),
            _ => null,
        };
}
