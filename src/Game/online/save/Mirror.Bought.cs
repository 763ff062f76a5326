using System.Text.Json.Nodes;
using Writes = System.Collections.Generic.Dictionary<string, object?>;

namespace Brindlow.Game;

/// <summary>
/// What a purchase sets for good is paid once and never spent, so it is owned whichever copy is older on it: a copy
/// that holds it unbought keeps the device's, which is logged.
/// </summary>
public sealed partial record Mirror
{
    /// <summary>
    /// A flag that a purchase sets for good. One below zero was never set so, and says nothing of it, as a count below
    /// zero does: stored, it would read as bought where any flag other than none does.
    /// </summary>
    public static Mirror Bought(string member, string key) =>
        Sent(
            member,
            () => Store.GetInt(key),
            (node, writes) =>
            {
                WriteCount(key, node, writes);
                if (writes.GetValueOrDefault(key) is int sent && sent <= 0 && Store.GetInt(key) > 0)
                    KeepsTheBought(key, sent, writes);
            }
        );

    static void KeepsTheBought(string key, int sent, Writes writes)
    {
        writes.Remove(key);
        Store.LogRepair(key, $"came back as {sent}, where the device holds it bought, so the device keeps its own");
    }

    /// <summary>
    /// A record as its text, whose named fields are flags that a purchase sets for good. A text that is no record
    /// tells nothing of it, so the device keeps its own, and what was bought with it.
    /// </summary>
    public static Mirror TextKeepingBought(string member, string key, params string[] bought) =>
        TextKeepingBought(member, key, PackOfItsRun.ForGood(bought));

    /// <summary>
    /// A record as its text, of a pack that may be renewed with each run of its event. A copy of the device's run
    /// keeps what the device bought of it, and a copy of another run comes back as it is, as it holds another pack. A
    /// text that is no record holds no pack of any run, so the device keeps its own where it holds one, whichever run
    /// the copy tells.
    /// </summary>
    public static Mirror TextKeepingBought(string member, string key, PackOfItsRun pack) =>
        Sent(
            member,
            () => TextToSend(key),
            (node, writes) =>
            {
                WriteReadable<string>(key, node, writes, "text", text => text);
                if (writes.GetValueOrDefault(key) is not string text)
                    return;
                if (Json.TryReadNode(text) is not JsonObject received)
                    KeepsItsOwnRecord(key, node, writes, isUnwritten: text == "" && pack.IsWrittenInItsRunAlone);
                else if (pack.IsOfTheDevicesRun(writes))
                    writes[key] = WithTheBought(key, received, text, pack);
            }
        );

    /// <summary>
    /// The device keeps the record that it holds; where it holds none, the text comes back as it is.
    /// </summary>
    /// <param name="isUnwritten">Whether the text is how a record that no run reached is sent, which is no fault.</param>
    static void KeepsItsOwnRecord(string key, JsonNode node, Writes writes, bool isUnwritten)
    {
        if (Json.TryReadNode(Store.GetString(key)) is not JsonObject)
            return;
        writes.Remove(key);
        if (!isUnwritten)
            KeepsItsOwn(key, node, "record");
    }

    /// <summary>
    /// The received record with each flag that the device's own holds bought set so, where it is not, each count of
    /// purchases as the device's where the received is lower, and with what that purchase gave as the device holds it.
    /// Where the copy holds the purchase too, what it gave stays the copy's, but for a field that pairs with none of
    /// the device's, which tells nothing of it. What was bought or reached in the run is kept as the device holds it
    /// where the copy sends it below zero.
    /// </summary>
    static string WithTheBought(string key, JsonObject received, string text, PackOfItsRun pack)
    {
        if (Json.TryReadNode(Store.GetString(key)) is not JsonObject own || !pack.IsOfTheSameRun(own, received))
            return text;
        var isReachedKept = KeepsWhatWasReached(
            key,
            HeldRecord.Own(own),
            received,
            [.. pack.Bought, .. pack.ReachedFields]
        );
        var kept = pack.Bought.Where(field => LacksWhatWasBought(own[field], received[field])).ToList();
        var granted = kept.Count > 0 ? [.. pack.Granted.Where(own.ContainsKey)] : GrantedUntold(own, received, pack);
        if (kept.Count == 0 && granted.Count == 0)
            return isReachedKept ? received.ToJsonString() : text;
        foreach (var field in kept)
            received[field] = FieldWithTheBought(own[field]!, received[field]);
        foreach (var field in granted)
            received[field] = own[field]?.DeepClone();
        Store.LogRepair(key, KeptMessage(kept, granted));
        return received.ToJsonString();
    }

