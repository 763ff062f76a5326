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

    /// <summary>
    /// The stored record. A damaged tier is drawn again, so that no empty pack is ever sold, and the sound tiers stay
    /// as they were drawn.
    /// </summary>
    public PackRecord Load()
    {
        if (StoredUnder(Key) is not { } stored)
            return WriteFresh();
        var tiers = stored.Tiers();
        if (tiers.Count != Tiers.Length || !tiers.All(tier => tier?.IsSound() == true))
        {
            Store.LogRepair(Key, "held a tier that cannot be sold, which is drawn again");
            stored.Fill([.. Tiers.Select((shares, index) => SoundOrDrawn(tiers.ElementAtOrDefault(index), shares))]);
            Save(stored);
        }
        return WithFlagsMended(stored);
    }

    static DataPackNature SoundOrDrawn(DataPackNature? tier, PackShare[] shares) =>
        tier?.IsSound() == true ? tier : Draw(shares);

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

    /// <summary>
    /// Flags of the tiers taken that are too few or too many are read as the tiers there are, a missing one as not
    /// taken, so that the contents drawn stay.
    /// </summary>
    PackRecord WithFlagsMended(PackRecord record)
    {
        const int tiers = PackRecord.ProgressiveTiers;
        if (record.Flags() is not { Count: not tiers } flags)
            return record;
        Store.LogRepair(Key, $"held {flags.Count} flags of the tiers taken, which read as {tiers}");
        if (flags.Count > tiers)
            flags.RemoveRange(tiers, flags.Count - tiers);
        else
            flags.AddRange(new bool[tiers - flags.Count]);
        Save(record);
        return record;
    }
}
