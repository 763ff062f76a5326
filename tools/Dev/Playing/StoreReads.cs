using System.Collections.Concurrent;

namespace Brindlow.Dev;

/// <summary>
/// The keys that a game asked its store for, told apart from those that only the copy sent to the server read: the
/// copy reads every key it carries, whether play ever reads it or not.
/// </summary>
sealed class StoreReads
{
    /// <summary>By key, whether play read it, beside the copy.</summary>
    readonly ConcurrentDictionary<string, bool> inPlay = [];

    public IEnumerable<string> InPlay => inPlay.Where(pair => pair.Value).Select(pair => pair.Key);

    public void Note(string key)
    {
        if (!inPlay.GetValueOrDefault(key))
            inPlay[key] = !DataSaveToServer.IsPacking;
    }
}
