namespace Brindlow.Engine;

/// <summary>The root of the tree: the current scene at the back, and in front of it the nodes that outlive scenes.</summary>
public sealed class Stage : Node
{
    readonly List<Node> shown = [];
    bool isStale;

    internal Stage() => BecomeRoot();

    internal void Invalidate() => isStale = true;

    internal void StartNewNodes()
    {
        // Starting a node may show others, which must start before this step updates them.
        while (isStale)
        {
            isStale = false;
            shown.Clear();
            Collect(this);
            foreach (var node in shown)
                if (node.IsShown)
                    node.StartOnce();
        }
    }

    internal void UpdateNodes()
    {
        StartNewNodes();
        foreach (var node in shown)
            if (node.IsShown)
                App.Guard(node, static each => each.Update());
    }

    internal void AdvanceClips()
    {
        foreach (var node in shown)
            if (node is Animator { IsShown: true, IsMoving: true } animator)
                App.Guard(animator, static each => each.Advance());
    }

    void Collect(Node parent)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Visible)
                continue;
            shown.Add(child);
            Collect(child);
        }
    }
}
