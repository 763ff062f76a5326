using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The wheel's level, and its plan: jackpots come at planned moments, not by chance at every spin.</summary>
public sealed class DataEventGameSpin
{
    public const int TopLevel = 3;
    public const int Slots = 8;
    public const int JackpotSlot = 0;

    static readonly (int Least, int Most)[] spinsBeforeJackpot = [(15, 24), (25, 44), (30, 54), (50, 79)];

    public int indexSpin;

    /// <summary>The wins since the last spin.</summary>
    [CountsWhatWasReached]
    public int countWin;
    public int indexCountBuffWinJackPot;

    /// <summary>The wheel level at which the next jackpot may come.</summary>
    public int indexJackPot = -1;

    /// <summary>All spins ever made; a jackpot does not reset it.</summary>
    public int countTimeNoJackPot;
    public int lastTimeIndexJackpot = -1;

    /// <summary>The spins that must have been made before the next jackpot.</summary>
    public int nextTimeCanJackpot = 1000;

    /// <summary>A bag of low levels, from which the jackpots after a big one are planned.</summary>
    public List<int>? listJackPockCanopen = [];

    [JsonIgnore]
    public int Target => EventGameplayManager.targetWinSpin[indexSpin];

    static Random Random => App.Current.Random;

    public static DataEventGameSpin Load()
    {
        var record = App.Current.Store.LoadOrCreate(StoreKey.Wheel, Fresh);
        if (record.Repair())
            record.Save();
        return record;
    }

    /// <remarks>The wins reach the level's target at most: there a spin is due, and the next result takes it.</remarks>
    /// <returns>Whether anything was out of range.</returns>
    bool Repair()
    {
        var before = (indexSpin, countWin, indexJackPot, nextTimeCanJackpot, countTimeNoJackPot);
        indexSpin = Clamp("level", indexSpin, 0, TopLevel);
        countWin = Clamp("wins", countWin, 0, Target);
        RepairPlan();
        return before != (indexSpin, countWin, indexJackPot, nextTimeCanJackpot, countTimeNoJackPot);
    }

    /// <summary>
    /// A plan out of its range would hold the jackpot back for good, at a level the wheel never reaches or after spins
    /// never made. Brought within it, the jackpot can only come sooner than the plan said. The wait is held to the
    /// longest of any level's, so that a level repaired leaves a sane wait as it was.
    /// </summary>
    void RepairPlan()
    {
        indexJackPot = Clamp("jackpot level", indexJackPot, 0, TopLevel);
        nextTimeCanJackpot = Clamp("spins before the jackpot", nextTimeCanJackpot, 0, LongestWait);
        countTimeNoJackPot = Repairs.Count(StoreKey.Wheel, "spins without a jackpot", countTimeNoJackPot);
    }

    /// <summary>The most spins made that any plan waits for before its jackpot.</summary>
    public static int LongestWait => spinsBeforeJackpot.Max(wait => wait.Most);

    static int Clamp(string what, int value, int lowest, int highest) =>
        Repairs.Clamp(StoreKey.Wheel, what, value, lowest, highest);

    public void Save() => App.Current.Store.Save(StoreKey.Wheel, this);

    /// <summary>Spins unseen, as the wheel would have, a spin that is due, and pays it.</summary>
    /// <returns>The level at which it was spun, or null where none was due.</returns>
    public int? SpinWhatIsDue()
    {
        if (countWin < Target)
            return null;
        var (level, slot) = (indexSpin, DrawSlot());
        WheelPrizes.Pay(level, slot);
        Spend(slot);
        return level;
    }

    public int DrawSlot() =>
        indexSpin == indexJackPot && countTimeNoJackPot >= nextTimeCanJackpot ? JackpotSlot : Random.Next(1, Slots);

    public void Spend(int slot)
    {
        if (slot == JackpotSlot)
            PlanNextJackpot();
        indexSpin = Math.Min(indexSpin + 1, TopLevel);
        countWin = 0;
        countTimeNoJackPot++;
    }

    // A new player's first jackpot comes at the first spin or the second.
    static DataEventGameSpin Fresh()
    {
        var spin = Random.Next(2);
        return new() { indexJackPot = spin, nextTimeCanJackpot = spin };
    }

    static int DrawJackpotLevel() =>
        Random.Next(1001) switch
        {
            >= 1000 => 3,
            >= 990 => 2,
            >= 700 => 1,
            _ => 0,
        };

    void PlanNextJackpot()
    {
        var bag = listJackPockCanopen ??= [];
        if (indexSpin >= 2)
            bag.AddRange(Random.GetItems([0, 1], 10));
        if (bag.Count > 0)
        {
            var position = Random.Next(bag.Count);
            indexJackPot = Math.Clamp(bag[position], 0, TopLevel);
            bag.RemoveAt(position);
        }
        else
            indexJackPot = DrawJackpotLevel();
        var (least, most) = spinsBeforeJackpot[indexJackPot];
        nextTimeCanJackpot = Random.Next(least, most + 1);
    }
}
