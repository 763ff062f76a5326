using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The five cakes, which wins fill one after the other.</summary>
public sealed class DataEventGameSugar
{
    public const int LastCake = 4;

    /// <summary>The analytics tag of what the cakes give.</summary>
    public const string Source = "sugar_event";

    /// <summary>The current cake, and so the cakes whose boxes were given.</summary>
    [CountsWhatWasReached]
    public int indexCake;

    /// <summary>The wins in the current cake.</summary>
    [CountsWhatWasReached]
    public int countWin;

    /// <summary>All five boxes were given.</summary>
    public bool isCollect;

    /// <summary>The last two cakes were introduced.</summary>
    public bool isShow;

    [JsonIgnore]
    public int CakeSize => EventGameplayManager.targetWinSugar[indexCake] - EarlierWins;

    [JsonIgnore]
    public int TotalWins => EarlierWins + countWin;

    [JsonIgnore]
    public bool IsBoxDue => !isCollect && countWin >= CakeSize;

    [JsonIgnore]
    public bool HasWinsAtStake => !isCollect && countWin > 0;

    int EarlierWins => EventGameplayManager.targetWinSugar.ElementAtOrDefault(indexCake - 1);

    public static DataEventGameSugar Load() =>
        App.Current.Store.Load<DataEventGameSugar>(StoreKey.SugarCakes, record => record.Repair());

    /// <returns>Whether anything was out of range.</returns>
    bool Repair()
    {
        var before = (indexCake, countWin, isCollect);
        indexCake = Repairs.Clamp(StoreKey.SugarCakes, "cake", indexCake, 0, LastCake);
        // A cake holds no more wins than fill it: the box is given then, and the next cake starts empty.
        countWin = Repairs.Clamp(StoreKey.SugarCakes, "wins in the cake", countWin, 0, CakeSize);
        RepairCollected();
        return before != (indexCake, countWin, isCollect);
    }

    /// <summary>Only the last cake's box sets the flag: before it, the boxes from the current cake on are still due.</summary>
    void RepairCollected()
    {
        if (!isCollect || indexCake == LastCake)
            return;
        Repairs.Note(StoreKey.SugarCakes, $"all boxes given at cake {indexCake}", "not all given");
        isCollect = false;
    }

    public void Save() => App.Current.Store.Save(StoreKey.SugarCakes, this);

    /// <summary>Gives unseen the box of a full cake, if one is due, and moves past it.</summary>
    /// <returns>The cake whose box was given, or null where none was due.</returns>
    public int? GiveBoxDue()
    {
        if (!IsBoxDue)
            return null;
        var cake = indexCake;
        // The grant that the box's popup gives with.
        var grant = new RewardGrant(Source) { HighestId = RewardId.Tickets, TicketPlacement = "ui_box" };
        SugarCakes.Boxes[cake].GiveUnseen(grant);
        TakeBox();
        return cake;
    }

    public void TakeBox()
    {
        isCollect = indexCake == LastCake;
        if (isCollect)
            return;
        indexCake++;
        countWin = 0;
    }
}
