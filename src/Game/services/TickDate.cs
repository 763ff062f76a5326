using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlow.Game;

/// <summary>
/// A date field of a stored record. It is written as ticks; earlier versions wrote a text, or nothing at all.
/// <code>public DateTime EndDate { get => endDate.Read(); set => endDate = value; }</code>
/// </summary>
[JsonConverter(typeof(Converter))]
public struct TickDate
{
    DateTime? date;

    public readonly bool IsNull => date is null;

    public static implicit operator TickDate(DateTime date) =>
        new() { date = DateTime.SpecifyKind(date, DateTimeKind.Utc) };

    /// <summary>No date when the number is outside the calendar.</summary>
    public static TickDate FromTicks(long ticks) =>
        ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks) : default(TickDate);

    /// <summary>The date. A missing or unreadable one becomes <paramref name="missing"/>, or the start of today in UTC.</summary>
    public DateTime Read(DateTime? missing = null) =>
        date ??= DateTime.SpecifyKind(missing ?? App.Current.Clock.UtcNow.Date, DateTimeKind.Utc);

    sealed class Converter : JsonConverter<TickDate>
    {
        public override TickDate Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var value = JsonElement.ParseValue(ref reader);
            if (value.ValueKind == JsonValueKind.String && Store.ParseDate(value.GetString()) is { } written)
                return written;
            if (value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var ticks))
                return FromTicks(ticks);
            return default;
        }

        public override void Write(Utf8JsonWriter writer, TickDate value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.date?.Ticks);
    }
}
