namespace Brindlow.Dev;

/// <summary>Plays at random from one save. All it does is a line of a drive script, so a fault can be played again.</summary>
public sealed class Monkey : IDisposable
{
    /// <summary>A player who switches away comes back within seconds, or after some minutes.</summary>
    const int MostSecondsAway = 600;

    /// <summary>Level number and world; level 0 is an empty data folder.</summary>
    static readonly (int Level, int World)[] stages =
    [
        (0, 0),
        (3, 0),
        (9, 0),
        (15, 0),
        (18, 0),
        (26, 0),
        (42, 0),
        (80, 0),
        (115, 0),
        (5, 1),
        (12, 2),
        (20, 3),
        (12, 4),
        (45, 4),
        (90, 4),
    ];

    static readonly string[] clockJumps = ["+31m", "+3h", "+1d", "+4d", "+40d", "-2h", "-3d"];
    static readonly string[] services = ["ads", "purchases", "network"];

    readonly int seed;
    readonly Random random;
    readonly TestGame game;
    readonly DriveScript script;

    /// <param name="prepare">Sets the game up before the monkey watches it; a test plants a fault this way.</param>
    public Monkey(int seed, Action<TestGame>? prepare = null)
    {
        this.seed = seed;
        random = new Random(seed);
        game = new TestGame(seed);
        prepare?.Invoke(game);
        script = new DriveScript(game, TextWriter.Null, _ => { });
    }

    /// <summary>What has been done so far, for <c>./dev drive --seed</c> with this monkey's seed.</summary>
    public List<string> Lines { get; } = [];

    /// <returns>The fault, or null when there was none.</returns>
    public string? Play(int steps)
    {
        try
        {
            Prepare();
            for (var step = 0; step < steps; step++)
                Act(WaitForAWayOn());
            return null;
        }
        catch (Exception error)
        {
            return error is PlayException ? error.Message : error.ToString();
        }
    }

    public void Dispose() => game.Abandon();

    void Prepare()
    {
        if (stages[Math.Abs(seed % stages.Length)] is (> 0 and var level, var world))
        {
            Do($"progress {level} {world}");
            Do($"set {StoreKey.Gems} {Pick([0, 60, 3000])}");
            Do($"set {StoreKey.Tickets} {Pick([0, 2000])}");
        }
        Do($"clock +{random.Next(28)}d");
        Do("wait 1");
    }

    /// <remarks>The script's watch calls it a dead end when nothing leads on for too long.</remarks>
    List<Button> WaitForAWayOn()
    {
        while (!script.Watch.SawAWayOn)
            Do("wait 1");
        return game.Tappable().ToList();
    }

    void Act(List<Button> buttons)
    {
        var line = random.Next(1000) switch
        {
            < 640 => $"tap {Text(game.Reach(Pick(buttons)) ?? default)}",
            < 700 => $"tap {Text(AnyPoint())}",
            < 730 => $"drag {Text(AnyPoint())} {Text(AnyPoint())}",
            < 790 => "back",
            < 975 => $"wait {Pick(["0.1", "0.3", "0.5", "1", "3", "12"])}",
            < 982 => $"minimise {random.Next(3, MostSecondsAway)}s",
            < 990 => $"clock {Pick(clockJumps)}",
            < 997 => $"{Pick(["break", "mend"])} {Pick(services)}",
            _ => "restart",
        };
        Do(line);
        if (game.App.Input.Focus is not null)
            Do($"type {Pick(["Ann", "12", "3-2", "<b>..", "\\b\\b", "\\n"])}");
        if (game.App.QuitRequested)
            Do("restart");
        if (random.Next(2) == 0)
            Do("wait 0.4");
    }

    void Do(string line)
    {
        Lines.Add(line);
        script.Do(line);
    }

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    Vector2 AnyPoint() =>
        game.App.Camera.View.Size * new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);

    static string Text(Vector2 point) => FormattableString.Invariant($"{point.X:0} {point.Y:0}");
}
