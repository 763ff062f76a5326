namespace Brindlow.Game.Tests;

[Collection(nameof(RunsAlone))]
public class NothingLostTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(0, 15)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void RandomPlayFindsNoFault(int seed)
    {
        using var monkey = new Monkey(seed);
        var fault = monkey.Play(steps: 400);
        Assert.True(fault is null, $"{fault}\nTo repeat it: ./dev monkey --steps 400 --seed {seed}");
    }

    [Theory]
    [InlineData("}nonsense[")]
    [InlineData("""{"id":7,"value":[null],"index":-9}""")]
    [InlineData(987_654_321)]
    [InlineData(-5)]
    public void AnyOneValueMayBeNonsense(object nonsense)
    {
        var sound = PlayedSave();
        var failures = sound
            .Keys.AsParallel()
            .Select(key => FailureWith(sound, key, nonsense))
            .OfType<string>()
            .ToList();
        Assert.True(failures.Count == 0, string.Join('\n', failures));
    }

    static Dictionary<string, object> PlayedSave()
    {
        using var game = TestGame.OnMap(level: 30);
        game.Wait(3).EnterLevel(30).Wait(5);
        GameManager.instance.endGameControl.Init(100, combo: 0);
        game.Enter(SceneName.Map(0)).Wait(3).App.Quit();
        return new(game.Store.Values);
    }

    static string? FailureWith(Dictionary<string, object> sound, string spoiled, object nonsense)
    {
        var game = new TestGame();
        try
        {
            foreach (var (key, value) in sound)
                Put(game.Store, key, key == spoiled ? nonsense : value);
            game.Start()
                .WaitFor("play")
                .Tap("play")
                .WaitUntil(() => GameManager.Exists || game.SceneName.StartsWith("SLMAP"))
                .Wait(3);
            string[] precious =
            [
                StoreKey.Gems,
                StoreKey.Tickets,
                StoreKey.Medals,
                "gold",
                "dataupgrade0",
                "dataupgrade1",
            ];
            var lost = precious.Where(key =>
                key != spoiled && !Equals(sound.GetValueOrDefault(key), game.Store.Values.GetValueOrDefault(key))
            );
            return lost.Any() ? $"{spoiled}: changed {string.Join(", ", lost)}" : null;
        }
        catch (Exception error)
        {
            return $"{spoiled}: {error.Message} {error.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("Brindlow.Game."))}";
        }
        finally
        {
            game.Abandon();
        }
    }

    static void Put(Store store, string key, object value)
    {
        if (value is int whole)
            store.SetInt(key, whole);
        else if (value is float fraction)
            store.SetFloat(key, fraction);
        else
            store.SetString(key, (string)value);
    }
}
