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
    /// The stored record. A damaged tier is mended, or drawn again, so that no empty pack is ever sold; the sound tiers
    /// stay as they were drawn.
    /// </summary>
    public PackRecord Load()
    {
        if (StoredUnder(Key) is not { } stored)
            return WriteFresh();
        var tiers = MendTiers(stored);
        var amounts = HoldAmounts(stored);
        var flags = MendFlags(stored);
        if (tiers || amounts || flags)
            Save(stored);
        return stored;
    }

    bool MendTiers(PackRecord record)
    {
        var tiers = record.Tiers();
        var mended = Tiers.Select((shares, index) => Mended(tiers.ElementAtOrDefault(index), shares)).ToList();
        if (tiers.Count == Tiers.Length && mended.All(tier => tier.IsSound))
            return false;
        Store.LogRepair(Key, "held a tier that cannot be sold, which is mended or drawn again");
        record.Fill([.. mended.Select(tier => tier.Tier)]);
        return true;
    }

    /// <summary>
    /// A tier as it was, where it can be sold; one whose items can be, with amounts for other items, given its amounts
    /// from the recipe; else drawn again.
    /// </summary>
    static (DataPackNature Tier, bool IsSound) Mended(DataPackNature? tier, PackShare[] shares)
    {
        if (tier?.IsSound() == true)
            return (tier, true);
        if (tier is null || !tier.HasSoundItems() || tier.listItem.Count != shares.Sum(share => share.Count))
            return (Draw(shares), false);
        var drawn = Draw(shares);
        (tier.listValue, tier.listAction) = (drawn.listValue, drawn.listAction);
        return (tier, false);
    }

    /// <summary>An amount of none, or of more than its tier's recipe gives of anything, is held within them.</summary>
    bool HoldAmounts(PackRecord record)
    {
        var changed = false;
        foreach (var (index, tier) in record.Tiers().Index())
        {
            var most = Tiers[index].Max(share => share.Amount);
            var amounts = tier!.listValue;
            for (var item = 0; item < amounts.Count; item++)
            {
                var held = Repairs.Clamp(Key, $"tier {index}'s amount", amounts[item], 1, most);
                changed |= held != amounts[item];
                amounts[item] = held;
            }
        }
        return changed;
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

    /// <summary>
    /// Flags of the tiers taken that are too few or too many are read as the tiers there are, a missing one as not
    /// taken, so that the contents drawn stay.
    /// </summary>
    bool MendFlags(PackRecord record)
    {
        const int tiers = PackRecord.ProgressiveTiers;
        if (record.Flags() is not { Count: not tiers } flags)
            return false;
        Store.LogRepair(Key, $"held {flags.Count} flags of the tiers taken, which read as {tiers}");
        if (flags.Count > tiers)
            flags.RemoveRange(tiers, flags.Count - tiers);
        else
            flags.AddRange(new bool[tiers - flags.Count]);
        return true;
    }
}
