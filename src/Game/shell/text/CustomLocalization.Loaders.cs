/*
 * Fills the shared State with texts in one of two shapes. XML and comma-separated tables go
 * through Install, which replaces mDictionary and the languages, or returns false and changes
 * nothing if there are no rows. Lines of "key = text" go through Set into mOldDictionary, for one
 * language.
 */
using System.Text;
using Microsoft.VisualBasic.FileIO;

namespace Brindlow.Game;

// The game reads only the XML table. The single-language and comma-separated forms are for translators' drafts.
public static partial class CustomLocalization
{
    public delegate string LoadFunction(string path);

    /// <summary>Supplies the table's XML in place of content/text.</summary>
    public static ref LoadFunction? loadFunction => ref State.loadFunction;

    /// <summary>Reads the table, once in a run; failing that, a file of "key = text" lines named after the language.</summary>
    public static bool LoadDictionary(string value)
    {
        if (!State.localizationHasBeenSet)
        {
            // Set before the read, so a table that fails is not tried again until Set clears the
            // flag.
            State.localizationHasBeenSet = true;
            if (loadFunction is { } read ? LoadXML(read("Localization")) : Install(TextTable.Of(App.Current.Content)))
                return true;
        }
        // Where a loadFunction supplies the table, no draft file is looked for.
        if (value == "" || loadFunction is not null)
            return false;
        var file = App.Current.Content.PathOf($"text/{Path.GetFileName(value)}.txt");
        if (!File.Exists(file))
            return false;
        Load(file);
        return true;
    }

    public static bool LoadXML(string xmlString) => Install(TextTable.FromXml(xmlString));

    public static bool LoadCSV(byte[] bytes)
    {
        using var parser = new TextFieldParser(new MemoryStream(bytes)) { Delimiters = [","] };
        var lines = new List<string[]>();
        while (parser.ReadFields() is { } values)
            lines.Add(values);
        return Install(TextTable.FromCsv(lines));
    }

    public static void Load(string file) => Set(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));

    public static void Set(string languageName, byte[] bytes)
    {
        var texts = new Dictionary<string, string>();
        // Only the first "=" splits, so "a = b=c" gives "b=c" for "a". Lines without one are
        // skipped, and a repeated key keeps its last text.
        foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n'))
            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is [var key, var text])
                texts[key] = text;
        Set(languageName, texts);
    }

    public static void Set(string languageName, Dictionary<string, string> dictionary)
    {
        State.mLanguage = languageName;
        State.mOldDictionary = dictionary;
        State.localizationHasBeenSet = false;
        // With no column chosen, Find reads mOldDictionary even while a table is still loaded.
        State.mLanguageIndex = -1;
        State.mLanguages = [languageName];
        App.Current.Store.SetString(LanguageKey, languageName);
    }
}
