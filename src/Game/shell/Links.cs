using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>The pages outside the game, by their names in the settings file.</summary>
public static class Links
{
    public const string Store = "store";
    public const string Privacy = "privacy";
    public const string Feedback = "feedback";
    public const string Community = "community";
    public const string CommunityInApp = "community-app";

    /// <summary>A page that cannot be opened is logged, and the game goes on.</summary>
    public static void Open(string purpose)
    {
        try
        {
            App.Current.Get<IDevice>().OpenLink(OperatorSettings.Current.Link(purpose));
        }
        catch (Exception error)
        {
            App.Current.Log.LogError(error, "The {Purpose} page cannot be opened.", purpose);
        }
    }
}
