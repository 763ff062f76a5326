/*
 * Describes the events for hearts, the shop, offer packs, failed purchases and ads. The ad record
 * is filled in by FirebaseControl.LogEventAds. Where a property is an enum, the constant's name is
 * the exact text reported, underscore and case included.
 */
namespace Brindlow.Game;

// The shop, its offers, and ads.

public sealed record Feature_HEARTH_SYSTEM() : EventRecord("hearth_system")
{
    public ACTION_NAME action_name { get; set; }
    public EventValue placement { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _show,
        _buy_hearth,
        _watch_ad_hearth,
    }
}

public sealed record Feature_AD_GEM() : EventRecord("ad_gem")
{
    public ACTION_NAME action_name { get; set; }
    public EventValue ad_count { get; set; }
    /// <summary>
    /// Sends "_true" or "_fail", unlike isOutShop below, whose bool is sent as "_yes" or "_no".
    /// </summary>
    public IS_AUTO is_auto { get; set; }
    public bool? isOutShop { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _show,
        _watch_ad,
    }

    public enum IS_AUTO
    {
        NONE,
        _true,
        _fail,
    }
}

public sealed record Feature_SHOP() : EventRecord("shop")
{
    public EventValue from_button { get; set; }
    /// <summary>
    /// Says what was done, while action_type places the event within the visit; either can be left
    /// at NONE and is then not sent.
    /// </summary>
    public ACTION_NAME action_name { get; set; }
    public TYPE_SHOP type_shop { get; set; }
    public EventValue product_id { get; set; }
    public TYPE_SHOW type_show { get; set; }
    public Phase action_type { get; set; }
    public EventValue duration { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _show,
        _purchase,
    }

    public enum TYPE_SHOP
    {
        NONE,
        _gem_shop,
        _item_shop,
        _pack_shop,
    }

    public enum TYPE_SHOW
    {
        NONE,
        _shop,
    }
}

public sealed record Feature_OFFER_PACK() : EventRecord("offer_pack")
{
    public EventValue countdown { get; set; }
    /// <summary>
    /// Takes text or a number, so a caller can pass 2 and have "2" sent.
    /// </summary>
    public EventValue option_name { get; set; }
    public EventValue number_show { get; set; }
    public EventValue pack_name { get; set; }
    public ACTION_NAME action_name { get; set; }
    public TYPE_PACK type_pack { get; set; }
    public PLACEMENT placement { get; set; }
    /// <summary>
    /// Left null it is not sent, so a report can tell "not a sale" from "not stated".
    /// </summary>
    public bool? isSale { get; set; }
    public bool? isAuto { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _show,
        _choice,
        _buy,
    }

    public enum TYPE_PACK
    {
        NONE,
        _gemx2,
        _start_pack,
        _quick_sale,
        _frequency_sale,
        _pack_9k,
        _game_process_pack,
        _suggested_pack,
    }

    public enum PLACEMENT
    {
        NONE,
        _upgrade,
        _pause_in_game,
        _lose_in_game,
        _replay,
    }
}

public sealed record Feature_IAP_FAIL() : EventRecord("iap_fail")
{
    public ACTION_NAME action_name { get; set; }
    public EventValue product_id { get; set; }
    /// <summary>
    /// Free text, so a reason can be passed on without adding a constant for it.
    /// </summary>
    public EventValue fail_type { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _purchase,
    }
}

/// <summary>
/// A rewarded ad that succeeds at "shop", with a network and without ads removed, sends
/// _ads_reward, shop, _succeed, _yes and _no, in that order.
/// </summary>
public sealed record Feature_AD_STATUS() : EventRecord("ad_status")
{
    public ACTION_NAME action_name { get; set; }
    public EventValue status_Ad_position { get; set; }
    public STATUS_RESULT status_result { get; set; }
    public bool? status_internet { get; set; }
    public bool? status_remove_ads { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _ads_reward,
        _force_ads,
        _,
    }

    /// <summary>
    /// A failure is a value of its own and not the default, so it is sent as "_fail" instead of
    /// being dropped.
    /// </summary>
    public enum STATUS_RESULT
    {
        NONE,
        _fail,
        _succeed,
    }
}
