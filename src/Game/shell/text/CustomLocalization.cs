using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>The loaded text table, the current language, and the plain lookup.</summary>
public static partial class CustomLocalization
{
    public const string LanguageKey = "Language";
    public const string English = "English";

    /// <summary>Ends the key of a row that stands in for the key's own where that has none.</summary>
    internal const string MobileSuffix = " Mobile";

    public static bool isActive => true;

    public static string language
    {
        get => Loaded.mLanguage;
        set
        {
            if (value == "" || value == State.mLanguage)
                return;
            State.mLanguage = value;
            LoadAndSelect(value);
        }
    }

    public static string[] knownLanguages => Loaded.mLanguages;

    public static IReadOnlyDictionary<string, string?[]> dictionary
    {
        get => Loaded.mDictionary;
        set
        {
            State.mDictionary = value;
            State.localizationHasBeenSet = true;
        }
    }

    /// <summary>The keys that were asked for in this run and have no text.</summary>
    public static IReadOnlySet<string> MissingKeys => State.missingKeys;

    /// <summary>The keys that were asked for in this run and came out as no text at all.</summary>
    public static IReadOnlySet<string> EmptyKeys => State.emptyKeys;

    static Values State => App.Current.State<Values>();

    static Values Loaded
    {
        get
        {
            if (State.mLanguage == "")
                language = StoredLanguage();
            return State;
        }
    }

    /// <summary>
    /// The stored language, once the table is read; English in place of a name the table has no column for, since
    /// selecting that name would empty the table for the rest of the run and be stored again.
    /// </summary>
    static string StoredLanguage()
    {
        var store = App.Current.Store;
        var written = store.GetString(LanguageKey);
        if (written == "" && store.HasKey(LanguageKey))
            Repairs.Note(LanguageKey, "no name", English);
        var stored = written == "" ? English : written;
        if (State.mDictionary.Count == 0)
            LoadDictionary(stored);
        if (State.Header.Contains(stored) || State.mOldDictionary.Count > 0)
            return stored;
        Repairs.Note(LanguageKey, stored, English);
        store.SetString(LanguageKey, English);
        return English;
    }

    /// <summary>The key's text, or else the key, with each word followed by one blank.</summary>
    public static string Get(string key)
    {
        var state = Loaded;
        if (state.Tidied(key) is { } known)
            return known;
        var text = state.Find(key) ?? state.Find(key + MobileSuffix);
        if (text is null && key != "")
            state.missingKeys.Add(key);
        var tidy = Tidy(text ?? key);
        if (tidy == "" && key != "")
            state.emptyKeys.Add(key);
        return state.Keep(key, tidy);
    }

    /// <summary>The text with each word followed by one blank, and "\n" as a line's end; nothing if it has no words.</summary>
    public static string Tidy(string text)
    {
        var words = text.Split([' ', '\t', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        return words.Length == 0 ? "" : (string.Join(' ', words) + " ").Replace("\\n", "\n");
    }

    public static string Localize(string key) => Get(key);

    /// <summary>The key's English text as written, for reports that must read the same in every language.</summary>
    public static string InEnglish(string key)
    {
        var column = Array.IndexOf(Loaded.Header, English);
        return Loaded.mDictionary.GetValueOrDefault(key)?.ElementAtOrDefault(column) is { Length: > 0 } text
            ? text
            : key;
    }

    public static bool Exists(string key) => Loaded.Has(key) || State.Has(key + MobileSuffix);

    public static bool LoadAndSelect(string value)
    {
        if (value != "")
        {
            if (State.mDictionary.Count == 0 && !LoadDictionary(value))
                return false;
            if (SelectLanguage(value))
                return true;
        }
        if (State.mOldDictionary.Count > 0)
            return true;
        State.mDictionary = new Dictionary<string, string?[]>();
        if (value == "")
            App.Current.Store.DeleteKey(LanguageKey);
        return false;
    }

    public static bool SelectLanguage(string language)
    {
        State.mLanguageIndex = Array.IndexOf(State.Header, language);
        if (State.mLanguageIndex < 0)
            return false;
        State.mOldDictionary = [];
        State.mLanguage = language;
        App.Current.Store.SetString(LanguageKey, language);
        return true;
    }

    static bool Install(TextTable? table)
    {
        if (table is null || table.Rows.Count == 0)
            return false;
        State.mLanguages = table.Languages;
        State.mDictionary = table.Rows;
        table.Rejected.ForEach(message => App.Current.Log.LogError("{Message}", message));
        return true;
    }

    sealed class Values
    {
        public readonly HashSet<string> missingKeys = [];
        public readonly HashSet<string> emptyKeys = [];
        public LoadFunction? loadFunction;
        public bool localizationHasBeenSet;
        public string[] mLanguages = [];
        public Dictionary<string, string> mOldDictionary = [];
        public IReadOnlyDictionary<string, string?[]> mDictionary = new Dictionary<string, string?[]>();
        public int mLanguageIndex = -1;
        public string mLanguage = "";

        /// <summary>Texts as <see cref="Get"/> returns them, which screens ask for again every second.</summary>
        readonly Dictionary<string, string> tidied = [];
        (object Table, object OldTable, int Column) tidiedFrom;

        public string? Tidied(string key)
        {
            if (tidiedFrom != (mDictionary, mOldDictionary, mLanguageIndex))
            {
                tidied.Clear();
                tidiedFrom = (mDictionary, mOldDictionary, mLanguageIndex);
            }
            return tidied.GetValueOrDefault(key);
        }

        public string Keep(string key, string text) => tidied[key] = text;

        /// <summary>The language of each column.</summary>
        public string?[] Header => mDictionary.GetValueOrDefault(TextTable.HeaderKey) ?? [];

        public bool Has(string key) => mDictionary.ContainsKey(key) || mOldDictionary.ContainsKey(key);

        public string? Find(string key) =>
            mLanguageIndex >= 0 && mDictionary.TryGetValue(key, out var cells)
                ? cells.ElementAtOrDefault(mLanguageIndex)
                : mOldDictionary.GetValueOrDefault(key);
    }
}
