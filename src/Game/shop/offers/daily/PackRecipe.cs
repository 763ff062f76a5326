namespace Brindlow.Game;

/// <summary>Some different rows of the booster table, drawn from a choice, with the amount of each.</summary>
public sealed record PackShare(int Count, int[] Rows, int Amount, int Action = 0);

/// <summary>How a daily pack's record is drawn, and where it is kept.</summary>
public sealed record PackRecipe(
    string Key,
    Func<PackRecord> Blank,
    Func<string, PackRecord?> StoredUnder,
    PackShare[][] Tiers
)
{
    public static PackRecipe Of<T>(string key, params PackShare[][] tiers)
        where T : PackRecord, new() => new(key, () => new T(), stored => App.Current.Store.TryLoad<T>(stored), tiers);

    public PackRecord WriteFresh()
    {
        var record = Blank();
        record.Fill([.. Tiers.Select(Draw)]);
        Save(record);
        return record;
    }

    /// <summary>The stored record. A damaged one is drawn again, so that no empty pack is ever sold.</summary>
    public PackRecord Load()
    {
        var stored = StoredUnder(Key);
        if (stored is not null && IsSound(stored))
            return stored;
        if (stored is not null)
            Store.LogRepair(Key, "held a pack that cannot be sold, which is drawn again");
        return WriteFresh();
    }

    public void Save(PackRecord record) => App.Current.Store.Save<object>(Key, record);

    static DataPackNature Draw(PackShare[] shares)
    {
        var tier = new DataPackNature();
        foreach (var share in shares)
        {
            tier.listItem.AddRange(Lottery.Several(share.Count, share.Rows));
            tier.listValue.AddRange(Enumerable.Repeat(share.Amount, share.Count));
            tier.listAction.AddRange(Enumerable.Repeat(share.Action, share.Count));
        }
        return tier;
    }

    bool IsSound(PackRecord record) =>
        record.Tiers().Count == Tiers.Length
        && record.Tiers().All(tier => tier?.IsSound() == true)
        && record.Flags() is null or { Count: PackRecord.ProgressiveTiers };
}
