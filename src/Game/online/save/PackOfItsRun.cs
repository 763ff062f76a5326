using System.Text.Json.Nodes;
using Writes = System.Collections.Generic.Dictionary<string, object?>;

namespace Brindlow.Game;

/// <summary>
/// What a record of a purchase holds of it: the flags that the purchase sets, and how the record tells the run of its
/// event or the period of its offer. A pack renewed with each run is another pack in another run, so only a copy of
/// the device's run holds the device's purchase.
/// </summary>
/// <param name="Bought">
/// The fields that the purchase sets for good: a flag, a count, or a list of flags by tier.
/// </param>
/// <param name="Granted">The fields of what the purchase gave, which stay with the purchase where the device keeps it.</param>
/// <param name="RunOf">
/// What of the record names its run, as the start of its offer; null where the record names none.
/// </param>
/// <param name="Run">
/// The stored record that tells the run the record is of, whose member comes back before the record's; null where
/// the pack has none.
/// </param>
/// <param name="Reached">
/// The fields of an event's record that count how far the player got in its run, as the level reached or the gifts
/// collected: each a number, or a list of them by place.
/// </param>
public sealed record PackOfItsRun(
    string[] Bought,
    string[] Granted,
    Func<JsonObject, JsonNode?>? RunOf = null,
    RunRecord? Run = null,
    string[]? Reached = null
)
{
    /// <summary>The fields of what was reached in the run; none where the record counts none.</summary>
    public IReadOnlyList<string> ReachedFields => Reached ?? [];

    /// <summary>A record whose flags are bought for good, in no run of any event.</summary>
    public static PackOfItsRun ForGood(string[] bought) => new(bought, []);

    /// <summary>
    /// Whether the record is written only once a run of its event or offer reaches the player, so that a player whom
    /// none reached sends it empty.
    /// </summary>
    public bool IsWrittenInItsRunAlone => Run is not null;

    /// <summary>
    /// Whether the copy is of the device's run. A copy that sends no record of the run keeps the device's, and one
    /// that cannot be read on either side names none.
    /// </summary>
    public bool IsOfTheDevicesRun(Writes writes) => Run?.IsTheDevicesIn(writes) ?? true;

    /// <summary>
    /// Whether both records name the same run; both are of the device's run. A received record that names no run
    /// tells of no other, as a copy that sends no record of the run does, so it is taken as of the device's.
    /// </summary>
    public bool IsOfTheSameRun(JsonObject own, JsonObject received) =>
        RunOf?.Invoke(received) is not { } run || JsonNode.DeepEquals(RunOf(own), run);
}

/// <summary>A stored record that tells which run of an event, or which period of an offer, is the current one.</summary>
/// <param name="Key">The record's key.</param>
/// <param name="AreOfTheSameRun">Whether two of its texts tell the same run.</param>
public sealed record RunRecord(string Key, Func<string?, string?, bool> AreOfTheSameRun)
{
    /// <summary>
    /// Whether the copy's record of the run tells the device's run. A copy that sends none keeps the device's, and one
    /// that cannot be read on either side names none.
    /// </summary>
    public bool IsTheDevicesIn(Writes writes)
    {
        var own = App.Current.Store.GetString(Key);
        var sent = writes.TryGetValue(Key, out var written) ? written as string : own;
        return sent == own || AreOfTheSameRun(sent, own);
    }

    /// <summary>The adopted event: the same kind, start and end.</summary>
    public static readonly RunRecord AdoptedEvent = new(
        StoreKey.AdoptedEvent,
        (sent, own) => EventOf(sent) is { } copy && EventOf(own) is { } device && copy.IsTheSameRunAs(device)
    );

    /// <summary>
    /// The daily pack on offer: the same pack, drawn with the same packs left to draw. Its end, under either of its
    /// names, is no part of it, as each tier bought lengthens the pack, and the announcement is none either.
    /// </summary>
    public static readonly RunRecord DailyPack = new(
        DataPackDaily.StoreName,
        (sent, own) => DrawOf(sent) is { } copy && DrawOf(own) is { } device && JsonNode.DeepEquals(copy, device)
    );

    static DataEventSever? EventOf(string? text) => Json.TryRead<DataEventSave>(text)?.dataEventSever;

    static JsonObject? DrawOf(string? text)
    {
        if (Json.TryReadNode(text) is not JsonObject record)
            return null;
        foreach (var name in DatedRecord.EndNames)
            record.Remove(name);
        record.Remove("firstShow");
        return record;
    }
}
