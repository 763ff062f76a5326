using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>The definition of a map event, as the remote settings deliver it.</summary>
public sealed class DataEventSever
{
    [NamesAKind]
    public int typeEvent = MapEvent.None;

    /// <summary>The level of the first world from which the event is offered.</summary>
    public int levelUnlock = 200;
    public TickDate startDate;

    /// <summary>The first moment after the event.</summary>
    public TickDate endDate;

    /// <summary>Rows of the restaurant tables: a food court takes the first three, a food lorry the first.</summary>
    public List<int>? listRes = [0, 1, 2];

    [JsonPropertyOrder(1)]
    public long StartDate
    {
        get => Start.Ticks;
        set => startDate = TickDate.FromTicks(value);
    }

    [JsonPropertyOrder(2)]
    public long EndDate
    {
        get => End.Ticks;
        set => endDate = TickDate.FromTicks(value);
    }

    [JsonIgnore]
    public DateTime Start => startDate.Read(Now);

    [JsonIgnore]
    public DateTime End => endDate.Read(Now);

    [JsonIgnore]
    public TimeSpan TimeLeft => End - Now;

    static DateTime Now => App.Current.Clock.UtcNow;

    public static DataEventSever NoEvent(int levelUnlock = 200) =>
        new()
        {
            levelUnlock = levelUnlock,
            startDate = Now.Date,
            endDate = Now.Date,
        };

    /// <summary>Whether the other names this same run of the event: its kind, start and end.</summary>
    public bool IsTheSameRunAs(DataEventSever other) =>
        typeEvent == other.typeEvent && StartDate == other.StartDate && EndDate == other.EndDate;

    /// <summary>
    /// The event's first rows, or the table's own from its first when the list is short or points outside it: over
    /// again where the table holds fewer than are asked for, so that each is a row of the table.
    /// </summary>
    public List<int> Rows(int count, int tableSize = int.MaxValue)
    {
        var rows = (listRes ?? []).Take(count).ToList();
        var areSound = rows.Count == count && rows.All(row => row >= 0 && row < tableSize);
        return areSound ? rows : [.. Enumerable.Range(0, count).Select(row => WithinTheTable(row, tableSize))];
    }

    // Without a table no row is within it, and the events that play its rows do not run.
    static int WithinTheTable(int row, int tableSize) => tableSize > 0 ? row % tableSize : row;
}

/// <summary>The map event that this player has adopted.</summary>
public sealed class DataEventSave
{
    public DataEventSever dataEventSever = DataEventSever.NoEvent();

    /// <summary>The player has closed the quest and taken its chest.</summary>
    public bool isEnd;
}
