using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Tells of a text that cannot be shown as written, once a run for each key, as screens ask again and again.</summary>
public static class TextFaults
{
    public static void TellOnce(string key, string message)
    {
        if (OnceARun.IsFirst($"the text {key}"))
            App.Current.Log.LogError("{Message}", message);
    }
}
