namespace Brindlow.Game;

public sealed class Languagemanager : Node
{
    /// <summary>The text of a key in the current language. It ends with one blank.</summary>
    public static string Get(string key) => key + " ";
}
