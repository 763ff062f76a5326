namespace Brindlow.Game;

/// <summary>Nodes borrowed from the scene's pool for one parent, and given back together.</summary>
public sealed class PooledList<T>(Node parent)
    where T : Node, new()
{
    readonly List<T> taken = [];

    public IReadOnlyList<T> Items => taken;

    public T Take()
    {
        taken.Add(SceneController.Current.Pool(Template.Of<T>(), parent));
        return taken[^1];
    }

    public void Clear()
    {
        foreach (var node in taken)
            SceneController.Current.DePool(node, typeof(T).Name);
        taken.Clear();
    }
}
