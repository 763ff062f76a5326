using System.Collections.Concurrent;
using System.Reflection;

namespace Brindlow.Engine;

/// <summary>The root of the tree: the current scene at the back, and in front of it the nodes that outlive scenes.</summary>
public sealed class Stage : Node
{
    /// <summary>Whether a class of node has an update of its own, by the class: most have none.</summary>
    static readonly ConcurrentDictionary<Type, bool> updatesOfItsOwn = new();

    readonly List<Node> shown = [];

    /// <summary>The shown nodes whose class updates, and the animators, in drawing order: a step asks no other.</summary>
    readonly List<Node> updating = [];
    readonly List<Animator> animators = [];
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
            updating.Clear();
            animators.Clear();
            Collect(this);
            foreach (var node in shown)
                if (node.IsShown)
                    node.StartOnce();
        }
    }

    internal void UpdateNodes()
    {
        StartNewNodes();
        foreach (var node in updating)
            if (node.IsShown)
                App.Guard(node, static each => each.Update());
    }

    internal void AdvanceClips()
    {
        foreach (var animator in animators)
            if (animator is { IsShown: true, IsMoving: true })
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
            if (child is Animator animator)
                animators.Add(animator);
            if (UpdatesOfItsOwn(child.GetType()))
                updating.Add(child);
            Collect(child);
        }
    }

    static bool UpdatesOfItsOwn(Type type) =>
        updatesOfItsOwn.GetOrAdd(
            type,
            static type =>
                type.GetMethod(
                    nameof(Update),
                    BindingFlags.Instance | BindingFlags.NonPublic,
                    Type.EmptyTypes
                )?.DeclaringType != typeof(Node)
        );
}
