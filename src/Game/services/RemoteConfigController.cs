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
    /// <remarks>An empty value is a setting that the service lacks, which is no fault of its value.</remarks>
    static double? GetNumber(string key)
    {
        var served = GetValue(key);
        if (double.TryParse(served, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number))
            return number;
        return served == "" ? null : NotUnderstood<double>(key);
    }

    /// <summary>
    /// A served whole number, a fraction cut toward zero; one that no whole number holds is not understood.
    /// </summary>
    static int? GetWhole(string key) =>
        GetNumber(key) is not { } number ? null
        : Whole.TowardZero(number) is >= int.MinValue and <= int.MaxValue and var whole ? (int)whole
        : NotUnderstood<int>(key);

    /// <summary>A served number as a float; one that a float holds only as an infinity is not understood.</summary>
    static float? GetSingle(string key) =>
        GetNumber(key) is not { } number ? null
        : float.IsFinite((float)number) ? (float)number
        : NotUnderstood<float>(key);

    /// <summary>Logs a served value that the setting cannot take, which it then keeps as it was.</summary>
    static T? NotUnderstood<T>(string key)
        where T : struct
    {
        App.Current.Log.LogWarning(
            "The remote setting {Key} is served as {Served}, which it cannot take.",
            key,
            GetValue(key)
        );
        return null;
    }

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
