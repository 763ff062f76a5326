/*
 * Ties an ad unit's events to one loading flag, so that a new load starts when an ad is hidden or
 * fails to show. A failed load is tried again after a delay that doubles up to a ceiling.
 */
using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Keeps one ad unit loaded, waiting longer after each failure in a row.</summary>
sealed class AdLoader : Node
{
    const int LongestWaitExponent = 6;

    int retryAttempt;
    bool isLoading;

    public AdLoader(IAdUnit unit)
    {
        Unit = unit;
        unit.Loaded += Loaded;
        unit.LoadFailed += LoadFailed;
        unit.Displayed += () => isLoading = false;
        unit.DisplayFailed += Reload;
        unit.Hidden += Reload;
    }

    public IAdUnit Unit { get; }

    public void Load()
    {
        // The delayed retry and calls from AdsControl both arrive here, so a second request during
        // a load does nothing.
        if (isLoading || Unit.IsReady)
            return;
        isLoading = true;
        Unit.Load();
    }

    protected override void Created() => Load();

    void Reload()
    {
        isLoading = false;
        Load();
    }

    void Loaded()
    {
        isLoading = false;
        retryAttempt = 0;
    }

    void LoadFailed(int errorCode)
    {
        App.Log.LogDebug("An ad failed to load: {Code}", errorCode);
        isLoading = false;
        // The count rises before the shift, so failures in a row wait 2, 4, 8 and so on up to 64;
        // a successful load starts again at 2.
        After(1 << Math.Min(LongestWaitExponent, ++retryAttempt), Load);
    }
}
