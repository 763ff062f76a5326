/*
 * Maps wallet items, level goals, limits and rules to picture paths, so that screens need not
 * spell the paths themselves. The argument's enum type picks the overload of Of. Only the coin
 * depends on game state: its path carries the number of the current world, read from
 * DataUserControl at each call.
 */
namespace Brindlow.Game;

/// <summary>The pictures that stand for the same thing on every screen.</summary>
public static class Icons
{
    public const string Gem = "icons/wallet/gem";
    public const string Heart = "icons/wallet/heart";
    public const string Key = "icons/wallet/key";
    public const string Ticket = "icons/wallet/ticket";
    public const string Medal = "icons/wallet/medal";
    public const string Lock = "icons/wallet/lock";

    /// <summary>The current world's coin.</summary>
    public static string Coin => CoinOf(DataUserControl.instance.indexWorld);

    /// <summary>
    /// Worlds count from 0, so the first gives "icons/wallet/coin-0".
    /// </summary>
    public static string CoinOf(int world) => $"icons/wallet/coin-{world}";

    /// <summary>
    /// A target without an arm of its own shows the current world's coin, so its picture changes
    /// with the world.
    /// </summary>
    public static string Of(TypeLevelTarget target) =>
        target switch
        {
            TypeLevelTarget.like => "icons/goals/like",
            TypeLevelTarget.food => "icons/goals/dish",
            TypeLevelTarget.combo => "icons/goals/combo",
            _ => Coin,
        };

    public static string Of(TypeLevel1 limit) =>
        limit == TypeLevel1.time ? "icons/goals/clock" : "icons/goals/customers";

    /// <summary>Null for a level without a rule.</summary>
    public static string? Of(TypeLevel2 rule) =>
        rule switch
        {
            TypeLevel2.notFire => "icons/goals/no-burn",
            TypeLevel2.notTrash => "icons/goals/no-trash",
            TypeLevel2.noAngry => "icons/goals/no-angry",
            TypeLevel2.all => "icons/goals/all-rules",
            TypeLevel2.notclickfail => "icons/goals/no-miss",
            _ => null,
        };
}
