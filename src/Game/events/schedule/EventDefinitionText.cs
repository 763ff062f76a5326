using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Reads the texts that name a map event, the served definition and the adopted copy, before they are trusted.</summary>
public static class EventDefinitionText
{
    /// <summary>No event is scheduled before the clocks that serve it count from.</summary>
    static readonly DateTime earliestStart = DateTime.UnixEpoch;

    /// <summary>
    /// Far longer than any event runs, so an end past it names no day of one; no other wait that the game sets is as
    /// long.
    /// </summary>
    public static readonly TimeSpan LongestEvent = TimeSpan.FromDays(366);

    /// <summary>
    /// The served definition, or null where it cannot be read, holds a value that cannot be read as it stands, names no
    /// kind of event or none at all, or has no end that follows its start within the span of an event: such a one says
    /// nothing of the next event. Read as its default, a level written as a text would offer the event from level 200.
    /// </summary>
    public static DataEventSever? Served(string dataSever)
    {
        var definition = Json.TryReadNode(dataSever);
        if (
            Json.TryReadAsItStands<DataEventSever>(dataSever) is not { } served
            || !NamesItsKind(definition)
            || !MapEvent.IsKnown(served.typeEvent)
        )
            return null;
        LogAStartThatCannotBeRead(served, definition);
        ForgetAStartBeforeAnyEvent(served);
        return EndsWithinAnEvent(served) ? served : null;
    }

    /// <summary>
    /// A start that is served but cannot be read, as a text that is no date or a count of ticks outside the calendar,
    /// was read as a missing one, and the event begins when it is adopted. Logged once a run, as it is read at each.
    /// </summary>
    static void LogAStartThatCannotBeRead(DataEventSever served, JsonNode? definition)
    {
        // Asked before the start is read, as reading a missing one fills it in.
        if (!served.startDate.IsNull || !ServesAStart(definition) || !OnceARun.IsFirst("the remote map event's start"))
            return;
        App.Current.Log.LogWarning("The remote map event's start cannot be read, and it begins when it is adopted.");
    }

    /// <summary>Whether the definition holds a start other than a null, which is written for a date not set.</summary>
    static bool ServesAStart(JsonNode? definition) =>
        definition is JsonObject record
        && (record[nameof(DataEventSever.startDate)] ?? record[nameof(DataEventSever.StartDate)]) is not null;

    /// <summary>
    /// A start so early that it names no day of any event, as a count of ticks that is small for a date is, reads as
    /// one that cannot be read: the event begins when it is adopted, and is told from others by its kind and end.
    /// </summary>
    static void ForgetAStartBeforeAnyEvent(DataEventSever served)
    {
        if (served.startDate.IsNull || served.Start >= earliestStart)
            return;
        App.Current.Log.LogWarning(
            "The remote map event starts on {Start:u}, and begins when it is adopted.",
            served.Start
        );
        served.startDate = default;
    }

    /// <summary>
    /// A definition without a start begins when it is adopted, so its end has only to come within an event's span of
    /// now. An end later than any event's would be taken for that of a new one, and renew the running one's record.
    /// </summary>
    static bool EndsWithinAnEvent(DataEventSever served)
    {
        if (served.endDate.IsNull)
            return false;
        // Asked before the start is read, as reading a missing one fills it in.
        var hasStart = !served.startDate.IsNull;
        var start = hasStart ? served.Start : App.Current.Clock.UtcNow;
        return (!hasStart || served.End >= start) && served.End - start <= LongestEvent;
    }

    /// <summary>Whether the stored copy holds a definition that names its kind, which it was adopted with.</summary>
    public static bool HoldsItsKind(string stored) =>
        Json.TryReadNode(stored) is JsonObject copy && NamesItsKind(copy[nameof(DataEventSave.dataEventSever)]);

    /// <summary>
    /// Whether the definition names its kind as a whole number, if only that of no event: one that lacks it, or names
    /// it so that it cannot be read, would read as no event.
    /// </summary>
    static bool NamesItsKind(JsonNode? definition) =>
        definition is JsonObject record
        && record[nameof(DataEventSever.typeEvent)] is JsonValue kind
        && kind.TryGetValue<int>(out _);
}
