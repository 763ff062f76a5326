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
        var save = PlayedSave.Of(stage);
        var failures = save
            .KeysSwept.SelectMany(key => nonsense.Select(value => (key, value)))
            .OnAllCores(spoiled => FailureWith(save, spoiled.key, spoiled.value))
            .OfType<string>()
            .Order()
            .ToList();
        Assert.True(failures.Count == 0, $"{failures.Count} failures:\n{string.Join('\n', failures)}");
    }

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
            var whole = new Spoiled(spoiled, Spoilers.Whole, "nonsense", nonsense);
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
