namespace Brindlow.Dev;

/// <summary>
/// A fixed part of the sweep that is quick enough to run with every change: each key of a save once, in a way that
/// turns with the key, and each kind of nonsense once at least.
/// </summary>
public static class SweepSample
{
    /// <remarks>The middle elements of lists are left to the full sweep.</remarks>
    public static List<Spoiled> Of(IReadOnlyList<Spoiled> all)
    {
        var cases = all.Where(each => !each.IsInTheMiddle).ToList();
        var byKey = cases.GroupBy(each => each.Key).Select(group => group.ElementAt(Turn(group.Key, group.Count())));
        var sample = byKey.ToList();
        foreach (var kind in Spoilers.Kinds.Where(kind => sample.All(each => each.Kind != kind)))
            if (cases.FirstOrDefault(each => each.Kind == kind) is { } first)
                sample.Add(first);
        return sample;
    }

    /// <summary>A choice that depends on the key alone, so that the sample is the same on every run.</summary>
    static int Turn(string key, int count) => (int)((uint)key.Sum(letter => letter * 31) % count);
}
