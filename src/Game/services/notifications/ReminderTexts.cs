namespace Brindlow.Game;

/// <summary>content/reminders.json: the pools for morning, noon and evening, in which placeholders stand for emoji.</summary>
public sealed class ReminderTexts
{
    public string[] id = [];
    public string[] txt8h = [];
    public string[] txt12h = [];
    public string[] txt20h = [];

    static readonly string[] emoji = ["🌞", "💓", "📅", "🍔", "🍩", "🍟", "🍨", "🍹"];

    public static ReminderTexts Current => App.Current.Content.Read<ReminderTexts>("reminders.json");

    public static string Emoji(int index) => string.Concat(Enumerable.Repeat(emoji[index], 3));

    public string Pick(string[] pool) => WithEmoji(pool[App.Current.LookRandom.Next(pool.Length)]);

    public string WithEmoji(string text) =>
        id.Index().Aggregate(text, (filled, mark) => filled.Replace(mark.Item, Emoji(mark.Index)));
}
