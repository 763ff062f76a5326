using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The player's streak in the consecutive-wins quest.</summary>
public sealed class DataConsecutiveEvent : IJsonOnDeserializing
{
    public const int WinsPerChest = 5;
    public const int Goal = 15;

    /// <summary>The wins in a row, up to the goal.</summary>
    [CountsWhatWasReached]
    public int countConsecutive;

    /// <summary>The streak was lost, and the map has not said so yet.</summary>
    public bool isStartOver;

    /// <summary>The first and the second chest were passed over to play on.</summary>
    public bool[] keep = new bool[2];

    /// <summary>The index of the level whose win counts next.</summary>
    public int curLevel;

    /// <summary>The highest chest reached, if any.</summary>
    [JsonIgnore]
    public int? Chest => countConsecutive < WinsPerChest ? null : Math.Min(countConsecutive, Goal) / WinsPerChest - 1;

    /// <summary>A stored record without its chests' choices, or with a null for them, holds none, and is mended so.</summary>
    void IJsonOnDeserializing.OnDeserializing() => keep = null!;

    /// <summary>
    /// Only a chest reached can be played past, and a loss forgets every choice: one marked so ahead of the streak
    /// was never made, and reads as not made, so that the chest is offered when the streak reaches it.
    /// </summary>
    public void ForgetChoicesAhead()
    {
        var ahead = Enumerable.Range(0, keep.Length).Where(chest => keep[chest] && !IsReached(chest)).ToList();
        foreach (var chest in ahead)
            keep[chest] = false;
        if (ahead.Count > 0)
            Repairs.Note(StoreKey.Quest, $"{ahead.Count} chests played past at a streak of {countConsecutive}", "none");
    }

    bool IsReached(int chest) => countConsecutive >= QuestChests.WinsFor(chest);

    public static DataConsecutiveEvent Fresh() => new() { curLevel = DataLevelControl.NoLevel };

    /// <summary>A streak that has reached the goal is complete, and further wins add nothing to it.</summary>
    public void Win()
    {
        isStartOver = false;
        if (countConsecutive < Goal)
            countConsecutive++;
    }

    public void StartOver()
    {
        isStartOver = true;
        countConsecutive = 0;
        keep = new bool[2];
    }
}
