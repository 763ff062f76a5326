namespace Brindlow.Game;

/// <summary>The clips that the game plays on a customer by name, each of which the customers' rig must have.</summary>
public static class CustomerClips
{
    public const string Idle = "idle";
    public const string Angry = "angry";
    public const string Run = "run";
    public const string RunAngry = "runangry";

    /// <summary>Out of sight between visits.</summary>
    public const string Wait = "wait";

    /// <summary>A dish has come, and more are awaited.</summary>
    public const string Pleased = "happy1";

    /// <summary>The whole order has come.</summary>
    public const string Delighted = "happy2";
}
