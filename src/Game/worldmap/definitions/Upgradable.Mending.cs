namespace Brindlow.Game;

// Play reads a thing's tables by its upgrade level, so each table is made as long as its rows as it is read.
public abstract partial class Upgradable
{
    public void Mend(Mending mending)
    {
        if (Rows.Count == 0)
        {
            mending.Fault(id, "it needs at least one upgrade row");
            GiveOneRow();
        }
        foreach (var (index, row) in Rows.Index())
            row.Mend(mending, $"{id}.item[{index}]", LeastSlots);
    }

    /// <summary>The slots below which a thing could not be used: a station or a counter with none is never shown.</summary>
    protected virtual int LeastSlots => 0;

    /// <summary>A row of nothing but the slots it needs, in place of none.</summary>
    protected abstract void GiveOneRow();

    protected T FreshRow<T>()
        where T : UpgradeRow, new() => new() { infos = [0, LeastSlots, 0] };
}

// A row's numbers are summed into coins and counted into slots, so none may take away, overflow or leave a station
// empty.
public abstract partial class UpgradeRow
{
    /// <summary>
    /// A dish sums a few parts, doubled at most, over a few hundred customers, so a level's coins stay far inside what a
    /// whole number holds.
    /// </summary>
    const int MostValue = 1000;

    /// <summary>
    /// No level lasts longer than its curve allows, so a station's time past that never ends for the player.
    /// </summary>
    public const float LongestSeconds = LevelCurve.LongestLength;

    public void Mend(Mending mending, string row, int leastSlots)
    {
        if (infos.Length != InfoCount)
        {
            mending.Fault($"{row}.infos", "it needs a cook time, slots and a value, and nothing more");
            infos = [.. infos.Take(InfoCount), .. new int[Math.Max(0, InfoCount - infos.Length)]];
        }
        if (!CooksInTime || Slots < leastSlots || Value is < 0 or > MostValue)
        {
            mending.Fault(
                $"{row}.infos",
                $"a cook time must be from 0 to {LongestSeconds}, its slots {leastSlots} or more "
                    + $"and its value from 0 to {MostValue}"
            );
            infos = [CooksInTime ? CookSeconds : 0, Math.Max(Slots, leastSlots), Math.Clamp(Value, 0, MostValue)];
        }
        if (Price < 0)
        {
            mending.Fault(row, "a price must be 0 or more");
            Price = 0;
        }
    }

    /// <summary>A cook time out of bounds cooks at once, as one of 0 does.</summary>
    bool CooksInTime => CookSeconds is >= 0 and <= (int)LongestSeconds;
}

public sealed partial class BaseKitchen
{
    /// <summary>A station with no wear limit never wears.</summary>
    const float NoWearLimit = float.PositiveInfinity;

    /// <summary>How long the food of a burner whose own wait is unusable stays done before it burns.</summary>
    const float FreshBurnSeconds = 8;

    /// <summary>
    /// Food that burns as soon as it is done could never be served, and food that outlasts any level never burns, so
    /// such a burner waits a fresh time.
    /// </summary>
    public void MendBurn(Mending mending)
    {
        if (timeFire is > 0 and <= UpgradeRow.LongestSeconds)
            return;
        mending.Fault(
            $"{id}.{nameof(timeFire)}",
            $"a burner needs more than 0 seconds, and at most {UpgradeRow.LongestSeconds}, before its food burns"
        );
        timeFire = FreshBurnSeconds;
    }

    /// <summary>Gives a station that repairs or refreshes a value for each of its upgrade rows.</summary>
    public void MendByLevel(Mending mending, bool repairs, bool refreshes)
    {
        if (repairs)
        {
            timeRepair = ByLevel(mending, nameof(timeRepair), timeRepair, 0, 0);
            amountRepair = ByLevel(mending, nameof(amountRepair), amountRepair, NoWearLimit, 1, NoWearLimit);
        }
        if (refreshes)
            timeRecook = ByLevel(mending, nameof(timeRecook), timeRecook, 0, 0);
    }

    /// <summary>
    /// Pads a table with its last value, or with a fresh one when it is empty, and takes the least for what is out of
    /// bounds: a time longer than any level would hold its station for good.
    /// </summary>
    float[] ByLevel(
        Mending mending,
        string field,
        float[] values,
        float fresh,
        float least,
        float most = UpgradeRow.LongestSeconds
    )
    {
        if (values.Length < Rows.Count)
            mending.Fault($"{id}.{field}", "it needs a repair or refresh value for each upgrade row");
        if (values.Any(value => !InBounds(value)))
            mending.Fault(
                $"{id}.{field}",
                $"each value must be at least {least}{(most < NoWearLimit ? $", and at most {most}" : "")}"
            );
        var padding = Enumerable.Repeat(
            values is [.., var last] ? last : fresh,
            Math.Max(0, Rows.Count - values.Length)
        );
        return [.. values.Concat(padding).Select(value => InBounds(value) ? value : least)];

        bool InBounds(float value) => value >= least && value <= most;
    }

    protected override int LeastSlots => 1;

    protected override void GiveOneRow() => item = [FreshRow<ItemKitchen>()];
}

public sealed partial class BaseSpace
{
    protected override int LeastSlots => 1;

    protected override void GiveOneRow() => item = [FreshRow<ItemSpace>()];
}

public sealed partial class BaseFood
{
    protected override void GiveOneRow() => item = [FreshRow<ItemFood>()];
}
