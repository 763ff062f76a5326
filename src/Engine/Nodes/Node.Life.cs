namespace Brindlow.Engine;

public partial class Node
{
    bool isAttached;
    bool isCreated;
    bool hasStarted;
    bool announcedShown;
    bool isRegistered;

    /// <summary>The node's own switch. It is seen only while its ancestors are visible too: see <see cref="IsShown"/>.</summary>
    public bool Visible
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.ChildrenChanged();
            RefreshShown();
        }
    } = true;

    /// <summary>On the stage, and visible together with all its ancestors. Only shown nodes are updated.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public void Destroy()
    {
        if (IsDestroyed)
            return;
        Parent?.Detach(this);
        RefreshShown();
        foreach (var node in Descendants().Prepend(this).ToList())
            node.End();
    }

    /// <summary>Makes this node what <c>App.Get</c> answers for its class and its base classes, until it is destroyed.</summary>
    protected void RegisterInstance()
    {
        isRegistered = true;
        for (var type = GetType(); type is not null && type != typeof(Node); type = type.BaseType)
            App.RegisterAs(type, this);
    }

    /// <summary>Once, when the node first joins the stage, shown or not; parents before their children.</summary>
    protected virtual void Created() { }

    /// <summary>Once, in the first step in which the node is shown, before its first update.</summary>
    protected virtual void Started() { }

    protected virtual void Shown() { }

    protected virtual void Hidden() { }

    protected virtual void Destroyed() { }

    /// <summary>Every step while the node is shown, also at time scale 0.</summary>
    protected internal virtual void Update() { }

    protected internal virtual void ApplicationPaused(bool paused) { }

    protected internal virtual void ApplicationFocused(bool focused) { }

    protected internal virtual void ApplicationQuitting() { }

    internal void StartOnce()
    {
        if (hasStarted)
            return;
        hasStarted = true;
        App.Guard(this, static node => node.Started());
    }

    private protected void BecomeRoot() => isAttached = isCreated = IsShown = announcedShown = true;

    void Attach()
    {
        if (isAttached)
        {
            RefreshShown();
            return;
        }

        // All flags are settled before any hook runs, so a hook sees a consistent tree.
        var arrivals = Descendants().Prepend(this).ToList();
        arrivals.ForEach(node => node.isAttached = true);
        SettleShown();
        arrivals.ForEach(node => node.CreateOnce());
        AnnounceShown();
    }

    void CreateOnce()
    {
        if (isCreated || IsDestroyed)
            return;
        isCreated = true;
        App.Guard(this, static node => node.Created());
    }

    void RefreshShown()
    {
        SettleShown();
        AnnounceShown();
    }

    void SettleShown()
    {
        var shown = Visible && Parent is { IsShown: true };
        if (shown == IsShown)
            return;
        IsShown = shown;
        App.Stage.Invalidate();
        if (!shown && hasRoutines)
            App.Scheduler.StopAll(this, alsoDelayedCalls: false);
        foreach (var child in children)
            child.SettleShown();
    }

    void AnnounceShown()
    {
        if (announcedShown == IsShown || !isCreated)
            return;
        announcedShown = IsShown;
        if (IsShown)
            App.Guard(this, static node => node.Shown());
        else
            App.Guard(this, static node => node.Hidden());
        for (var i = 0; i < children.Count; i++)
            children[i].AnnounceShown();
    }

    void End()
    {
        IsDestroyed = true;
        if (hasRoutines)
            App.Scheduler.StopAll(this, alsoDelayedCalls: true);
        if (isCreated)
            App.Guard(this, static node => node.Destroyed());
        if (isRegistered)
            App.Unregister(this);
    }
}
