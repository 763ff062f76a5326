using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Brindlow.Game;

/// <summary>
/// Takes out of a record that somebody else wrote the nulls that its reading cannot hold: a member that is null reads
/// as a missing one, and so does an entry of a list of records or texts that may not be null, which is left out. A null
/// entry of a list of values, or of entries that may be null, keeps its place, and the list's reading decides: one read
/// by place keeps the entries after it in theirs.
/// </summary>
/// <param name="options">How the record is read, which tells each member's type.</param>
sealed class ServedNulls(JsonSerializerOptions options)
{
    readonly NullabilityInfoContext nullability = new();

    /// <summary>The node, with its nulls taken out as a record of the type is read.</summary>
    public JsonNode? Within(JsonNode? node, Type type) => Within(node, type, null);

    JsonNode? Within(JsonNode? node, Type type, NullabilityInfo? declared)
    {
        if (node is JsonArray entries)
            WithinList(entries, type, declared);
        else if (node is JsonObject members)
            WithinRecord(members, type, declared);
        return node;
    }

    void WithinList(JsonArray entries, Type type, NullabilityInfo? declared)
    {
        if (EntryOf(type) is not { } entry)
        {
            entries.RemoveAll(item => item is null);
            entries.ToList().ForEach(item => Within(item, typeof(object)));
            return;
        }
        var declaredEntry = declared?.ElementType ?? declared?.GenericTypeArguments.FirstOrDefault();
        if (!entry.IsValueType && declaredEntry?.ReadState != NullabilityState.Nullable)
            entries.RemoveAll(item => item is null);
        foreach (var item in entries)
            Within(item, entry, declaredEntry);
    }

    void WithinRecord(JsonObject members, Type type, NullabilityInfo? declared)
    {
        foreach (var (name, _) in members.Where(member => member.Value is null).ToList())
            members.Remove(name);
        if (ValueOf(type) is { } value)
        {
            var declaredValue = declared?.GenericTypeArguments.ElementAtOrDefault(1);
            foreach (var (_, member) in members)
                Within(member, value, declaredValue);
            return;
        }
        var properties = PropertiesOf(type);
        foreach (var (name, member) in members)
            if (properties.TryGetValue(name, out var property))
                Within(member, property.PropertyType, NullabilityOf(property));
            else
                Within(member, typeof(object));
    }

    /// <summary>The record's members by their names in the text; none for a type that is read as no record.</summary>
    Dictionary<string, JsonPropertyInfo> PropertiesOf(Type type)
    {
        var info = type == typeof(object) ? null : options.GetTypeInfo(type);
        return info?.Kind == JsonTypeInfoKind.Object ? info.Properties.ToDictionary(property => property.Name) : [];
    }

    NullabilityInfo? NullabilityOf(JsonPropertyInfo property) =>
        property.AttributeProvider switch
        {
            FieldInfo field => nullability.Create(field),
            PropertyInfo member => nullability.Create(member),
            _ => null,
        };

    static Type? EntryOf(Type type) =>
        type.IsArray ? type.GetElementType() : GenericArgument(type, typeof(IEnumerable<>), 0);

    static Type? ValueOf(Type type) => GenericArgument(type, typeof(IDictionary<,>), 1);

    static Type? GenericArgument(Type type, Type generic, int place) =>
        Nullable.GetUnderlyingType(type) is null && type != typeof(string)
            ? type.GetInterfaces()
                .Append(type)
                .FirstOrDefault(each => each.IsGenericType && each.GetGenericTypeDefinition() == generic)
                ?.GetGenericArguments()[place]
            : null;
}
