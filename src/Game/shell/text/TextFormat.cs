namespace Brindlow.Game;

/// <summary>
/// The texts that the code fills with values, each with the kinds of value it gives, and the one way to fill them. A
/// text whose holes do not fit its values never throws: it is told once and shown as the English text filled, or,
/// where that does not fit either, as it is written.
/// </summary>
public static class TextFormat
{
    /// <summary>What a hole is filled with: a whole number takes a number's format, as "{0:N0}"; words take any.</summary>
    public enum Value
    {
        Number,
        Words,
    }

    /// <summary>The kind of each value that a filled text is given, so that its holes may be "{0}" up to one less.</summary>
    public static readonly IReadOnlyDictionary<string, Value[]> ValuesOf = new Dictionary<string, Value[]>
    {
        ["guild_unlock"] = [Value.Number],
        ["days_ago"] = [Value.Number],
        ["hours_ago"] = [Value.Number],
        ["chat_joined"] = [Value.Words],
        ["chat_left"] = [Value.Words],
        ["chat_kicked"] = [Value.Words],
        ["inbox_asks"] = [Value.Words],
        ["inbox_many_ask"] = [Value.Words],
        ["inbox_sent"] = [Value.Words],
        ["inbox_many_sent"] = [Value.Words],
        ["offer_new_restaurant"] = [Value.Words],
    };

    /// <summary>The key's text in the player's language with its holes filled by the values.</summary>
    public static string Fill(string key, params object[] values)
    {
        var kinds = values.Select(KindOf).ToList();
        if (!ValuesOf.GetValueOrDefault(key, []).SequenceEqual(kinds))
            TextFaults.TellOnce(
                key,
                $"The text {key} is filled with [{string.Join(", ", kinds)}], and its table says otherwise."
            );
        var text = Languagemanager.Get(key);
        if (Filled(text, values) is { } filled)
            return filled;
        TextFaults.TellOnce(key, $"The text {key} has holes that its {values.Length} values do not fit: {text}");
        return Filled(Languagemanager.InEnglish(key), values) ?? text;
    }

    /// <summary>Whether each hole of the text takes the value of its number, with no brace astray.</summary>
    public static bool Fits(string text, Value[] values) => Filled(text, [.. values.Select(SampleOf)]) is not null;

    static object SampleOf(Value value) => value == Value.Number ? 0 : "";

    static Value KindOf(object value) => value is int ? Value.Number : Value.Words;

    static string? Filled(string text, object[] values)
    {
        try
        {
            return string.Format(text, values);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
