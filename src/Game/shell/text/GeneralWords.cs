namespace Brindlow.Game;

/// <summary>
/// The keys of the words that call a thing by what it is, standing in where content names it by a key that no row
/// has. Each is listed, so that the check can refuse a table that lacks one.
/// </summary>
public static class GeneralWords
{
    public const string Achievement = "achievement";
    public const string Mission = "mission";

    /// <summary>A goal told by its target alone: "[VALUE]" is the target.</summary>
    public const string Goal = "goal_reach";

    public const string Customer = "customer";
    public const string Product = "product";
    public const string Booster = "item_booster";

    /// <summary>What every booster does.</summary>
    public const string BoosterDetail = "tip_boosters";

    public static readonly string[] All = [Achievement, Mission, Goal, Customer, Product, Booster, BoosterDetail];
}
