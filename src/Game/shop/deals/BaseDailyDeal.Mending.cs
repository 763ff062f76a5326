namespace Brindlow.Game;

// The deals are drawn by position from two pools, so the table is kept long enough for both and free of what no one
// could be given.
public sealed partial record BaseDailyDeal
{
    /// <summary>Enough for both pools: the first ones and at least one more.</summary>
    const int Least = DataDailyDeal.FirstPoolSize + 1;

    const int MostValue = RewardId.MostFromATable;

    public static BaseDailyDeal[] Load(Content content) => content.ReadMended<BaseDailyDeal[]>(File, Mended);

    static BaseDailyDeal[] Mended(BaseDailyDeal[] deals, Mending mending)
    {
        List<BaseDailyDeal> sound = [];
        foreach (var (index, deal) in deals.Index())
            if (deal?.Reward is null)
                mending.Fault($"[{index}].id", "there is no such deal");
            else if (deal is { price: < 0 } or { value: < 1 or > MostValue })
            {
                mending.Fault($"[{index}]", $"a deal's price must be 0 or more, and its value 1 to {MostValue}");
                sound.Add(deal with { price = Math.Max(deal.price, 0), value = Math.Clamp(deal.value, 1, MostValue) });
            }
            else
                sound.Add(deal);
        if (sound.Count < Least)
            mending.Fault(
                "",
                $"the shop draws from the first {DataDailyDeal.FirstPoolSize} deals and those after them"
            );
        return sound is []
            ? []
            : [.. Enumerable.Range(0, Math.Max(Least, sound.Count)).Select(index => sound[index % sound.Count])];
    }
}
