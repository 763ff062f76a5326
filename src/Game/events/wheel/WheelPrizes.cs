namespace Brindlow.Game;

/// <summary>What each slot of the wheel pays at each level.</summary>
public static class WheelPrizes
{
    public static readonly IReadOnlyList<int> Jackpots = [100, 300, 1000, 3000];

    /// <summary>Rows of the booster table, for the slots after the jackpot.</summary>
    static readonly (int Row, int Amount)[][] slots =
    [
        [(5, 1), (6, 1), (7, 1), (2, 1), (1, 1), (8, 1), (9, 30)],
        [(5, 1), (6, 1), (4, 1), (2, 1), (1, 1), (8, 2), (9, 30)],
        [(5, 1), (0, 1), (4, 1), (2, 1), (1, 1), (8, 3), (9, 60)],
        [(3, 1), (0, 1), (4, 1), (2, 1), (1, 1), (8, 3), (9, 60)],
    ];

    public static RewardItem Of(int level, int slot)
    {
        if (slot == DataEventGameSpin.JackpotSlot)
            return new(RewardId.Gems, Jackpots[level], Picture: JackpotArt(level));
        var (row, amount) = slots[level][slot - 1];
        var item = DataLevelControl.instance.infoItemDic[row];
        return new(item.indexOnRewarded, amount, Picture: item.spriteNormal);
    }

    /// <summary>Gives what the slot pays. A jackpot counts towards no achievement, and is not reported.</summary>
    public static void Pay(int level, int slot)
    {
        var prize = Of(level, slot);
        if (slot == DataEventGameSpin.JackpotSlot)
            App.Current.Store.AddInt(StoreKey.Gems, prize.Amount);
        else
            new RewardGrant("spin_event").Give(prize.Id, prize.Amount);
    }

    public static string JackpotArt(int level) => $"icons/rewards/gems-{level + 3}";
}
