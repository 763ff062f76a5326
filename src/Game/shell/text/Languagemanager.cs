namespace Brindlow.Game;

/// <summary>Chooses the language, and offers the lookup that screens use.</summary>
public sealed class Languagemanager : Node
{
    public static readonly IReadOnlyList<string> Languages =
    [
        CustomLocalization.English,
        "Vietnamese",
        "French",
        "Japanese",
        "Korean",
        "ChineseSimplified",
    ];

    static readonly Dictionary<string, string> bySystemCode = new()
    {
        ["vi"] = "Vietnamese",
        ["fr"] = "French",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["zh"] = "ChineseSimplified",
    };

    public Languagemanager()
    {
        RegisterInstance();
        if (App.Store.FirstTime("defaultlanguage"))
            ChangeLanguage(bySystemCode.GetValueOrDefault(App.Get<IDevice>().SystemLanguage));
    }

    public static Languagemanager instance => App.Current.Get<Languagemanager>();

    /// <summary>The text of a key in the current language. It ends with one blank.</summary>
    public static string Get(string key) => WithBrackets(CustomLocalization.Get(key));

    /// <summary>The key's English text, tidied as <see cref="Get"/> tidies it.</summary>
    public static string InEnglish(string key) =>
        WithBrackets(CustomLocalization.Tidy(CustomLocalization.InEnglish(key)));

    static string WithBrackets(string text) => text.Replace("[nnm]", "<").Replace("[nnd]", ">");

    public static string Upper(string key) => Get(key).ToUpperInvariant();

    /// <summary>The key's text and what follows it on the same line, one blank between them.</summary>
    public static string Joined(string key, object next) => $"{Get(key).TrimEnd()} {next}";

    /// <summary>
    /// A number set in a sentence between two texts. Japanese and Chinese run it into the words;
    /// Korean keeps the blank before it and binds the particle that follows.
    /// </summary>
    public static string Around(string before, object number, string after)
    {
        var (gapBefore, gapAfter) = CustomLocalization.language switch
        {
            "Japanese" or "ChineseSimplified" => ("", ""),
            "Korean" => (" ", ""),
            _ => (" ", " "),
        };
        return $"{Get(before).TrimEnd()}{gapBefore}{number}{gapAfter}{Get(after).TrimEnd()}";
    }

    /// <summary>The key's text as a label of the value: with the colon its language writes, unless the text ends in one.</summary>
    /// <param name="isSpaced">False where the value runs straight on from the colon.</param>
    public static string Labelled(string key, object value, bool isSpaced = true)
    {
        var text = Get(key).TrimEnd();
        var colon =
            text.EndsWith('：') ? ""
            : text.EndsWith(':') ? " "
            : Colon;
        return text + (isSpaced ? colon : colon.TrimEnd()) + value;
    }

    /// <summary>French sets a blank before the colon; Japanese and Chinese write the wide one, which needs none after.</summary>
    static string Colon =>
        CustomLocalization.language switch
        {
            "French" => " : ",
            "Japanese" or "ChineseSimplified" => "：",
            _ => ": ",
        };

    /// <summary>Any name but the six means English. What is on screen keeps its texts until it is built again.</summary>
    public static void ChangeLanguage(string? name) =>
        CustomLocalization.language = Languages.FirstOrDefault(known => known == name) ?? CustomLocalization.English;
}
