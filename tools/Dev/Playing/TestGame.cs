namespace Brindlow.Dev;

/// <summary>A step of play that cannot be done.</summary>
public sealed class PlayException(string message) : Exception(message);

/// <summary>
/// The real game without a window, on a clock of its own, played as a person plays it. Tests, scripts and the gallery
/// share it. Any fault in the game surfaces as an exception.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public static readonly Content SharedContent = Content.Locate();

    /// <summary>A Wednesday morning.</summary>
    public static readonly DateTimeOffset DefaultStart = new(2027, 1, 6, 10, 0, 0, TimeSpan.Zero);

    static readonly TimeSpan stepLength = TimeSpan.FromSeconds(GameTime.RealDelta);

    /// <summary>
    /// How long a request may wait for the server's reply by the clock on the wall. A game among many on a busy machine
    /// may wait a minute and more for a reply that is on its way; a reply this late is one that never comes.
    /// </summary>
    static readonly TimeSpan serverHangs = TimeSpan.FromMinutes(10);

    readonly int seed;
    readonly Content content;
    readonly Store store;
    readonly bool ownsFolder;
    readonly StoreReads keysRead = new();
    App app;

    /// <summary>A game that is not launched yet, so that its store and its stand-ins can be prepared.</summary>
    /// <param name="data">A real data folder; without one the store lives in memory.</param>
    /// <param name="content">The shipped content unless it is given.</param>
    public TestGame(int seed = 1, DataFolder? data = null, Content? content = null)
    {
        this.seed = seed;
        this.content = content ?? SharedContent;
        store = data?.Store ?? new Store();
        store.KeyRead = keysRead.Note;
        ownsFolder = data is null;
        Folder = data?.Path ?? Directory.CreateTempSubdirectory("brindlow-").FullName;
        (app, StandIns) = Boot();
    }

    public ManualTime Clock { get; } = new(DefaultStart);
    public string Folder { get; }
    public StandIns StandIns { get; private set; }

    /// <summary>The names of the sounds played so far.</summary>
    public List<string> Sounds { get; } = [];

    public LogLines Log { get; } = [];

    /// <summary>Every key that the store was asked for in play, by the game or by whoever plays it.</summary>
    public IEnumerable<string> KeysRead => keysRead.InPlay;

    /// <summary>Raised after each frame, once the frame's changes have gone to the store.</summary>
    public event Action? Stepped;

    /// <summary>Raised with the new scene's name as the scene is swapped, in this run or in any run after it.</summary>
    public event Action<string>? SceneSwapped;

    public WindowSize Size
    {
        get;
        set
        {
            field = value;
            App.Camera.FitTo(value.Width, value.Height);
        }
    } = WindowSize.Standard;

    /// <summary>Reading this makes the game the current one, so that every <c>instance</c> is this game's.</summary>
    public App App
    {
        get
        {
            app.MakeCurrent();
            return app;
        }
    }

    public Store Store => App.Store;
    public string SceneName => App.Scenes.CurrentName;

    /// <summary>Launches the game as the program does. It is then in its intro: see <see cref="Start"/>.</summary>
    public TestGame BeginIntro()
    {
        BrindlowGame.Start(App);
        return Step(3);
    }

    /// <summary>Closes the game and starts it again on the same store.</summary>
    /// <param name="prepare">Sets the new run's stand-ins up before its launch.</param>
    public TestGame Restart(Action<StandIns>? prepare = null)
    {
        Close();
        (app, StandIns) = Boot();
        prepare?.Invoke(StandIns);
        return Start();
    }

    /// <summary>How many steps every run of this game has taken.</summary>
    public long StepsTaken { get; private set; }

    public TestGame Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            Clock.Now += stepLength;
            StepsTaken++;
            app.Step();
            Stepped?.Invoke();
        }
        return this;
    }

    /// <summary>Lets real seconds pass.</summary>
    public TestGame Wait(double seconds) => Step((int)Math.Round(seconds * GameTime.StepsPerSecond));

    public TestGame WaitUntil(Func<bool> isSo, string what = "the condition", double patience = 30)
    {
        App.MakeCurrent();
        for (var left = patience * GameTime.StepsPerSecond; !isSo(); left--)
        {
            if (left <= 0)
                throw new PlayException($"Waited {patience} s in vain for {what}. {Situation()}");
            Step();
        }
        return this;
    }

    public TestGame MoveClock(TimeSpan by)
    {
        Clock.Now += by;
        return this;
    }

    /// <summary>The shown nodes of a class, back to front.</summary>
    public IEnumerable<T> Shown<T>()
        where T : Node => ShownBeneath(App.Stage).OfType<T>();

    /// <summary>
    /// The shown nodes beneath one, in drawing order. A hidden node hides all beneath it, so its branch is skipped: the
    /// watches ask this many times a step, and most of a scene's tree is hidden at any moment.
    /// </summary>
    static IEnumerable<Node> ShownBeneath(Node root)
    {
        var waiting = SpareStacks<Node>.Take();
        try
        {
            PushShownChildren(root, waiting);
            while (waiting.TryPop(out var node))
            {
                yield return node;
                PushShownChildren(node, waiting);
            }
        }
        finally
        {
            SpareStacks<Node>.Give(waiting);
        }
    }

    static void PushShownChildren(Node parent, Stack<Node> waiting)
    {
        var children = parent.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (children[i].IsShown)
                waiting.Push(children[i]);
    }

    /// <summary>The shown nodes of a class, front to back: those of <see cref="Shown{T}"/>, backwards.</summary>
    /// <remarks>Walked so, not copied and reversed: a finger's search mostly ends at the first few.</remarks>
    public IEnumerable<T> ShownTopFirst<T>()
        where T : Node => ShownBeneathTopFirst(App.Stage).OfType<T>();

    /// <summary>
    /// The shown nodes beneath one, last drawn first: a node comes after every node beneath it, and the nodes of its
    /// later children before those of its earlier. A node waits on the stack, marked, until its branch is done.
    /// </summary>
    static IEnumerable<Node> ShownBeneathTopFirst(Node root)
    {
        var waiting = SpareStacks<(Node, bool)>.Take();
        try
        {
            PushShownChildrenLastOnTop(root, waiting);
            while (waiting.TryPop(out var next))
                if (next is (var node, true))
                    yield return node;
                else
                {
                    waiting.Push((next.Item1, true));
                    PushShownChildrenLastOnTop(next.Item1, waiting);
                }
        }
        finally
        {
            SpareStacks<(Node, bool)>.Give(waiting);
        }
    }

    static void PushShownChildrenLastOnTop(Node parent, Stack<(Node, bool)> waiting)
    {
        var children = parent.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].IsShown)
                waiting.Push((children[i], false));
    }

    /// <summary>
    /// The stacks of walks that ended, kept for the next: a stack grown anew for each of the many walks a step fills
    /// the young generation. A walk within another takes a stack of its own; each thread runs games of its own.
    /// </summary>
    static class SpareStacks<T>
    {
        [ThreadStatic]
        static Stack<Stack<T>>? spares;

        public static Stack<T> Take() => (spares ??= new()).TryPop(out var spare) ? spare : new();

        public static void Give(Stack<T> stack)
        {
            stack.Clear();
            (spares ??= new()).Push(stack);
        }
    }

    public bool Shows<T>()
        where T : Node => Shown<T>().Any();

    public bool ShowsText(string text) => Shown<Label>().Any(label => label.Text.Contains(text));

    /// <summary>Minimises the window and restores it after a time away.</summary>
    /// <remarks>Only the clock moves meanwhile: a minimised window takes no steps, and skips the time it lost.</remarks>
    public TestGame Minimise(TimeSpan away)
    {
        App.SetPaused(true);
        MoveClock(away);
        App.SetPaused(false);
        return Step();
    }

    public void Dispose()
    {
        App.Quit();
        Abandon();
    }

    /// <summary>Lets go of a game that may be broken, without asking it to quit.</summary>
    public void Abandon()
    {
        StandIns.Dispose();
        if (ownsFolder)
            Directory.Delete(Folder, recursive: true);
    }

    (App, StandIns) Boot()
    {
        var options = new AppOptions(content, store)
        {
            Time = Clock,
            Log = Log,
            Seed = seed,
            RethrowsErrors = true,
            WaitsForWork = true,
        };
        var booted = new App(options);
        booted.Camera.FitTo(Size.Width, Size.Height);
        booted.Audio.Played += Sounds.Add;
        booted.Scenes.Swapped += name => SceneSwapped?.Invoke(name);
        var standIns = new StandIns(booted, Folder);
        // Its steps wait for the server, so a request may take as long as the machine needs.
        standIns.Server.KeepsOwnTimeouts = false;
        standIns.Server.LongestWait = serverHangs;
        standIns.Device.SystemLanguage = "en";
        ServeEventSettings(standIns);
        return (booted, standIns);
    }

    void Close()
    {
        App.Quit();
        StandIns.Dispose();
    }
}
