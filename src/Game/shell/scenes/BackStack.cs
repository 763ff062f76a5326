namespace Brindlow.Game;

/// <summary>What the back key runs: the newest entry. An entry is removed by its owner, never by position.</summary>
public sealed class BackStack
{
    readonly List<(object Owner, Action Action)> entries = [];

    public int Count => entries.Count;
    public Action? Top => entries.Count > 0 ? entries[^1].Action : null;

    /// <summary>Puts the owner's entry on top. An owner has one entry at most.</summary>
    public void Push(object owner, Action action)
    {
        Remove(owner);
        entries.Add((owner, action));
    }

    public void Remove(object owner) => entries.RemoveAll(entry => entry.Owner == owner);

    /// <summary>Runs every entry, the newest first. False if one refused to close: it keeps its entry, as do those beneath.</summary>
    public bool CloseAll()
    {
        foreach (var entry in entries.AsEnumerable().Reverse().ToList())
        {
            entry.Action();
            if (entries.Contains(entry))
                return false;
        }
        return true;
    }

    public void Clear() => entries.Clear();
}