    static string KeptMessage(List<string> kept, List<string> granted) =>
        kept.Count > 0
            ? $"came back with {string.Join(", ", kept)} short of what the device bought; it keeps its own"
            : $"came back with {string.Join(", ", granted)} paired with none of what the device's purchase gave; "
                + "it keeps its own";

    /// <summary>
    /// Of a purchase that the device holds, the fields of what it gave that the copy holds as another kind, or as a
    /// list of another length, or not at all: such a field pairs with none of the device's, as the days of its gifts.
    /// </summary>
    static List<string> GrantedUntold(JsonObject own, JsonObject received, PackOfItsRun pack)
    {
        if (!pack.Bought.Any(field => LacksWhatWasBought(own[field], null)))
            return [];
        return [.. pack.Granted.Where(field => own[field] is { } held && !PairsWith(held, received[field]))];
    }

    static bool PairsWith(JsonNode own, JsonNode? received) =>
        received is not null
        && own.GetValueKind() == received.GetValueKind()
        && (own as JsonArray)?.Count == (received as JsonArray)?.Count;

    /// <summary>
    /// Whether the received field holds less than the device's holds bought: a flag unbought, a count of purchases
    /// lower, or by tier for a list.
    /// </summary>
    static bool LacksWhatWasBought(JsonNode? own, JsonNode? received)
    {
        if (own is not JsonArray tiers)
            return FlagOf(own) > 0 && ReadLike(own, received) < FlagOf(own);
        var sent = received as JsonArray;
        return tiers
            .Where((tier, place) => FlagOf(tier) > 0 && ReadLike(tier, sent?.ElementAtOrDefault(place)) <= 0)
            .Any();
    }

    /// <summary>
    /// The received field as the device's reads: where the device's is a flag, the received one is bought only where
    /// it reads as true, as the record's reader reads it, for a number that is neither 1 nor 0 is no flag to it.
    /// </summary>
    static int ReadLike(JsonNode? own, JsonNode? received) =>
        own?.GetValueKind() == System.Text.Json.JsonValueKind.True ? FlagAsRead(received) : FlagOf(received);

    /// <summary>1 where the records' reader reads the field as true, and 0 for anything else.</summary>
    static int FlagAsRead(JsonNode? flag) =>
        flag is not null && Json.TryReadValue<bool>(flag, out var isSet, out _) && isSet ? 1 : 0;

    /// <summary>The device's field, or for a list the received one with each tier bought on the device set so.</summary>
    static JsonNode FieldWithTheBought(JsonNode own, JsonNode? received)
    {
        if (own is not JsonArray tiers || received is not JsonArray sent || sent.Count != tiers.Count)
            return own.DeepClone();
        var merged = sent.DeepClone().AsArray();
        foreach (var place in Enumerable.Range(0, tiers.Count).Where(place => FlagOf(tiers[place]) > 0))
            merged[place] = tiers[place]!.DeepClone();
        return merged;
    }

    /// <summary>A flag as a number or as true or false; one that is neither is unbought.</summary>
    static int FlagOf(JsonNode? flag) =>
        flag switch
        {
            JsonValue value when value.GetValueKind() == System.Text.Json.JsonValueKind.True => 1,
            JsonNode node when Json.TryReadValue<int>(node, out var number, out _) => number,
            _ => 0,
        };
}
