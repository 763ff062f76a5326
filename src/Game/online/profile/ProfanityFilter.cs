using System.Text.RegularExpressions;

namespace Brindlow.Game;

/// <summary>Finds rude words, web addresses, shouting and runs of punctuation in what players write.</summary>
public static partial class ProfanityFilter
{
    public static bool Finds(string text) => Rude().IsMatch(text) || Shouting().IsMatch(text) || Runs().IsMatch(text);

    public static string Clean(string text)
    {
        text = Rude().Replace(text, found => new string('*', found.Length));
        text = Shouting().Replace(text, found => found.Value.ToLowerInvariant());
        return Runs().Replace(text, found => found.Value[..3]);
    }

    // The short words count only where they stand alone, so that "class" and "cocktail" pass.
    [GeneratedRegex(
        """
            fuck\p{L}* | bitch\p{L}* | asshole\p{L}* | bastard\p{L}* | connard\p{L}* | 死ね | 씨발 | 傻逼
            | (?<!\p{L}) (?: shit(?:ty)? | ass | cunt | dick | cock | slut | whore | wanker | merde | putain | salope | địt ) s? (?!\p{L})
            | https?://\S+ | [\w-]+ \. (?: com | net | org | io ) (?!\p{L})
            """,
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.IgnorePatternWhitespace
    )]
    private static partial Regex Rude();

    [GeneratedRegex(@"\p{Lu}{9,}")]
    private static partial Regex Shouting();

    [GeneratedRegex("[!?.,;:]{4,}")]
    private static partial Regex Runs();
}
