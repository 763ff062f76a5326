namespace Brindlow.Game.Tests;

[Collection(nameof(RunsAlone))]
public class NothingLostTests
{
    /// <summary>Broken JSON and JSON of the wrong shape, also where numbers are kept; numbers too big, below zero and
    /// fractional, also where texts are kept.</summary>
    static readonly object[] nonsense = ["}nonsense[", """{"id":7,"value":[null],"index":-9}""", 987_654_321, -5, 0.5f];

    public static TheoryData<string> Stages => [.. PlayedSave.Stages];

    [Theory]
    [MemberData(nameof(Stages))]
    public void AnyOneValueMayBeNonsense(string stage)
    {
        var failures = failuresByStage.Value[stage].Order().ToList();
        Assert.True(failures.Count == 0, $"{failures.Count} failures:\n{string.Join('\n', failures)}");
    }

    /// <summary>
    /// Every stage's values are spoiled together on every core the first time a row asks, so that no core waits
    /// while one stage's last value is tried alone.
    /// </summary>
    static readonly Lazy<ILookup<string, string>> failuresByStage = new(() =>
        PlayedSave
            .Stages.OnAllCores(stage => (Stage: stage, Save: PlayedSave.Of(stage)))
            .SelectMany(each =>
                each.Save.KeysSwept.SelectMany(key => nonsense.Select(value => (each.Stage, each.Save, key, value)))
            )
            .OnAllCores(spoiled => (spoiled.Stage, Failure: FailureWith(spoiled.Save, spoiled.key, spoiled.value)))
            .Where(each => each.Failure is not null)
            .ToLookup(each => each.Stage, each => each.Failure!)
    );

    /// <summary>The nonsense named as the sweep names its kinds, whose derived values are excused by kind.</summary>
    static string KindOf(object held, object nonsense) =>
        (held, nonsense) switch
        {
            (int or float, -5) => "below zero",
            (int or float, 987_654_321) => "huge",
            (int or float, float) => "fractional",
            (not (int or float), "}nonsense[") => "unreadable",
            _ => "wrong kind",
        };

    static string? FailureWith(PlayedSave save, string spoiled, object nonsense)
    {
        var values = save.Values.Select(pair =>
            KeyValuePair.Create(pair.Key, pair.Key == spoiled ? nonsense : pair.Value)
        );
        var what = $"{spoiled} = {nonsense}";
        try
        {
            var game = save.Resume(values);
            game.Abandon();
            var whole = new Spoiled(spoiled, Spoilers.Whole, KindOf(save.Values[spoiled], nonsense), nonsense);
            var mayChange = SpoiledStart.MayChange([spoiled], whole).ToList();
            var mayRise = SpoiledStart.MayRise([spoiled], whole).ToList();
            var lost = save.ChangedIn(game.Store)
                .Except([spoiled, .. mayChange])
                .Where(key =>
                    !SpoiledStart.ChangedWithin(
                        key,
                        mayChange,
                        save.Values[key],
                        game.Store.Values.GetValueOrDefault(key),
                        mayRise
                    )
                );
            var overdrawn = FaultWatch.NegativeIn(game.Store);
            return lost.Any() || overdrawn.Any()
                ? $"{what}: changed {string.Join(", ", lost)}; negative {string.Join(", ", overdrawn)}"
                : null;
        }
        catch (Exception error)
        {
            return $"{what}: {error.Message} {error.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("Brindlow.Game."))}";
        }
    }
}
