/*
 * Plays one kind of ad through its life: Load asks for it, LoadEnded records the answer in
 * IsReady, Show spends it on an AdCard, and Ended reports how the card closed. An ad must be
 * loaded again after each Show, displayed or not.
 */
namespace Brindlow.Desktop;

public sealed class AdUnit(App app, bool isRewarded) : IAdUnit
{
    const int NoFill = 204;

    string id = "";

    public event Action? Loaded;
    public event Action<int>? LoadFailed;
    public event Action? Displayed;
    public event Action? DisplayFailed;
    public event Action? Clicked;
    public event Action? RewardReceived;
    public event Action? Hidden;
    public event Action<AdImpression?>? RevenuePaid;

    /// <summary>How loading goes. Anything but working also drops the ad that is loaded.</summary>
    public Health Health
    {
        get;
        set
        {
            field = value;
            // Works only keeps an ad that is already loaded; it makes none ready without Load.
            IsReady &= value == Health.Works;
        }
    }

    public bool FailsToDisplay { get; set; }
    public double Revenue { get; set; } = 0.01;
    public int LoadRequests { get; private set; }
    public int TimesShown { get; private set; }
    public bool IsReady { get; private set; }

    /// <summary>
    /// Without a network, Fails replaces the set Health, so even a stalled unit then answers with
    /// LoadFailed.
    /// </summary>
    public void Load()
    {
        LoadRequests++;
        (app.Get<IDevice>().HasNetwork ? Health : Health.Fails).Answer(app, LoadEnded);
    }

    public void Show()
    {
        var canShow = IsReady && !FailsToDisplay;
        IsReady = false;
        if (!canShow)
        {
            // Posted, so the failure arrives after Show has returned, while Displayed is raised
            // inside it.
            app.Work.Post(() => DisplayFailed?.Invoke());
            return;
        }
        TimesShown++;
        app.Stage.Add(new AdCard(isRewarded, () => Clicked?.Invoke(), Ended));
        Displayed?.Invoke();
        RevenuePaid?.Invoke(new(Revenue, "house", id, isRewarded ? "rewarded" : "interstitial"));
    }

    internal AdUnit Called(string unitId)
    {
        id = unitId;
        return this;
    }

    void LoadEnded(bool loaded)
    {
        IsReady = loaded;
        if (loaded)
            Loaded?.Invoke();
        else
            LoadFailed?.Invoke(NoFill);
    }

    void Ended(bool watchedToTheEnd)
    {
        // The reward comes before Hidden, so a listener to Hidden can already know whether it was
        // earned.
        if (isRewarded && watchedToTheEnd)
            RewardReceived?.Invoke();
        Hidden?.Invoke();
    }
}
