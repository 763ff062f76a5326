namespace Brindlow.Game;

public sealed partial class ItemInfoData
{
    /// <summary>
    /// The rows that play looks up by id, with what their use hangs on: where the owned count is kept and which
    /// reward item a grant of one gives. The daily packs sell the last four by id, and every grant of cupcakes, tickets
    /// or gems finds its store key through them.
    /// </summary>
    static readonly (int Row, string Key, int Reward)[] named =
    [
        (Booster.BurnProofer, StoreKey.BoosterCount(Booster.BurnProofer), RewardId.BurnProofer),
        (Booster.PriceDoubler, StoreKey.BoosterCount(Booster.PriceDoubler), RewardId.PriceDoubler),
        (Booster.CrazyCombo, StoreKey.BoosterCount(Booster.CrazyCombo), RewardId.CrazyCombo),
        (Booster.InstantCook, StoreKey.BoosterCount(Booster.InstantCook), RewardId.InstantCook),
        (Booster.AutoServing, StoreKey.BoosterCount(Booster.AutoServing), RewardId.AutoServing),
        (5, StoreKey.ThreeCustomers, RewardId.ThreeCustomers),
        (6, StoreKey.ThirtySeconds, RewardId.ThirtySeconds),
        (7, StoreKey.LifeSavers, RewardId.LifeSaver),
        (8, StoreKey.Candy, RewardId.Candy),
        (9, StoreKey.UnlimitedHeartsEnd, RewardId.UnlimitedHearts),
        (10, StoreKey.Cupcakes, RewardId.Cupcakes),
        (11, StoreKey.RemoveAds, RewardId.RemoveAds),
        (12, StoreKey.Tickets, RewardId.Tickets),
        (13, StoreKey.Gems, RewardId.Gems),
    ];

    /// <summary>What a rebuilt row costs when the table has no other price: as much as the dearest booster.</summary>
    const int PriceWithNoneToGoBy = 20;

    /// <summary>
    /// Rows are found by id, so a repeated one is left out; a price below 0 is raised to 0, and an unlock level is
    /// kept on the first world's map, where it is marked. A row that play looks up keeps its count and is granted where
    /// play expects it. A row that play looks up and the table lacks is rebuilt: as dear as the dearest
    /// of the others, so that none is given away, and open from the start, so that a player who owns some can use them.
    /// </summary>
    static ItemInfoData Mended(Content content, ItemInfoData table, Mending mending)
    {
        var lastLevel = Worlds.Load(content).FirstOrDefault()?.LastLevel ?? int.MaxValue;
        foreach (var (index, row) in table.dataItemBoosts.Index())
        {
            if (table.dataItemBoosts.Take(index).Any(other => other.id == row.id))
                mending.Fault($"[{index}].id", "the id is used before");
            if (row.price < 0 || row.levelUnlock < 0 || row.levelUnlock > lastLevel)
                mending.Fault($"[{index}]", $"a price must be 0 or more, and an unlock level from 0 to {lastLevel}");
            (row.price, row.levelUnlock) = (Math.Max(row.price, 0), Math.Clamp(row.levelUnlock, 0, lastLevel));
        }
        var rows = table.dataItemBoosts.DistinctBy(row => row.id).ToList();
        foreach (var (row, key, reward) in named)
            if (
                rows.Find(each => each.id == row) is { } found
                && (found.idItem, found.indexOnRewarded) != (key, reward)
            )
            {
                mending.Fault(
                    $"[{rows.IndexOf(found)}]",
                    $"row {row} is counted as \"{key}\" and granted as reward {reward}"
                );
                (found.idItem, found.indexOnRewarded) = (key, reward);
            }
        rows = LeftOutIfGrantedAsAnother(table.dataItemBoosts, rows, mending);
        foreach (var (row, key, reward) in named.Where(named => rows.All(row => row.id != named.Row)))
        {
            mending.Fault("dataItemBoosts", $"row {row}, which play looks up, is missing");
            rows.Add(Rebuilt(rows, row, key, reward));
        }
        table.dataItemBoosts = [.. rows];
        return table;
    }

    /// <summary>
    /// A grant adds to the key of the first row of its reward item, so a row whose reward or key is a named row's or an
    /// earlier row's would take that grant over, and is left out; so is one granted as coins, which no row keeps.
    /// </summary>
    static List<DataItemBoosts> LeftOutIfGrantedAsAnother(
        DataItemBoosts[] file,
        List<DataItemBoosts> rows,
        Mending mending
    )
    {
        var rewards = named.Select(each => each.Reward).Append(RewardId.Coins).ToHashSet();
        var keys = named.Select(each => each.Key).ToHashSet();
        var leftOut = new List<DataItemBoosts>();
        foreach (var row in rows.Where(row => named.All(each => each.Row != row.id)))
        {
            if (rewards.Contains(row.indexOnRewarded) || keys.Contains(row.idItem))
            {
                mending.Fault(
                    $"[{Array.IndexOf(file, row)}]",
                    "its reward item or its count's key is another row's, whose grants it would take"
                );
                leftOut.Add(row);
                continue;
            }
            rewards.Add(row.indexOnRewarded);
            keys.Add(row.idItem);
        }
        return [.. rows.Except(leftOut)];
    }

    /// <summary>A rebuilt row has no texts of its own, so the general words for a booster name it.</summary>
    static DataItemBoosts Rebuilt(List<DataItemBoosts> others, int row, string key, int reward) =>
        new()
        {
            id = row,
            nameItem = GeneralWords.Booster,
            detailText = GeneralWords.BoosterDetail,
            tutorialText = GeneralWords.BoosterDetail,
            idItem = key,
            indexOnRewarded = reward,
            price = others.Select(other => other.price).DefaultIfEmpty(PriceWithNoneToGoBy).Max(),
            spriteNormal = "icons/wallet/gift",
        };
}
