using System.Text.Json.Nodes;
using Writes = System.Collections.Generic.Dictionary<string, object?>;

namespace Brindlow.Game;

/// <summary>
/// What a record of a purchase holds of it: the flags that the purchase sets, and how the record tells the run of its
/// event. A pack renewed with each run is another pack in another run, so only a copy of the device's run holds the
/// device's purchase.
/// </summary>
/// <param name="Bought">The fields that the purchase sets for good.</param>
/// <param name="Granted">The fields of what the purchase gave, which stay with the purchase where the device keeps it.</param>
/// <param name="RunOf">What of the record names its run, as its restaurants; null where the record names none.</param>
/// <param name="EventKey">
/// The key of the event whose run the record is of, whose member comes back before the record's; null where the pack
/// has no event.
/// </param>
public sealed record PackOfItsRun(
    string[] Bought,
    string[] Granted,
    Func<JsonObject, JsonNode?>? RunOf = null,
    string? EventKey = null
)
{
    /// <summary>A record whose flags are bought for good, in no run of any event.</summary>
    public static PackOfItsRun ForGood(string[] bought) => new(bought, []);

    /// <summary>
    /// Whether the copy is of the device's event: the same kind, start and end. A copy that sends no event keeps the
    /// device's, and one that cannot be read on either side names none.
    /// </summary>
    public bool IsOfTheDevicesEvent(Writes writes)
    {
        if (EventKey is null)
            return true;
        var own = App.Current.Store.GetString(EventKey);
        var sent = writes.TryGetValue(EventKey, out var written) ? written as string : own;
        return sent == own || EventOf(sent) is { } copy && EventOf(own) is { } device && copy.IsTheSameRunAs(device);
    }

    /// <summary>Whether both records name the same run; both are of the device's event.</summary>
    public bool IsOfTheSameRun(JsonObject own, JsonObject received) =>
        RunOf is null || JsonNode.DeepEquals(RunOf(own), RunOf(received));

    static DataEventSever? EventOf(string? text) => Json.TryRead<DataEventSave>(text)?.dataEventSever;
}
