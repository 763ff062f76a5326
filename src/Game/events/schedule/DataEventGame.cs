/*
 * Holds an in-level event's kind and end date, with the end also exposed as ticks.
 */
using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The current in-level event.</summary>
public sealed class DataEventGame
{
    /// <summary>Its introduction was shown.</summary>
    public bool isFirstShow;
    public int typeEvent = LevelEvent.None;
    public TickDate endDate = new DateTime(2000, 1, 1);

    [JsonPropertyOrder(1)]
    public long EndDate
    {
        get => endDate.Read().Ticks;
        set => endDate = TickDate.FromTicks(value);
    }

    /// <summary>
    /// Serialized after EndDate, so endDate has already been read when this is asked.
    /// </summary>
    [JsonPropertyOrder(2)]
    public bool IsNull => endDate.IsNull;
}
