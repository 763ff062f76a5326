namespace Brindlow.Engine;

/// <summary>Hidden nodes waiting for reuse, by key, oldest first.</summary>
public sealed class NodePool
{
    readonly Dictionary<string, Queue<Node>> waiting = [];

    public T Take<T>(Template<T> template, string key, Node parent)
        where T : Node
    {
        T node;
        if (waiting.TryGetValue(key, out var queue) && queue.TryDequeue(out var reused))
        {
            node = (T)reused;
            node.Reparent(parent);
        }
        else
        {
            node = template.Build().Named(key).In(parent);
        }
        node.Visible = true;
        return node;
    }

    /// <summary>Hides the node and files it. A hidden node is ignored, so none is ever filed twice.</summary>
    public void Return(Node node, string key)
    {
        if (!node.Visible)
            return;
        if (!waiting.TryGetValue(key, out var queue))
            waiting[key] = queue = new Queue<Node>();
        queue.Enqueue(node);
        node.Visible = false;
    }
}
