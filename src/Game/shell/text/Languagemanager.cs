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
    public static string Get(string key) => CustomLocalization.Get(key).Replace("[nnm]", "<").Replace("[nnd]", ">");

    public static string Upper(string key) => Get(key).ToUpperInvariant();

    /// <summary>The key's text and what follows it on the same line, one blank between them.</summary>
    public static string Joined(string key, object next) => $"{Get(key).TrimEnd()} {next}";

    /// <summary>Any name but the six means English. What is on screen keeps its texts until it is built again.</summary>
    public static void ChangeLanguage(string? name) =>
        CustomLocalization.language = Languages.FirstOrDefault(known => known == name) ?? CustomLocalization.English;
}
