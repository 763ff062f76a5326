/*
 * Lists the user properties and pairs one with its text; the constant's own name is the key sent,
 * so renaming it starts a different property.
 */
namespace Brindlow.Game;

/// <summary>
/// Nothing is sent when the value is null.
/// </summary>
public readonly record struct USER_PROPERTIES(USER_PROPERTIES_TYPE user_properties, string? value);

public enum USER_PROPERTIES_TYPE
{
    unlock_level,
    hard_currency_current,
    sort_currency_current,
    time_play,
    consumable_candy_rain,
    consumable_life_saver,
    consumable_30s,
    consumable_3_customer,
    consumable_heart,
    durable_burn_proofer,
    durable_price_doubler,
    durable_auto_serving,
    durable_crazy_combo,
    durable_instant_cook,
    durable_remove_ads,
    soft_currency_ticket,
    consumable_cupcake,
}
