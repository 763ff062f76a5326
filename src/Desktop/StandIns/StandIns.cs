/*
 * Builds the desktop services in its constructor and registers them with the app. The order
 * matters: the settings are registered first because the last step reads them back, and the server
 * link exists before the network and database that are handed it.
 */
namespace Brindlow.Desktop;

/// <summary>The desktop's stand-ins for a phone's services. Making them registers each under its interface.</summary>
public sealed class StandIns : IDisposable
{
    readonly App app;
    readonly List<IDisposable> owned = [];

    public StandIns(App app, string dataFolder)
    {
        this.app = app;
        DataFolder = dataFolder;
        app.Register(SettingsFile.Read<OperatorSettings>(app, dataFolder, "settings.json"));
        Device = Provide<IDevice, DesktopDevice>(new(app, Path.Combine(dataFolder, "device-id")));
        Analytics = Provide<IAnalytics, EventLog>(new(app, Path.Combine(dataFolder, "events.jsonl")));
        // The one event log answers to three interfaces. These two go straight to Register, since
        // a second Provide would list it twice for disposal.
        app.Register<IAttribution>(Analytics);
        app.Register<IAppEvents>(Analytics);
        RemoteSettings = Provide<IRemoteSettings, RemoteSettingsFile>(new(app, dataFolder));
        Video = Provide<IVideoPlayer, ClipVideo>(new(app));
        Ads = Provide<IAdMediation, AdMediation>(new(app));
        Notifications = Provide<ILocalNotifications, NotificationFile>(
            new(app, Path.Combine(dataFolder, "notifications.json"))
        );
        Purchases = Provide<IPurchasing, PretendStore>(new(app));
        Server = Provide<IWeb, ServerLink>(new(app));
        app.Register<ISocialNetwork>(new PretendNetwork(Server, Path.Combine(dataFolder, "sign-in.json")));
        app.Register<IRealtimeDatabase>(new PolledDatabase(app, Server));
        // Connect drops an unfit address with a warning, so a bad setting does not stop
        // construction here.
        if (app.Get<OperatorSettings>().ServerAddress is not "" and var address)
            Server.Connect(address);
    }

    public string DataFolder { get; }
    public DesktopDevice Device { get; }
    public EventLog Analytics { get; }
    public RemoteSettingsFile RemoteSettings { get; }
    public ClipVideo Video { get; }
    public AdMediation Ads { get; }
    public NotificationFile Notifications { get; }
    public PretendStore Purchases { get; }
    public ServerLink Server { get; }

    /// <summary>
    /// Goes in order of creation, so the server link, provided last, waits for its requests after
    /// the others are disposed.
    /// </summary>
    public void Dispose() => owned.ForEach(service => service.Dispose());

    /// <summary>
    /// Registers the service by interface but returns its concrete type, which the properties
    /// expose.
    /// </summary>
    TService Provide<TInterface, TService>(TService service)
        where TService : class, TInterface
    {
        app.Register<TInterface>(service);
        if (service is IDisposable disposable)
            owned.Add(disposable);
        return service;
    }
}
