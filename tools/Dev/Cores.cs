using System.Collections.Concurrent;

namespace Brindlow.Dev;

public static class Cores
{
    /// <summary>Hands out one item at a time, since games differ widely in length. The results keep their order.</summary>
    public static List<TResult> OnAllCores<T, TResult>(this IEnumerable<T> items, Func<T, TResult> work) =>
        [.. Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering).AsParallel().AsOrdered().Select(work)];
}
