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
    /// <summary>The earliest moment that a device's clock tells, as its count starts there.</summary>
    public static readonly DateTime EarliestClock = DateTime.UnixEpoch;

    /// <summary>
    /// How far a device's clock may since have been put back from the one that wrote a date: a year, as a clock set to
    /// the wrong year by hand leaves it.
    /// </summary>
    static readonly TimeSpan ClockPutBackAtMost = TimeSpan.FromDays(366);

    /// <summary>
    /// Whether a clock could have written the date: none before the earliest that one tells, nor further ahead of now
    /// than a clock put back leaves it, counted from the start of today as days are.
    /// </summary>
    public static bool IsWithinClocks(DateTime? date, DateTime now) =>
        date >= EarliestClock && date <= now.Date + ClockPutBackAtMost;

    DateTime? date;

    public readonly bool IsNull => date is null;

    public static implicit operator TickDate(DateTime date) =>
        new() { date = DateTime.SpecifyKind(date, DateTimeKind.Utc) };

    /// <summary>No date when the number is outside the calendar, which the reading of its record counts as mended.</summary>
    public static TickDate FromTicks(long ticks)
    {
        if (IsInCalendar(ticks))
            return new DateTime(ticks);
        Json.CountUnreadable();
        return default;
    }

    static bool IsInCalendar(decimal ticks) => ticks >= 0 && ticks <= DateTime.MaxValue.Ticks;

    /// <summary>
    /// The whole ticks of a number, null where there are none. A fraction stands next to a date, and reads as its
    /// nearest whole tick within the calendar, as a fraction where a whole number belongs does; that is counted as mended.
    /// </summary>
    static long? TicksOf(JsonElement number)
    {
        if (number.TryGetInt64(out var whole))
            return whole;
        if (!number.TryGetDecimal(out var fraction) || !IsInCalendar(Whole.Nearest(fraction)))
            return null;
        Json.CountUnreadable();
        return (long)Whole.Nearest(fraction);
    }

    /// <summary>
    /// The date. A missing or unreadable one becomes <paramref name="missing"/>, or the start of today in UTC, and is
    /// kept so; but not while the record is stored again as it was read, lest the repair decide for the record.
    /// </summary>
    public DateTime Read(DateTime? missing = null)
    {
        if (date is null && Json.IsWritingAsRead)
            return Fresh(missing);
        return date ??= Fresh(missing);
    }

    static DateTime Fresh(DateTime? missing) =>
        DateTime.SpecifyKind(missing ?? App.Current.Clock.UtcNow.Date, DateTimeKind.Utc);

    sealed class Converter : JsonConverter<TickDate>
    {
        public override TickDate Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            var value = JsonElement.ParseValue(ref reader);
            if (value.ValueKind == JsonValueKind.String && Store.ParseDate(value.GetString()) is { } written)
                return written;
            if (value.ValueKind == JsonValueKind.Number && TicksOf(value) is { } ticks)
                return FromTicks(ticks);
            // The game writes a null for a date not yet set; anything else that is no date is mended.
            if (value.ValueKind != JsonValueKind.Null)
                Json.CountUnreadable();
            return default;
        }

        public override void Write(Utf8JsonWriter writer, TickDate value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value.date?.Ticks);
    }
}
