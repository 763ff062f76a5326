using System.Collections;

namespace Brindlow.Engine;

/// <summary>
/// A thing in the world: a place in the tree, and whatever behaviour a subclass hangs on its hooks. It can be filled
/// with a collection initialiser. Children are drawn in order, so the last lies on top.
/// </summary>
public partial class Node : IEnumerable<Node>
{
    readonly List<Node> children = [];

    public App App { get; } = App.Current;

    /// <summary>What a pool files the node under, and what scripts and tests call it.</summary>
    public string Name { get; set; } = "";

    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => children;

    /// <summary>Orders siblings: a deeper one is drawn later. Equal depths keep the order in which they were added.</summary>
    public int Depth
    {
        get;
        set
        {
            field = value;
            Parent?.Reinsert(this);
        }
    }

    /// <summary>Adds a child. One that has a parent already moves here and keeps its local position.</summary>
    public virtual void Add(Node child)
    {
        child.Parent?.Detach(child);
        child.Parent = this;
        Reinsert(child);
        if (isAttached)
            child.Attach();
        else
            child.RefreshShown();
    }

    /// <summary>Adds each in turn, so that a query can stand in a collection initialiser.</summary>
    public void AddAll(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes.ToList())
            Add(node);
    }

    /// <summary>Moves under another parent without moving on the screen.</summary>
    public void Reparent(Node parent)
    {
        var position = WorldPosition;
        parent.Add(this);
        WorldPosition = position;
    }

    public void BringToFront() => Parent?.Reinsert(this);

    public void SendToBack() => Parent?.Reinsert(this, behindItsEquals: true);

    public void DestroyChildren()
    {
        while (children.Count > 0)
            children[^1].Destroy();
    }

    /// <summary>Every node beneath this one, shown or not, in drawing order.</summary>
    public IEnumerable<Node> Descendants()
    {
        var waiting = new Stack<Node>(children.AsEnumerable().Reverse());
        while (waiting.TryPop(out var node))
        {
            yield return node;
            for (var i = node.children.Count - 1; i >= 0; i--)
                waiting.Push(node.children[i]);
        }
    }

    /// <summary>This node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Closest<T>()
        where T : class => this as T ?? Parent?.Closest<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public override string ToString() => Name == "" ? GetType().Name : Name;

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();

    /// <summary>A child came, went, moved in the order, changed its size or was shown or hidden.</summary>
    protected virtual void ChildrenChanged() { }

    void Reinsert(Node child, bool behindItsEquals = false)
    {
        children.Remove(child);
        var index = children.Count;
        var lowestToPass = behindItsEquals ? child.Depth : child.Depth + 1;
        while (index > 0 && children[index - 1].Depth >= lowestToPass)
            index--;
        children.Insert(index, child);
        ChildrenChanged();
    }

    void Detach(Node child)
    {
        children.Remove(child);
        child.Parent = null;
        ChildrenChanged();
    }
}
