using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

/// <summary>
/// The server's copy of a save with one member spoiled in turn, as the start's exchange writes it back over the store.
/// The copy is the save's own, so that all but the spoiled member write back what the store holds.
/// </summary>
sealed class ServerSource : SweepSource
{
    static readonly ConditionalWeakTable<PlayedSave, string> copies = [];
    static readonly ConditionalWeakTable<PlayedSave, PlayedSave> restored = [];

    public override string Name => "server";

    /// <remarks>The save as its own copy leaves it is worked out here, before any spoiled game runs.</remarks>
    public override IEnumerable<Spoiled> CasesOf(PlayedSave save)
    {
        Restored(save);
        return Members(CopyOf(save))
            .Concat(ServerReply.Of(save))
            .OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .SelectMany(pair =>
                Spoilers.Of(pair.Key, ValueOf(pair.Value), IndexedTables.Of(save)).Concat(Absent(pair.Key))
            );
    }

    /// <summary>A member sent as null, or not sent at all.</summary>
    static Spoiled[] Absent(string member) =>
        [new(member, Spoilers.Whole, "null", "null"), new(member, Spoilers.Whole, "field missing", "")];

    /// <summary>A reply or a copy that is refused writes nothing, and leaves the save as it was.</summary>
    public override PlayedSave Unspoiled(PlayedSave save, Spoiled spoiled) =>
        IsRefused(save, spoiled) ? save : Restored(save);

    static bool IsRefused(PlayedSave save, Spoiled spoiled) =>
        ServerReply.IsMember(spoiled.Key)
            ? GameServer.Parse<DataCallBackFromSever>(Spoil(ServerReply.Of(save).ToJsonString(), spoiled)) is null
            : DataSaveToServer.TryRead(Spoil(CopyOf(save), spoiled)) is null;

    /// <summary>The save once its own copy has been written back, which writes every key it sends.</summary>
    static PlayedSave Restored(PlayedSave save) =>
        restored.GetValue(
            save,
            _ =>
            {
                var game = Restoring(save, CopyOf(save), ServerReply.Of(save));
                var values = new Dictionary<string, object>(game.Store.Values);
                game.Abandon();
                return save with { Values = values };
            }
        );

    public override TestGame Launch(PlayedSave save, Spoiled spoiled) =>
        ServerReply.IsMember(spoiled.Key)
            ? Restoring(
                save,
                CopyOf(save),
                JsonNode.Parse(Spoil(ServerReply.Of(save).ToJsonString(), spoiled))!.AsObject()
            )
            : Restoring(save, Spoil(CopyOf(save), spoiled), ServerReply.Of(save));

    /// <summary>The keys whose values the spoiled copy writes otherwise than the save's own; none when it is refused.</summary>
    public override IEnumerable<string> KeysOf(PlayedSave save, Spoiled spoiled)
    {
        if (ServerReply.WrittenTo.TryGetValue(spoiled.Key, out var written))
            return written;
        if (spoiled.Key == SavedKeys.Achievements)
            return Restored(save)
                .Values.Keys.Union(save.Values.Keys)
                .Where(key => key.StartsWith("dataarchievement", StringComparison.Ordinal));
        var own = DataSaveToServer.TryRead(CopyOf(save))?.Keys ?? new Dictionary<string, object>();
        var spoilt = DataSaveToServer.TryRead(Spoil(CopyOf(save), spoiled))?.Keys ?? own;
        return own
            .Keys.Union(spoilt.Keys)
            .Where(key => !Equals(own.GetValueOrDefault(key), spoilt.GetValueOrDefault(key)));
    }

    static TestGame Restoring(PlayedSave save, string copy, JsonObject members) =>
        save.Launch(before: game => game.App.Register<IWeb>(new CopyWins(ServerReply.Text(copy, members))));

    /// <summary>The record the save would send.</summary>
    static string CopyOf(PlayedSave save) =>
        copies.GetValue(
            save,
            _ =>
            {
                var game = save.Launch();
                var copy = DataSaveToServer.Pack();
                game.Abandon();
                return copy;
            }
        );

    static IEnumerable<KeyValuePair<string, JsonNode?>> Members(string copy) => JsonNode.Parse(copy)!.AsObject();

    static bool HasTwin(JsonObject record, string member) =>
        char.IsLower(member[0]) && record.ContainsKey(char.ToUpperInvariant(member[0]) + member[1..]);

    /// <summary>A member as the spoilers take a stored value: a number, a flag, a text, or a record as its JSON text.</summary>
    static object ValueOf(JsonNode? node) =>
        node switch
        {
            JsonValue value when value.TryGetValue<int>(out var whole) => whole,
            JsonValue value when value.TryGetValue<long>(out var ticks) => ticks,
            JsonValue value when value.TryGetValue<bool>(out var flag) => flag,
            JsonValue value when value.TryGetValue<string>(out var text) => text,
            JsonValue value => value.ToJsonString(),
            null => "null",
            _ => node.ToJsonString(),
        };

    /// <summary>Of a pair of twins the capitalised one is read, so a spoiled lower-case twin is sent alone.</summary>
    static string Spoil(string members, Spoiled spoiled)
    {
        var record = JsonNode.Parse(members)!.AsObject();
        if (HasTwin(record, spoiled.Key))
            record.Remove(char.ToUpperInvariant(spoiled.Key[0]) + spoiled.Key[1..]);
        if (spoiled is { Path: Spoilers.Whole, Kind: "field missing" })
            record.Remove(spoiled.Key);
        else if (spoiled is { Path: Spoilers.Whole, Kind: "null" })
            record[spoiled.Key] = null;
        else
            record[spoiled.Key] = NodeOf(record[spoiled.Key], spoiled.Value);
        return record.ToJsonString();
    }

    /// <summary>A spoiled record goes back in as JSON where it still reads as such, and as a text where it does not.</summary>
    static JsonNode? NodeOf(JsonNode? member, object value)
    {
        if (value is string text && member is JsonObject or JsonArray)
            try
            {
                return JsonNode.Parse(text);
            }
            catch (System.Text.Json.JsonException)
            {
                return JsonValue.Create(text);
            }
        return System.Text.Json.JsonSerializer.SerializeToNode(value);
    }

    /// <summary>A server that answers each save with the given copy, and says that the copy wins.</summary>
    sealed class CopyWins(string reply) : IWeb
    {
        public void Send(ServerRequest request, Action<string> answer) => answer(request.Form is null ? "" : reply);
    }
}
