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
    }

    public string DataFolder { get; }

    public void Dispose() => owned.ForEach(service => service.Dispose());

    TService Provide<TInterface, TService>(TService service)
        where TService : class, TInterface
    {
        app.Register<TInterface>(service);
        if (service is IDisposable disposable)
            owned.Add(disposable);
        return service;
    }
}
