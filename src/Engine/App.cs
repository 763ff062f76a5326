using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using Microsoft.Extensions.Logging;

namespace Brindlow.Engine;

/// <summary>One running game. Whatever looks static elsewhere reads through <see cref="Current"/>.</summary>
public sealed class App
{
    static readonly AsyncLocal<App?> current = new();

    readonly Dictionary<Type, object> instances = [];
    readonly bool rethrowsErrors;

    public App(AppOptions options)
    {
        MakeCurrent();
        rethrowsErrors = options.RethrowsErrors;
        Content = options.Content;
        Store = options.Store;
        Log = options.Log;
        Clock = new WallClock(options.Time);
        Random = new Random(options.Seed);
        LookRandom = new Random(~options.Seed);
        Audio = new Audio(this, options.Speakers);
        Work = new BackgroundWork(this, options.WaitsForWork);
        Scheduler = new Scheduler(this);
        Tweens = new TweenRunner(this);
        Stage = new Stage();
        Scenes = new SceneLoader(this);
        Input = new Input(this);
    }

    public static App Current => current.Value ?? throw new InvalidOperationException("No game is running here.");

    /// <summary>The current game, if there is one.</summary>
    public static App? Running => current.Value;

    public Content Content { get; }
    public Store Store { get; }
    public ILogger Log { get; }
    public GameTime Time { get; } = new();
    public WallClock Clock { get; }
    public Camera Camera { get; } = new();
    public Audio Audio { get; }
    public BackgroundWork Work { get; }
    public Stage Stage { get; }
    public SceneLoader Scenes { get; }
    public Input Input { get; }

    /// <summary>The stored keys whose repair this run has logged, so that each is logged once however often it is read.</summary>
    internal HashSet<string> RepairedKeys { get; } = [];

    /// <summary>The source of every draw that can change how the game plays.</summary>
    public Random Random { get; }

    /// <summary>For particles and other looks, so that new art never changes how a level plays.</summary>
    public Random LookRandom { get; }

    /// <summary>Turns a text key into the current language; widgets call it for their captions.</summary>
    public Func<string, string> Translate { get; set; } = key => key;

    public bool QuitRequested { get; private set; }

    /// <summary>The window's drawing, if a window shows the game.</summary>
    public IRenderer? Renderer { get; set; }

    internal Scheduler Scheduler { get; }
    internal TweenRunner Tweens { get; }

    public void MakeCurrent()
    {
        // Writing an AsyncLocal allocates, so it is only written on a change.
        if (current.Value != this)
            current.Value = this;
    }

    /// <summary>Advances the game by exactly 1/60 s.</summary>
    public void Step()
    {
        MakeCurrent();
        Time.Advance();
        Work.HandBack();
        Scenes.FinishLoad();
        Input.Dispatch();
        Stage.StartNewNodes();
        Scheduler.RunDue();
        Stage.UpdateNodes();
        Tweens.Advance();
        Stage.AdvanceClips();
        Scheduler.RunEndOfFrame();
        Store.EndFrame();
    }

    public void SetPaused(bool paused) => Announce(node => node.ApplicationPaused(paused));

    public void SetFocused(bool focused) => Announce(node => node.ApplicationFocused(focused));

    /// <summary>Asks the host to end the game after this step.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Lets the scene, then the run-long nodes, finish their business, and hands the store its last changes.</summary>
    public void Quit() => Announce(node => node.ApplicationQuitting());

    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"There is no {typeof(T).Name} now.");

    public bool Has<T>()
        where T : class => Find<T>() is not null;

    public T? Find<T>()
        where T : class => instances.GetValueOrDefault(typeof(T)) as T;

    /// <summary>This game's one <typeparamref name="T"/>, made on first use. It stands in for static fields.</summary>
    public T State<T>()
        where T : class, new() => Find<T>() ?? Register(new T());

    /// <summary>Makes the instance the answer to <see cref="Get{T}"/>; a node stays so until it is destroyed.</summary>
    public T Register<T>([DisallowNull] T instance)
    {
        instances[typeof(T)] = instance;
        return instance;
    }

    /// <summary>Logs a fault and lets the game go on; under test it fails the test.</summary>
    public void Report(Exception error)
    {
        if (rethrowsErrors)
            ExceptionDispatchInfo.Throw(error);
        Log.LogError(error, "{Message}", error.Message);
    }

    /// <summary>Runs one piece of game code so that its failure does not stop the others.</summary>
    public void Guard(Action action) => Guard(action, static run => run());

    internal void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception error) when (!rethrowsErrors)
        {
            Report(error);
        }
    }

    internal void RegisterAs(Type type, Node node) => instances[type] = node;

    internal void Unregister(Node node)
    {
        foreach (var (type, instance) in instances)
            if (instance == node)
                instances.Remove(type);
    }

    void Announce(Action<Node> hook)
    {
        MakeCurrent();
        foreach (var node in Stage.Descendants().Where(node => node.IsShown).ToList())
            Guard(node, hook);
        Store.EndFrame();
    }
}
