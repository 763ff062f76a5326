using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Tells of a text that cannot be shown as written, once a run for each key, as screens ask again and again.</summary>
public static class TextFaults
{
    public static void TellOnce(string key, string message)
    {
        if (App.Current.State<Told>().Keys.Add(key))
            App.Current.Log.LogError("{Message}", message);
    }

    sealed class Told
    {
        public readonly HashSet<string> Keys = [];
    }
}
