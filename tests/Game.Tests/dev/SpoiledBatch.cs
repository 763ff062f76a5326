namespace Brindlow.Game.Tests;

/// <summary>
/// The spoiled starts that the rows of some theories pick, tried together on every core the first time a row asks: no
/// core then waits while a row's last case runs alone, nor while another walks the save that the rest are held against.
/// </summary>
sealed class SpoiledBatch(Func<IEnumerable<SpoiledBatch.Row>> rows)
{
    /// <summary>
    /// A row of a theory, which picks its cases from those that a source has for a stage's save, each with the save it
    /// starts from: the stage's own, or that save a day later.
    /// </summary>
    /// <param name="TakesDetours">
    /// Whether the walks go where a spoiled record calls for, past their round: each detour is a walk more, so only the
    /// rows that need one take it.
    /// </param>
    public sealed record Row(
        string Source,
        string Stage,
        string Name,
        Func<List<Spoiled>, List<(Spoiled Spoiled, PlayedSave Start)>> Pick,
        bool TakesDetours = false
    );

    /// <summary>How many cases a row picked, and what went wrong in them.</summary>
    public sealed record Outcome(int Tried, List<string> Failures);

    readonly Lazy<Dictionary<(string Source, string Stage, string Name), Outcome>> outcomes = new(() =>
        Try([.. rows().DistinctBy(row => (row.Source, row.Stage, row.Name))])
    );

    public Outcome Of(string source, string stage, string name) => outcomes.Value[(source, stage, name)];

    static Dictionary<(string, string, string), Outcome> Try(List<Row> rows)
    {
        // Each stage is played once, as the first source to list its cases asks for it. The server's sources, which
        // restore the copy in three ways before they list a case, go first: the eight stages are played at once, and
        // no core waits at the end on one of them while the others are done.
        var casesOf = rows.Select(row => (row.Source, row.Stage))
            .Distinct()
            .OrderBy(each => each.Source != SweepSource.Server.Name && each.Source != SweepSource.SignIn.Name)
            .OnAllCores(each =>
                (Of: each, Cases: SweepSource.Named(each.Source).CasesOf(PlayedSave.Of(each.Stage)).ToList())
            )
            .ToDictionary(each => each.Of, each => each.Cases);
        var picked = rows.SelectMany(row =>
                row.Pick(casesOf[(row.Source, row.Stage)]).Select(each => (row, each.Spoiled, each.Start))
            )
            .ToList();
        // A case that several rows pick, as a found fault that the sample holds too, is tried once for them all.
        var once = picked.DistinctBy(TriedAs).ToList();
        var failures = SpoiledStart.FailuresOf([
            .. once.Select(each =>
                (each.Start, SweepSource.Named(each.row.Source), each.Spoiled, each.row.TakesDetours)
            ),
        ]);
        var failureOf = once.Select(TriedAs).Zip(failures).ToDictionary(each => each.First, each => each.Second);
        var byRow = picked
            .Select(each => (each.Spoiled, each.Start, Failure: failureOf[TriedAs(each)], each.row))
            .ToLookup(each => each.row);
        return rows.ToDictionary(
            row => (row.Source, row.Stage, row.Name),
            row => new Outcome(
                byRow[row].Count(),
                [
                    .. byRow[row]
                        .Where(each => each.Failure is not null)
                        .Select(each => Line(row, each.Spoiled, each.Start, each.Failure!))
                        .Order(),
                ]
            )
        );
    }

    static (string Source, PlayedSave Start, Spoiled Spoiled, bool TakesDetours) TriedAs(
        (Row row, Spoiled Spoiled, PlayedSave Start) each
    ) => (each.row.Source, each.Start, each.Spoiled, each.row.TakesDetours);

    static string Line(Row row, Spoiled spoiled, PlayedSave start, string failure) =>
        $"{spoiled}{DayTurn.Told(start)}: {failure}\nTo repeat it: {SpoiledStart.RepeatLine(start, spoiled, SweepSource.Named(row.Source))}";
}
