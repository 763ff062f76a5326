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

    public static ReminderTexts Current => Load(App.Current.Content);

    public static ReminderTexts Load(Content content) =>
        content.ReadMended<ReminderTexts>(
            File,
            (texts, mending) => Mended(TextTable.HasRow(content), texts, mending),
            () => new()
        );

    public IEnumerable<string> AllKeys => txt8h.Concat(txt12h).Concat(txt20h);

    public static string Emoji(int index) => string.Concat(Enumerable.Repeat(emoji[index], 3));

    /// <summary>A text of the pool; none from an empty one.</summary>
    public string? Pick(string[] pool) =>
        pool.Length == 0 ? null : TextOf(pool[App.Current.LookRandom.Next(pool.Length)]);

    /// <summary>The key's text in the current language, with its emoji.</summary>
    public string TextOf(string key) =>
        id.Index().Aggregate(Reminders.Said(key), (filled, mark) => filled.Replace(mark.Item, Emoji(mark.Index)));

    /// <summary>
    /// A placeholder with no emoji of its own is left out, and so is a key that is not there or has no text; a pool
    /// left empty sends no reminder.
    /// </summary>
    static ReminderTexts Mended(Func<string, bool> hasRow, ReminderTexts texts, Mending mending)
    {
        texts.id = Kept(texts.id, nameof(id), mending);
        if (texts.id.Length > emoji.Length)
            mending.Fault(nameof(id), $"there are {emoji.Length} emoji, and so no more placeholders");
        texts.id = [.. texts.id.Take(emoji.Length)];
        texts.txt8h = Pool(texts.txt8h, nameof(txt8h), hasRow, mending);
        texts.txt12h = Pool(texts.txt12h, nameof(txt12h), hasRow, mending);
        texts.txt20h = Pool(texts.txt20h, nameof(txt20h), hasRow, mending);
        return texts;
    }

    static string[] Pool(string[]? keys, string name, Func<string, bool> hasRow, Mending mending)
    {
        var kept = Kept(keys, name, mending);
        // A reminder without its text would be sent as its key.
        foreach (var key in kept.Where(key => !hasRow(key)))
            mending.Fault(key, "there is no such text");
        var pool = kept.Where(hasRow).ToArray();
        if (pool.Length == 0)
            mending.Fault(name, "a pool needs a text");
        return pool;
    }

    static string[] Kept(string[]? keys, string name, Mending mending)
    {
        if (keys is null || keys.Any(string.IsNullOrEmpty))
            mending.Fault(name, "every entry must be a text");
        return [.. (keys ?? []).Where(key => !string.IsNullOrEmpty(key))];
    }
}
