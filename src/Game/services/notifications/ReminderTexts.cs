namespace Brindlow.Game;

/// <summary>content/reminders.json: the pools of text keys for morning, noon and evening. In the texts, placeholders stand for emoji.</summary>
public sealed class ReminderTexts
{
    public string[] id = [];
    public string[] txt8h = [];
    public string[] txt12h = [];
    public string[] txt20h = [];

    static readonly string[] emoji = ["🌞", "💓", "📅", "🍔", "🍩", "🍟", "🍨", "🍹"];

    public const string File = "reminders.json";

    public static ReminderTexts Current => App.Current.Content.Read<ReminderTexts>(File);

    public static string Emoji(int index) => string.Concat(Enumerable.Repeat(emoji[index], 3));

    public string Pick(string[] pool) => TextOf(pool[App.Current.LookRandom.Next(pool.Length)]);

    /// <summary>The key's text in the current language, with its emoji.</summary>
    public string TextOf(string key) =>
        id.Index().Aggregate(Reminders.Said(key), (filled, mark) => filled.Replace(mark.Item, Emoji(mark.Index)));
}
