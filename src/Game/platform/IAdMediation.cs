namespace Brindlow.Game;

public interface IAdMediation
{
    /// <summary>The short name under which its revenue is reported.</summary>
    string Platform { get; }

    void Initialise(string sdkKey, Action done);

    IAdUnit Interstitial(string unitId);

    IAdUnit Rewarded(string unitId);
}

/// <summary>A slot that holds one ad at a time. Only <see cref="RevenuePaid"/> may be raised off the main thread.</summary>
public interface IAdUnit
{
    event Action Loaded;
    event Action<int> LoadFailed;
    event Action Displayed;
    event Action DisplayFailed;
    event Action Clicked;
    event Action RewardReceived;
    event Action Hidden;
    event Action<AdImpression?> RevenuePaid;

    bool IsReady { get; }

    void Load();

    void Show();
}

/// <param name="Revenue">In US dollars.</param>
public sealed record AdImpression(double Revenue, string Network, string UnitId, string Placement);
