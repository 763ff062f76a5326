using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlow.Engine;

/// <summary>
/// A flag of a record, which another writer may write as 1 or 0: read so, it means the flag, and is counted as mended,
/// so that the record is stored again as it is written here. Any other number is no flag.
/// </summary>
sealed class FlagsAsNumbers : JsonConverter<bool>
{
    public override bool Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number)
            return reader.GetBoolean();
        if (!reader.TryGetInt32(out var number) || number is not (0 or 1))
            throw new JsonException("A flag is written true or false, or 1 or 0.");
        DefaultWhereUnreadable.CountMended();
        return number == 1;
    }

    public override void Write(Utf8JsonWriter writer, bool flag, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(flag);
}
