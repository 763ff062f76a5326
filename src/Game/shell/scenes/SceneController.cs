namespace Brindlow.Game;

/// <summary>
/// The root of a scene, with what every scene offers its popups: a pool, the back key, an input blocker and the
/// tutorial overlay. Popups ask for <see cref="Current"/>, whichever scene that is.
/// </summary>
public abstract partial class SceneController : Node
{
    public readonly BackStack actionBack = new();
    public readonly TutorialControl tutorialControl = new() { Depth = Layer.Tutorial };
    public readonly Blocker IgnoreBack = new() { Depth = Layer.InputBlocker, Visible = false };

    /// <summary>False while a popup plays its closing clip.</summary>
    public bool isCanBack = true;

    readonly NodePool listPool = new();
    readonly Dictionary<Type, Node> popups = [];

    protected SceneController()
    {
        RegisterInstance();
        Add(Flights);
        Add(tutorialControl);
        Add(IgnoreBack);
    }

    public static SceneController Current => App.Current.Get<SceneController>();

    /// <summary>The parent for whatever flies above the popups.</summary>
    public Node Flights { get; } = new() { Depth = Layer.Flights };

    protected virtual bool IgnoresBackKey =>
        !isCanBack || SystemSheet.IsUp || tutorialControl.Visible || App.Find<LoadingControl>()?.CheckActtive() == true;

    /// <summary>This scene's one popup of a class. It is built, hidden, when it is first asked for.</summary>
    public T PopupOf<T>()
        where T : Node, new()
    {
        if (popups.TryGetValue(typeof(T), out var known))
            return (T)known;
        var popup = new T { Depth = Layer.Popups, Visible = false };
        popups[typeof(T)] = popup;
        return popup.In(this);
    }

    /// <summary>Only the topmost open popup shows its close buttons, so that one on top of another never shows two.</summary>
    public void RestackPopups()
    {
        var open = Children.OfType<ScenePopup>().Where(popup => popup.Visible && !popup.IsClosing).ToList();
        foreach (var (index, popup) in open.Index())
            popup.ShowCloseButtons(isOnTop: index == open.Count - 1);
    }

    /// <summary>A popup has opened, or has gone. A scene whose play stops under its popups follows them here.</summary>
    public virtual void PopupsChanged() { }

    /// <summary>Whether that popup is up, without building it.</summary>
    public bool Shows<T>()
        where T : Node => popups.GetValueOrDefault(typeof(T)) is { Visible: true };

    public T Pool<T>(Template<T> obj, Node trs)
        where T : Node => listPool.Take(obj, obj.Name, trs);

    public T Pool<T>(Template<T> obj, string poolName, Node trs)
        where T : Node => listPool.Take(obj, poolName, trs);

    public void DePool(Node obj) => listPool.Return(obj, obj.Name);

    public void DePool(Node obj, string poolName) => listPool.Return(obj, poolName);

    /// <summary>Blocks taps and the back key until <see cref="DeactiveObject"/>.</summary>
    public void ActiveIgnoreBack()
    {
        IgnoreBack.Visible = true;
        isCanBack = false;
    }

    public void DeactiveObject(Node? obj)
    {
        IgnoreBack.Visible = false;
        obj?.Visible = false;
        isCanBack = true;
    }

    /// <summary>On a map, parks the wish to open the next level until whatever is opening now has closed.</summary>
    public virtual void RePushValueNext() { }

    public void BackBt()
    {
        if (!IgnoresBackKey)
            (actionBack.Top ?? BackWithNothingOpen)();
    }

    protected virtual void BackWithNothingOpen() { }

    protected override void Update()
    {
        if (App.Input.BackPressed)
            BackBt();
    }
}
