namespace Brindlow.Game;

/// <summary>What whoever publishes the game fills in: content/settings.json, overridden by the data folder's.</summary>
public sealed class OperatorSettings
{
    /// <summary>Unlocks the developer panel. While it is empty the panel stays locked.</summary>
    public string DeveloperPhrase { get; set; } = "";

    /// <summary>The game server's base address. While it is empty the game hosts a server of its own.</summary>
    public string ServerAddress { get; set; } = "";

    public string AdSdkKey { get; set; } = "";
    public string InterstitialAdUnitId { get; set; } = "";
    public string RewardedAdUnitId { get; set; } = "";

    /// <summary>When this app is installed, the fan page opens in it.</summary>
    public string SocialAppPackage { get; set; } = "";

    /// <summary>What the attribution service calls a purchase.</summary>
    public string PurchaseEventToken { get; set; } = "";

    /// <summary>Addresses by their purpose, such as "store" or "privacy".</summary>
    public Dictionary<string, string> Links { get; set; } = [];

    public static OperatorSettings Current => App.Current.Get<OperatorSettings>();

    public string Link(string purpose) => Links.GetValueOrDefault(purpose, "");
}
