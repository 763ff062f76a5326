using System.Text.RegularExpressions;

namespace Brindlow.Game;

/// <summary>content/reminders.json: the pools of text keys for morning, noon and evening. In the texts, placeholders stand for emoji.</summary>
public sealed partial class ReminderTexts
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
            (texts, mending) => Mended(TextTable.HasRow(content), MarksIn(content), texts, mending),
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
    /// A placeholder with no emoji of its own is left out, and so is a key that is not there or has no text, or whose
    /// text holds a mark that no placeholder names, which would be sent as written; a pool left empty sends no
    /// reminder.
    /// </summary>
    static ReminderTexts Mended(
        Func<string, bool> hasRow,
        Func<string, IEnumerable<string>> marksOf,
        ReminderTexts texts,
        Mending mending
    )
    {
        texts.id = Kept(texts.id, nameof(id), mending);
        if (texts.id.Length > emoji.Length)
            mending.Fault(nameof(id), $"there are {emoji.Length} emoji, and so no more placeholders");
        texts.id = [.. texts.id.Take(emoji.Length)];
        var isSendable = IsSendable(hasRow, marksOf, texts.id, mending);
        texts.txt8h = Pool(texts.txt8h, nameof(txt8h), isSendable, mending);
        texts.txt12h = Pool(texts.txt12h, nameof(txt12h), isSendable, mending);
        texts.txt20h = Pool(texts.txt20h, nameof(txt20h), isSendable, mending);
        return texts;
    }

    /// <summary>Whether the key has a text, and one whose every mark is replaced; names the fault if not.</summary>
    static Func<string, bool> IsSendable(
        Func<string, bool> hasRow,
        Func<string, IEnumerable<string>> marksOf,
        string[] placeholders,
        Mending mending
    ) =>
        key =>
        {
            // A reminder without its text would be sent as its key.
            if (!hasRow(key))
            {
                mending.Fault(key, "there is no such text");
                return false;
            }
            var unnamed = marksOf(key).Except(placeholders).ToList();
            if (unnamed.Count > 0)
                mending.Fault(key, $"no placeholder names {string.Join(", ", unnamed)} of its text");
            return unnamed.Count == 0;
        };

    /// <summary>The marks such as "[sun]" in each language's text of the key and of its Mobile row.</summary>
    static Func<string, IEnumerable<string>> MarksIn(Content content) =>
        key =>
        {
            if (!Directory.Exists(content.PathOf("text")))
                return [];
            var rows = TextTable.Of(content).Rows;
            var cells = new[] { key, key + CustomLocalization.MobileSuffix }
                .SelectMany(name => rows.GetValueOrDefault(name) ?? [])
                .OfType<string>();
            return cells.SelectMany(cell => Mark().Matches(cell).Select(found => found.Value)).Distinct();
        };

    [GeneratedRegex(@"\[[a-z]+\]")]
    private static partial Regex Mark();

    static string[] Pool(string[]? keys, string name, Func<string, bool> isSendable, Mending mending)
    {
        var kept = Kept(keys, name, mending);
        var pool = kept.Where(isSendable).ToArray();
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
