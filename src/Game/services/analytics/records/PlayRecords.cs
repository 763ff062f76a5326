/*
 * Describes the events for levels, upgrades, the cupcake house, live events and the maps. A caller
 * fills in what it knows and calls Log; the rest stays null or NONE and is left out, so one record
 * can serve both the start and the end of a level.
 */
namespace Brindlow.Game;

// Levels, maps and live events.

public sealed record Feature_LEVEL_STATUS() : EventRecord("level_status")
{
    public EventValue level { get; set; }
    public EventValue mode_require { get; set; }
    public EventValue mode_goal { get; set; }
    public EventValue mode_normal { get; set; }
    /// <summary>
    /// Zero losses are sent as "0", since only a null text or "NONE" is dropped.
    /// </summary>
    public EventValue lose_number { get; set; }
    public ACTION_NAME action_name { get; set; }
    public EventValue goal_result { get; set; }
    public Phase action_type { get; set; }
    public DIFFICULT difficult { get; set; }
    /// <summary>
    /// Fractions are kept, but in single precision: 93.25 is sent as "93.25".
    /// </summary>
    public EventValue duration { get; set; }
    public RESULT result { get; set; }
    public EventValue lose_reason { get; set; }
    public TIER tier { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _break,
    }

    /// <summary>
    /// The underscore is needed because a C# name cannot begin with a digit, and it is part of the
    /// text sent: "_1", not "1".
    /// </summary>
    public enum DIFFICULT
    {
        NONE,
        _1,
        _2,
        _3,
    }

    public enum RESULT
    {
        NONE,
        _win,
        _lose,
    }

    public enum TIER
    {
        NONE,
        _1,
        _2,
        _3,
        _4,
    }
}

public sealed record Feature_UPGRADE() : EventRecord("upgrade")
{
    public EventValue from { get; set; }
    public EventValue restaurant { get; set; }
    public EventValue level { get; set; }
    /// <summary>
    /// Free text here, where other records use an enum, so the compiler does not check the
    /// spelling.
    /// </summary>
    public EventValue action_name { get; set; }
    public EventValue level_upgrade { get; set; }
    public bool? recommend { get; set; }
    public Phase action_type { get; set; }
    public EventValue duration { get; set; }
}

public sealed record Feature_CUPCAKE_HOUSE() : EventRecord("cupcake_house")
{
    public EventValue level { get; set; }
    /// <summary>
    /// No conversion from bool exists for this type, so the caller has to supply the text itself.
    /// </summary>
    public EventValue is_Event { get; set; }
    public EventValue level_use { get; set; }
    public EventValue level_use_difficult { get; set; }
    public EventValue level_use_tier { get; set; }
    public ACTION_NAME action_name { get; set; }
    public EventValue level_use_index_res { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _upgrade,
        _watch_ad_skip,
        _collect,
        _use,
    }
}

public sealed record Feature_EVENTS() : EventRecord("events")
{
    public EventValue event_name { get; set; }
    public Phase action_type { get; set; }
    public EventValue duration { get; set; }
    public EventValue number_level_play { get; set; }
}

/// <summary>
/// Has no properties, so the event is sent by name alone. The inherited eventName does not become a
/// parameter, because Parameters reads only what the record itself declares.
/// </summary>
public sealed record Feature_WORLD_MAP() : EventRecord("world_map");

public sealed record Feature_MAP() : EventRecord("map")
{
    public EventValue level { get; set; }
    public EventValue restaurant { get; set; }
    public ACTION_NAME action_name { get; set; }
    /// <summary>
    /// Sent after action_name, as the order follows the declarations.
    /// </summary>
    public EventValue world { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _click_level,
        _click_box,
        _click_car,
    }
}
