namespace Brindlow.Game.Tests;

/// <summary>
/// The spoiled starts that the rows of some theories pick, tried together on every core the first time a row asks: no
/// core then waits while a row's last case runs alone, nor while another walks the save that the rest are held against.
/// </summary>
sealed class SpoiledBatch(Func<IEnumerable<SpoiledBatch.Row>> rows)
{
    /// <summary>A row of a theory, which picks its cases from those that a source has for a stage's save.</summary>
    public sealed record Row(string Source, string Stage, string Name, Func<List<Spoiled>, List<Spoiled>> Pick);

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
                row.Pick(casesOf[(row.Source, row.Stage)]).Select(spoiled => (row, spoiled))
            )
            .ToList();
        // A case that several rows pick, as a found fault that the sample holds too, is tried once for them all.
        var once = picked.DistinctBy(TriedAs).ToList();
        var failures = SpoiledStart.FailuresOf([
            .. once.Select(each => (PlayedSave.Of(each.row.Stage), SweepSource.Named(each.row.Source), each.spoiled)),
        ]);
        var failureOf = once.Select(TriedAs).Zip(failures).ToDictionary(each => each.First, each => each.Second);
        var byRow = picked
            .Select(each => (First: each.spoiled, Second: failureOf[TriedAs(each)], each.row))
            .ToLookup(each => each.row);
        return rows.ToDictionary(
            row => (row.Source, row.Stage, row.Name),
            row => new Outcome(
                byRow[row].Count(),
                [
                    .. byRow[row]
                        .Where(each => each.Second is not null)
                        .Select(each => Line(row, each.First, each.Second!))
                        .Order(),
                ]
            )
        );
    }

    static (string Source, string Stage, Spoiled Spoiled) TriedAs((Row row, Spoiled spoiled) each) =>
        (each.row.Source, each.row.Stage, each.spoiled);

    static string Line(Row row, Spoiled spoiled, string failure)
    {
        var (save, source) = (PlayedSave.Of(row.Stage), SweepSource.Named(row.Source));
        return $"{spoiled}{DayTurn.Told(save, source, spoiled)}: {failure}\nTo repeat it: {SpoiledStart.RepeatLine(save, spoiled, source)}";
    }
}
