using System.Text.RegularExpressions;

namespace Brindlow.Game;

/// <summary>
/// Finds rude words in what players write. Names and chat lines are held to more: no web addresses, shouting or runs
/// of punctuation either. A guild's name is held to its word lists only.
/// </summary>
public static partial class ProfanityFilter
{
    /// <summary>All the checks: rude words, web addresses, shouting and runs of punctuation.</summary>
    public static bool Finds(string text) =>
        FindsRudeWord(text) || Address().IsMatch(text) || Shouting().IsMatch(text) || Runs().IsMatch(text);

    /// <summary>The word lists alone.</summary>
    public static bool FindsRudeWord(string text) => Rude().IsMatch(text);

    public static string Clean(string text)
    {
        text = Rude().Replace(text, Starred);
        text = Address().Replace(text, Starred);
        text = Shouting().Replace(text, found => found.Value.ToLowerInvariant());
        return Runs().Replace(text, found => found.Value[..3]);
    }

    static string Starred(Match found) => new('*', found.Length);

    // The short words count only where they stand alone, so that "class" and "cocktail" pass.
    [GeneratedRegex(
        """
            fuck\p{L}* | bitch\p{L}* | asshole\p{L}* | bastard\p{L}* | connard\p{L}* | 死ね | 씨발 | 傻逼
            | (?<!\p{L}) (?: shit(?:ty)? | ass | cunt | dick | cock | slut | whore | wanker | merde | putain | salope | địt ) s? (?!\p{L})
            """,
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Rude();

    [GeneratedRegex(
        @"https?://\S+ | [\w-]+ \. (?: com | net | org | io ) (?!\p{L})",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Address();

    [GeneratedRegex(@"\p{Lu}{9,}")]
    private static partial Regex Shouting();

    [GeneratedRegex("[!?.,;:]{4,}")]
    private static partial Regex Runs();
}
