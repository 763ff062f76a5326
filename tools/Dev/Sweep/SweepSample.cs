using System.Collections.Concurrent;

namespace Brindlow.Dev;

/// <summary>
/// A fixed part of the sweep that is quick enough to run with every change: each key of a save once, in a way that
/// turns with the key, and each kind of nonsense once at least.
/// </summary>
public static class SweepSample
{
    /// <summary>
    /// The stage whose remote settings and server's copy are sampled whole. They are alike at every stage but for
    /// the events, so the other stages add only the keys and the kinds that the stages before them lack.
    /// </summary>
    public const string FirstStage = "veteran";

    static readonly ConcurrentDictionary<(string Source, string Stage), Lazy<List<Spoiled>>> sampled = new();

    /// <remarks>The middle elements of lists are left to the full sweep.</remarks>
    public static List<Spoiled> Of(IReadOnlyList<Spoiled> all) => Lacking(all, []);

    /// <summary>
    /// The sample of a source at a stage, whose cases are given. A variant of a stage, as the others for the other
    /// sources, adds only what the stages before it lack.
    /// </summary>
    public static List<Spoiled> Of(SweepSource source, string stage, IReadOnlyList<Spoiled> cases) =>
        (source == SweepSource.Store && !PlayedSave.IsAVariant(stage)) || stage == FirstStage
            ? Of(cases)
            : Lacking(cases, EarlierThan(source, stage));

    /// <summary>
    /// Each key and each kind that the earlier samples have none of, once. A key turns through all but the numbers
    /// that do not fit, which join once each, so that their coming left the choice for each key as it was.
    /// </summary>
    static List<Spoiled> Lacking(IReadOnlyList<Spoiled> all, List<Spoiled> earlier)
    {
        var cases = all.Where(each => !each.IsInTheMiddle).ToList();
        var keys = earlier.Select(each => each.Key).ToHashSet();
        var sample = cases
            .Where(each => !keys.Contains(each.Key) && !Spoilers.IsOutsized(each.Kind))
            .GroupBy(each => each.Key)
            .Select(group => group.ElementAt(Turn(group.Key, group.Count())))
            .ToList();
        var kinds = earlier.Concat(sample).Select(each => each.Kind).ToHashSet();
        foreach (var kind in Spoilers.Kinds.Where(kind => !kinds.Contains(kind)))
            if (cases.FirstOrDefault(each => each.Kind == kind) is { } first)
                sample.Add(first);
        return sample;
    }

    /// <summary>The samples of the stages sampled before this one.</summary>
    static List<Spoiled> EarlierThan(SweepSource source, string stage) =>
        [
            .. InOrder()
                .TakeWhile(each => each != stage)
                .SelectMany(each =>
                    sampled
                        .GetOrAdd(
                            (source.Name, each),
                            _ => new(() => Of(source, each, [.. source.CasesOf(PlayedSave.Of(each))]))
                        )
                        .Value
                ),
        ];

    static IEnumerable<string> InOrder() => [FirstStage, .. PlayedSave.Stages.Where(each => each != FirstStage)];

    /// <summary>A choice that depends on the key alone, so that the sample is the same on every run.</summary>
    static int Turn(string key, int count) => (int)((uint)key.Sum(letter => letter * 31) % count);
}
