using System.Collections.Concurrent;

namespace Brindlow.Dev;

/// <summary>
/// A fixed part of the sweep that is quick enough to run with every change: each key of a save in two kinds, chosen
/// in a way that turns with the key, and each kind of nonsense once at least, at every stage where the source has
/// cases.
/// </summary>
public static class SweepSample
{
    /// <summary>
    /// The stage whose remote settings and server's copy are sampled whole. They are alike at every stage but for
    /// the events, so the other stages add the keys that the stages before them lack, and each kind once, so that
    /// every source is met where each stage's own screens show.
    /// </summary>
    public const string FirstStage = "veteran";

    static readonly ConcurrentDictionary<(string Source, string Stage), Lazy<List<Spoiled>>> sampled = new();

    /// <remarks>The middle elements of lists are left to the full sweep.</remarks>
    public static List<Spoiled> Of(IReadOnlyList<Spoiled> all) => Lacking(all, []);

    /// <summary>
    /// The sample of a source at a stage, whose cases are given. A variant of a stage has cases of its own keys alone,
    /// and is sampled whole. Any other stage, as the others for the other sources, adds what the stages before it lack,
    /// and a share of the kinds, so that each such stage is met with the source, and each kind at one of them.
    /// </summary>
    public static List<Spoiled> Of(SweepSource source, string stage, IReadOnlyList<Spoiled> cases) =>
        source == SweepSource.SignIn && !PlayedSave.IsAVariant(stage) ? OfTheSignIn(stage, cases)
        : IsSampledWhole(source, stage) ? Of(cases)
        : source == SweepSource.Store ? OfAnEventGoer(stage, cases)
        : WithEachKind(Lacking(cases, EarlierThan(source, stage)), Spread(cases, stage), ShareOfKinds(stage));

    /// <summary>
    /// The sign-in restores the copy that the server's sample restores at the start, case for case, so its own sample
    /// tries what the sign-in alone does: the copy restored over a game already on the map, at every stage, in each
    /// kind once at the first stage and in a share of the kinds at the others. The copy carries the same members at
    /// every stage, so no stage adds keys of its own.
    /// </summary>
    static List<Spoiled> OfTheSignIn(string stage, IReadOnlyList<Spoiled> cases) =>
        WithEachKind([], Spread(cases, stage), stage == FirstStage ? null : ShareOfKinds(stage));

    static bool IsSampledWhole(SweepSource source, string stage) =>
        (source == SweepSource.Store && !EventGoers.Contains(stage)) || IsSampledWhole(stage);

    /// <summary>The stages of a player for whom the court or the lorry runs, on the first world as the stages before.</summary>
    static readonly string[] EventGoers = ["court", "lorry"];

    static readonly string[] EventRecords = [StoreKey.FoodCourt, StoreKey.FoodLorry, StoreKey.AdoptedEvent];

    /// <summary>
    /// The store where the court or the lorry runs: the events' records whole, as only there do the events' screens
    /// show them, and of a world-0 player's other records, which the stages before hold, what those lack, a share of
    /// the kinds, and what the events' screens read.
    /// </summary>
    static List<Spoiled> OfAnEventGoer(string stage, IReadOnlyList<Spoiled> cases)
    {
        var own = Of([.. cases.Where(each => EventRecords.Contains(each.Key))]);
        var others = Lacking(cases, [.. EarlierThan(SweepSource.Store, stage), .. own]);
        var sample = WithEachKind([.. own, .. others], Spread(cases, stage), ShareOfKinds(stage));
        return [.. sample, .. ReadOnTheEventsScreens(stage, cases, sample)];
    }

    /// <summary>
    /// A case of each key that the event's screens read while they are up and that the sample lacks, once: the screens
    /// show those values as only the events' stages hold them. The two stages take the key's kinds in turn from a place
    /// that the key sets, so that a key read at both meets two kinds, and the kinds are spread over the keys.
    /// </summary>
    static IEnumerable<Spoiled> ReadOnTheEventsScreens(string stage, IReadOnlyList<Spoiled> cases, List<Spoiled> sample)
    {
        var read = PlayedSave.Of(stage).KeysReadOnEventScreens;
        var sampled = sample.Select(each => each.Key).ToHashSet();
        return Sampleable(cases)
            .Where(each => read.Contains(each.Key) && !sampled.Contains(each.Key) && !Spoilers.JoinsOnce(each.Kind))
            .GroupBy(each => each.Key)
            .Select(key => key.ElementAt((int)((Scattered(key.Key) + Array.IndexOf(EventGoers, stage)) % key.Count())));
    }

