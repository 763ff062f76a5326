using static Brindlow.Game.Feature_ITEM.NAME_ITEM;

namespace Brindlow.Game;

/// <summary>Why a level is about to be lost.</summary>
public enum LossReason
{
    RuleBroken,
    OutOfTime,
    OutOfCustomers,
}

/// <summary>The continue that answers one reason: the item that pays for it, and how it is offered.</summary>
public sealed record ContinueKind(
    int RewardId,
    Feature_ITEM.NAME_ITEM Name,
    string AskKey,
    string? AdAskKey = null,
    string? AdIcon = null
)
{
    public DataItemBoosts Item =>
        Game.RewardId.RowOf(RewardId) ?? throw new InvalidOperationException($"No item {RewardId}.");

    public static ContinueKind Of(LossReason reason) =>
        reason switch
        {
            LossReason.OutOfTime => new(
                Game.RewardId.ThirtySeconds,
                _30s,
                "ask_time",
                "ask_time_ad",
                "icons/items/ten-seconds"
            ),
            LossReason.OutOfCustomers => new(
                Game.RewardId.ThreeCustomers,
                _3_customers,
                "ask_customers",
                "ask_customers_ad",
                "icons/items/one-customer"
            ),
            _ => new(Game.RewardId.LifeSaver, _life_saver, "ask_second_chance"),
        };
}
