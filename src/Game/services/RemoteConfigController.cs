using System.Globalization;
using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Fetches the remote settings at start-up, and then has the game's data set up.</summary>
public sealed partial class RemoteConfigController : Node
{
    public bool IsFetch;

    /// <summary>The game's data has been set up in this run, from here or by the start screen's fall-back.</summary>
    public bool canFinishLoad;

    readonly IRemoteSettings remote;

    public RemoteConfigController()
    {
        RegisterInstance();
        remote = App.Get<IRemoteSettings>();
    }

    public event Action? OnFetchDone;

    public static RemoteConfigController instance => App.Current.Get<RemoteConfigController>();

    public static RemoteConfigController GetInstance() =>
        App.Current.Find<RemoteConfigController>() ?? new RemoteConfigController().In(App.Current.Stage);

    public static string GetValue(string key) => App.Current.Get<IRemoteSettings>().GetValue(key);

    public void Fetch() =>
        remote.Fetch(TimeSpan.Zero, fetched => CallBackMainThreadBack.ExecuteInUpdate(() => FetchEnded(fetched)));

    protected override void Started() => App.Get<IAnalytics>().CheckDependencies(DependenciesChecked);

    /// <summary>A served number; one that is no finite number is not understood, and the setting keeps its value.</summary>
    static double? GetNumber(string key) =>
        double.TryParse(GetValue(key), CultureInfo.InvariantCulture, out var number) && double.IsFinite(number)
            ? number
            : null;

    /// <summary>A served whole number, cut toward zero; one that no whole number holds is not understood.</summary>
    static int? GetWhole(string key) =>
        GetNumber(key) is { } number && Math.Truncate(number) is >= int.MinValue and <= int.MaxValue and var whole
            ? (int)whole
            : null;

    void DependenciesChecked(bool usable)
    {
        App.Log.LogDebug("Analytics usable: {Usable}", usable);
        if (!usable)
        {
            LoadDefaultValue();
            return;
        }
        FirebaseControl.instance.firebaseIsReady = true;
        TrackerController.Instance?.firebaseIsReady = true;
        FirebaseControl.instance.LogEventSessionStart(App.Store.AddInt("ssfs", 1));
        Fetch();
    }

    void FetchEnded(bool fetched)
    {
        App.Log.LogDebug("Fetch {Outcome}", fetched ? "completed" : "failed");
        IsFetch |= fetched;
        if (!fetched)
            LoadDefaultValue();
        if (IsFetch)
            remote.Activate(Apply);
    }

    void Apply()
    {
        RefrectProperties();
        OnFetchDone?.Invoke();
        if (canFinishLoad)
            return;
        canFinishLoad = true;
        RunLongServices.SetUpData();
    }
}
