namespace Brindlow.Game;

/// <summary>
/// The texts that the code fills with values, each with how many values it gives, and the one way to fill them. A
/// text whose holes do not fit its values never throws: it is told once and shown as the English text filled, or,
/// where that does not fit either, as it is written.
/// </summary>
public static class TextFormat
{
    /// <summary>How many values each filled text is given, so that its holes may be "{0}" up to one less.</summary>
    public static readonly IReadOnlyDictionary<string, int> ValuesOf = new Dictionary<string, int>
    {
        ["guild_unlock"] = 1,
        ["days_ago"] = 1,
        ["hours_ago"] = 1,
        ["chat_joined"] = 1,
        ["chat_left"] = 1,
        ["chat_kicked"] = 1,
        ["inbox_asks"] = 1,
        ["inbox_many_ask"] = 1,
        ["inbox_sent"] = 1,
        ["inbox_many_sent"] = 1,
        ["offer_new_restaurant"] = 1,
    };

    /// <summary>The key's text in the player's language with its holes filled by the values.</summary>
    public static string Fill(string key, params object[] values)
    {
        if (ValuesOf.GetValueOrDefault(key) != values.Length)
            TextFaults.TellOnce(
                key,
                $"The text {key} is filled with {values.Length} values, and its table says otherwise."
            );
        var text = Languagemanager.Get(key);
        if (Filled(text, values) is { } filled)
            return filled;
        TextFaults.TellOnce(key, $"The text {key} has holes that its {values.Length} values do not fit: {text}");
        return Filled(Languagemanager.InEnglish(key), values) ?? text;
    }

    /// <summary>Whether each hole of the text is one of that many values, with no brace astray.</summary>
    public static bool Fits(string text, int values) => Filled(text, new object[values]) is not null;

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
