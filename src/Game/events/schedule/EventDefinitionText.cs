using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Reads the texts that name a map event, the served definition and the adopted copy, before they are trusted.</summary>
static class EventDefinitionText
{
    /// <summary>No event is scheduled before the clocks that serve it count from.</summary>
    static readonly DateTime earliestStart = DateTime.UnixEpoch;

    /// <summary>
    /// The served definition, or null where it cannot be read, names no kind of event or none at all, or has no end
    /// that follows its start: such a one says nothing of the next event.
    /// </summary>
    public static DataEventSever? Served(string dataSever)
    {
        if (
            Json.TryRead<DataEventSever>(dataSever) is not { } served
            || !NamesItsKind(Parsed(dataSever))
            || !MapEvent.IsKnown(served.typeEvent)
        )
            return null;
        ForgetAStartBeforeAnyEvent(served);
        return EndsAfterItStarts(served) ? served : null;
    }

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

    /// <summary>A definition without a start begins when it is adopted, so only its end has to be readable.</summary>
    static bool EndsAfterItStarts(DataEventSever served) =>
        !served.endDate.IsNull && (served.startDate.IsNull || served.End >= served.Start);

    /// <summary>Whether the stored copy holds a definition that names its kind, which it was adopted with.</summary>
    public static bool HoldsItsKind(string stored) =>
        Parsed(stored) is JsonObject copy && NamesItsKind(copy[nameof(DataEventSave.dataEventSever)]);

    /// <summary>
    /// Whether the definition names its kind as a whole number, if only that of no event: one that lacks it, or names
    /// it so that it cannot be read, would read as no event.
    /// </summary>
    static bool NamesItsKind(JsonNode? definition) =>
        definition is JsonObject record
        && record[nameof(DataEventSever.typeEvent)] is JsonValue kind
        && kind.TryGetValue<int>(out _);

    static JsonNode? Parsed(string text)
    {
        try
        {
            return JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
