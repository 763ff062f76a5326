/*
 * Describes the events for missions, daily rewards, stickers and outfits. EventRecord.Parameters
 * reads the properties by reflection, so their names and their order of declaration are what is
 * sent. Renaming or moving one therefore changes the report.
 */
namespace Brindlow.Game;

// Rewards, stickers and outfits.

public sealed record Feature_DAILY_MISSION() : EventRecord("daily_mission")
{
    /// <summary>
    /// Declared first, so it comes first among the parameters when it is set.
    /// </summary>
    public EventValue duration { get; set; }
    public Phase action_type { get; set; }
    public ACTION_NAME action_name { get; set; }

    public enum ACTION_NAME
    {
        /// <summary>
        /// Has the value zero, so it is what an unset property holds, and its name is the text that
        /// Parameters filters out. It has to stay first in the enum.
        /// </summary>
        NONE,
        _watch_ad_refresh,
        _gem_refresh,
        _collect_mission,
        _collect_box,
    }
}

public sealed record Feature_DAILY_REWARD() : EventRecord("daily_reward")
{
    public TYPE type { get; set; }
    /// <summary>
    /// Nullable so that unset differs from false: null is left out, while false is sent as "_no".
    /// </summary>
    public bool? watch_ad { get; set; }
    /// <summary>
    /// Day 0 is sent as "0"; only a value that was not assigned is left out.
    /// </summary>
    public EventValue day { get; set; }
    public Phase action_type { get; set; }
    public EventValue duration { get; set; }

    public enum TYPE
    {
        NONE,
        _collect,
    }
}

public sealed record Feature_CUSTOMERS_SHOP_NEW() : EventRecord("customers_shop_new")
{
    public POPUP_NAME popup_name { get; set; }
    public EventValue customer_name { get; set; }
    public ACTION_NAME action_name { get; set; }

    public enum POPUP_NAME
    {
        NONE,
        _box_ui,
        _customer_shop,
    }

    public enum ACTION_NAME
    {
        NONE,
        _show,
        _collect_ticket,
        _unlock_box,
        _open_box,
        _collect_sticker,
        _unlock_character,
        _use_character,
        _select_character,
        _character_really_unlock,
    }
}

public sealed record Feature_DRESS_UP() : EventRecord("dress_up")
{
    /// <summary>
    /// A time of 12.5 is sent as "12.5".
    /// </summary>
    public EventValue time_shop { get; set; }
    public ACTION_NAME action_name { get; set; }
    public EventValue item_name { get; set; }
    public ACTION_TYPE action_type { get; set; }
    public EventValue item_price { get; set; }
    public CHARACTER character { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _in,
        _out,
        _buy_item,
        _try,
        _select,
        _buy_fail,
    }

    public enum ACTION_TYPE
    {
        NONE,
        _gem,
        _coin,
        _ticket,
    }

    public enum CHARACTER
    {
        NONE,
        _female,
        _male,
    }
}
