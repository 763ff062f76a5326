/*
 * Describes the events for coins, gems, items, boosts, tickets and medals. Each pairs a Flow, for
 * gained or spent, with an amount and a placement. A Flow that is not set stays NONE and is left
 * out without an error, so the amount would be sent without its direction.
 */
namespace Brindlow.Game;

// What the player gains and spends.

public sealed record Feature_COIN() : EventRecord("coin")
{
    public Flow type { get; set; }
    /// <summary>
    /// A whole number is converted through long and keeps all its digits: 20 is sent as "20".
    /// </summary>
    public EventValue value { get; set; }
    public EventValue placement { get; set; }
    public TARGET target { get; set; }
    public EventValue world_map { get; set; }

    public enum TARGET
    {
        NONE,
        _upgrade,
    }
}

public sealed record Feature_GEM() : EventRecord("gem")
{
    public Flow type { get; set; }
    public EventValue value { get; set; }
    public EventValue placement { get; set; }
    /// <summary>
    /// Has more constants than the coin's TARGET; the two enums are separate types, so a new
    /// purpose has to be added to each that needs it.
    /// </summary>
    public TARGET target { get; set; }
    public EventValue world_map { get; set; }

    public enum TARGET
    {
        NONE,
        _upgrade,
        _buy_item,
        _buy_heart,
        _buy_customer,
        _refresh_mission,
        _upgrade_cupcake,
        _buy_coin,
    }
}

public sealed record Feature_ITEM() : EventRecord("item")
{
    public Flow type { get; set; }
    public EventValue placement { get; set; }
    public EventValue placement_level { get; set; }
    /// <summary>
    /// Names the item, while value holds the amount; both come after the placement in the event.
    /// </summary>
    public NAME_ITEM name_item { get; set; }
    public EventValue value { get; set; }

    public enum NAME_ITEM
    {
        NONE,
        _candy_rain,
        _life_saver,
        /// <summary>
        /// The text sent is "_30s"; the user property for it is spelled consumable_30s.
        /// </summary>
        _30s,
        _3_customers,
    }
}

public sealed record Feature_BOOST() : EventRecord("boost")
{
    public Flow type { get; set; }
    public EventValue placement { get; set; }
    public EventValue placement_level { get; set; }
    public NAME_BOOST name_boost { get; set; }
    public EventValue value { get; set; }

    public enum NAME_BOOST
    {
        NONE,
        _burn_proofer,
        _price_doubler,
        _crazy_combo,
        _instant_cook,
        _auto_serving,
    }
}

public sealed record Feature_TICKET() : EventRecord("ticket")
{
    public Flow type { get; set; }
    public EventValue value { get; set; }
    public EventValue placement { get; set; }
    /// <summary>
    /// Free text, unlike the enums for coins and gems, so the caller is responsible for consistent
    /// spelling.
    /// </summary>
    public EventValue target { get; set; }
    public EventValue world_map { get; set; }
}

/// <summary>
/// Has the same properties in the same order as Feature_TICKET; only the event name differs.
/// </summary>
public sealed record Feature_MEDAL() : EventRecord("medal")
{
    public Flow type { get; set; }
    public EventValue value { get; set; }
    public EventValue placement { get; set; }
    public EventValue target { get; set; }
    public EventValue world_map { get; set; }
}
