namespace Brindlow.Game;

/// <summary>The streak of won levels in Vizi's Delight.</summary>
public sealed class DataEventGameViziDelight
{
    public const int Longest = 3;

    /// <summary>The wins in a row, up to the longest streak.</summary>
    [CountsWhatWasReached]
    public int index;

    /// <summary>The streak, or 0 while the event does not run.</summary>
    public static int LiveStreak =>
        EventGameplayManager.instance.CheckEventManager() == LevelEvent.Vizi ? Load().index : 0;

    /// <summary>At the longest streak the crazy combo is free.</summary>
    public static bool Gives(int booster) => booster == Booster.CrazyCombo && LiveStreak == Longest;

    public static DataEventGameViziDelight Load()
    {
        var record = App.Current.Store.Load<DataEventGameViziDelight>(StoreKey.Vizi);
        var streak = Repairs.Clamp(StoreKey.Vizi, "streak", record.index, 0, Longest);
        if (streak == record.index)
            return record;
        record.index = streak;
        record.Save();
        return record;
    }

    public void Save() => App.Current.Store.Save(StoreKey.Vizi, this);
}
