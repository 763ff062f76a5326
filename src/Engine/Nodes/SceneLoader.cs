namespace Brindlow.Engine;

/// <summary>Swaps the scene by name. The swap happens at the start of the step after its preparation has ended.</summary>
public sealed class SceneLoader(App app)
{
    readonly List<Func<string, Func<Node>?>> catalogues = [];
    (SceneLoad Load, Func<Node> Build)? pending;

    public Node? Current { get; private set; }
    public string CurrentName { get; private set; } = "";

    /// <summary>Raised with the new scene's name as the swap happens, before the new scene is built.</summary>
    public event Action<string>? Swapped;

    public void Define(string name, Func<Node> build) => Define(asked => asked == name ? build : null);

    /// <summary>Defines a family of scenes: the catalogue answers a name with its builder, or null.</summary>
    public void Define(Func<string, Func<Node>?> catalogue) => catalogues.Add(catalogue);

    public SceneLoad Load(string name)
    {
        var build =
            catalogues.Select(catalogue => catalogue(name)).FirstOrDefault(found => found is not null)
            ?? throw new ArgumentException($"There is no scene \"{name}\".");
        var load = new SceneLoad(name);
        pending = (load, build);
        return load;
    }

    internal void FinishLoad()
    {
        if (pending is not var (load, build))
            return;
        pending = null;
        Current?.Destroy();
        Current = null;
        CurrentName = load.Name;
        Swapped?.Invoke(load.Name);
        app.Time.MarkSceneLoaded();
        app.Camera.Position = Vector2.Zero;
        app.Guard(build, Enter);
        load.IsDone = true;
    }

    void Enter(Func<Node> build)
    {
        Current = build();
        Current.Depth = -1;
        app.Stage.Add(Current);
    }
}
