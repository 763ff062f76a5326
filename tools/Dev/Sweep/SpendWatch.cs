namespace Brindlow.Dev;

/// <summary>
/// What the walk spends on upgrades, as the career buys them after a level or a lesson has one bought: each count that
/// falls while the upgrades are up, step by step.
/// </summary>
public sealed class SpendWatch
{
    readonly TestGame game;
    readonly Dictionary<string, double> seen;

    public SpendWatch(TestGame game)
    {
        this.game = game;
        seen = Counts();
        game.Stepped += AfterStep;
    }

    /// <summary>What was spent from each count, by its key.</summary>
    public Dictionary<string, double> Spent { get; } = [];

    void AfterStep()
    {
        var now = Counts();
        if (game.App.Find<SceneController>() is UpgradeControl)
            foreach (var (key, count) in now)
                if (seen.GetValueOrDefault(key) - count is > 0 and var paid)
                    Spent[key] = Spent.GetValueOrDefault(key) + paid;
        foreach (var (key, count) in now)
            seen[key] = count;
    }

    Dictionary<string, double> Counts() =>
        FaultWatch.Counts.ToDictionary(key => key, key => AsNumber(game.Store.Values.GetValueOrDefault(key)));

    static double AsNumber(object? value) => value is IConvertible number and not string ? number.ToDouble(null) : 0;
}
