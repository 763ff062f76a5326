using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The player's streak in the consecutive-wins quest.</summary>
public sealed class DataConsecutiveEvent : IJsonOnDeserializing
{
    public const int WinsPerChest = 5;
    public const int Goal = 15;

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

    public static DataConsecutiveEvent Fresh() => new() { curLevel = DataLevelControl.NoLevel };

    /// <summary>A win past the goal, while the last chest waits, counts no further.</summary>
    public void Win()
    {
        isStartOver = false;
        countConsecutive = Math.Min(countConsecutive + 1, Goal);
    }

    public void StartOver()
    {
        isStartOver = true;
        countConsecutive = 0;
        keep = new bool[2];
    }
}
