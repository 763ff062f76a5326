/*
 * Draws at random without repeats, as each entry drawn leaves the pool.
 */
namespace Brindlow.Game;

static class Lottery
{
    /// <summary>Takes one entry out of the list, at random.</summary>
    public static T TakeAny<T>(this List<T> pool)
    {
        var index = App.Current.Random.Next(pool.Count);
        var drawn = pool[index];
        pool.RemoveAt(index);
        return drawn;
    }

    /// <summary>
    /// The pool is a copy, so the candidates stay whole; asking for more than there are throws.
    /// </summary>
    public static List<T> Several<T>(int count, params IEnumerable<T> candidates)
    {
        List<T> pool = [.. candidates];
        return [.. Enumerable.Range(0, count).Select(_ => pool.TakeAny())];
    }
}