    static bool IsSampledWhole(string stage) => stage == FirstStage || PlayedSave.IsAVariant(stage);

    /// <summary>
    /// The kinds that a stage sampled in part takes once each: those stages share the kinds between them in turn, and
    /// the first stage has every kind already.
    /// </summary>
    static IEnumerable<string> ShareOfKinds(string stage)
    {
        var sharing = PlayedSave.Stages.Where(each => !IsSampledWhole(each)).ToList();
        return Spoilers.AllKinds.Where((_, place) => place % sharing.Count == sharing.IndexOf(stage));
    }

    /// <summary>
    /// What a case is sampled as: its key, or for a text that a member of the server's copy holds, the member and the
    /// path to the text, so that each record the copy carries is tried, and not only one of each member.
    /// </summary>
    static string RecordOf(Spoiled spoiled) =>
        EmbeddedTexts.InnerPath(spoiled.Path) is null
            ? spoiled.Key
            : $"{spoiled.Key} {EmbeddedTexts.OuterPath(spoiled.Path)}";

    /// <summary>
    /// Each key that the earlier samples have none of, in two kinds where it has two, and each kind that they have
    /// none of, once. A key turns through all but the numbers that do not fit, which join once each, so that their
    /// coming left the choice for each key as it was.
    /// </summary>
    static List<Spoiled> Lacking(IReadOnlyList<Spoiled> all, List<Spoiled> earlier)
    {
        var cases = Sampleable(all);
        var keys = earlier.Select(RecordOf).ToHashSet();
        var sample = cases
            .Where(each => !keys.Contains(RecordOf(each)))
            .GroupBy(RecordOf)
            .SelectMany(TwoKindsOf)
            .ToList();
        return WithEachKind(sample, cases, earlier: earlier);
    }

    /// <summary>
    /// The key's turned case, of a kind that does not join once, and a case of any other kind, chosen as it turns with
    /// the key too: a key tried in one kind alone would leave its other readings untried with every change, as the
    /// text of a number's digits where the number is read.
    /// </summary>
    static IEnumerable<Spoiled> TwoKindsOf(IGrouping<string, Spoiled> key)
    {
        var turning = key.Where(each => !Spoilers.JoinsOnce(each.Kind)).ToList();
        var first = turning.Count > 0 ? turning[Turn(key.Key, turning.Count)] : null;
        if (first is not null)
            yield return first;
        var others = key.Where(each => each.Kind != first?.Kind).ToList();
        if (others.Count > 0)
            yield return others[(int)(Scattered(key.Key) % others.Count)];
    }

    /// <summary>
    /// The sample with the first case of each kind wanted, every kind where none is named, that the cases have and the
    /// sample, with those given, lacks.
    /// </summary>
    static List<Spoiled> WithEachKind(
        List<Spoiled> sample,
        List<Spoiled> cases,
        IEnumerable<string>? wanted = null,
        List<Spoiled>? earlier = null
    )
    {
        var kinds = (earlier ?? []).Concat(sample).Select(each => each.Kind).ToHashSet();
        foreach (var kind in (wanted ?? Spoilers.AllKinds).Where(kind => !kinds.Contains(kind)))
            if (cases.FirstOrDefault(each => each.Kind == kind) is { } first)
                sample.Add(first);
        return sample;
    }

    static List<Spoiled> Sampleable(IReadOnlyList<Spoiled> all) => [.. all.Where(each => !each.IsInTheMiddle)];

    /// <summary>
    /// The cases in an order that turns with the stage and each case, so that the first of each kind is met in other
    /// keys at other stages, and not always in the first key.
    /// </summary>
    static List<Spoiled> Spread(IReadOnlyList<Spoiled> all, string stage) =>
        [
            .. Sampleable(all)
                .OrderBy(each => Scattered($"{stage} {each}"))
                .ThenBy(each => $"{each}", StringComparer.Ordinal),
        ];

    /// <summary>A hash of a text that is the same on every run, unlike the runtime's own.</summary>
    internal static uint Scattered(string text) =>
        text.Aggregate(2166136261u, (hash, letter) => (hash ^ letter) * 16777619u);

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
