/*
 * Gives purchase, session and offer events the same form as the other records, so filling one in
 * and calling Log is enough to send it. Enum properties limit the caller to fixed words, while
 * EventValue properties take text or numbers.
 */
namespace Brindlow.Game;

// Events that the reports know, but that nothing logs at present.

public sealed record Feature_EVENTNAME() : EventRecord("EventName");

public sealed record Feature_IN_APP_PURCHASE() : EventRecord("in_app_purchase")
{
    public EventValue product_id { get; set; }
    /// <summary>
    /// Given as a double, a price passes through single precision; 4.99 still reads "4.99".
    /// </summary>
    public EventValue value_in_usd { get; set; }
}

public sealed record Feature_SESSION_START() : EventRecord("session_start");

public sealed record Feature_OFFER_PACK_NEW() : EventRecord("offer_pack_new")
{
    public EventValue countdown { get; set; }
    public EventValue time_show { get; set; }
    public EventValue session_show { get; set; }
    public EventValue value_in_usd { get; set; }
    public ACTION_NAME action_name { get; set; }
    /// <summary>
    /// A closed list here, while Feature_OFFER_PACK takes free text for the same parameter name.
    /// </summary>
    public OPTION_NAME option_name { get; set; }
    public TYPE_PACK type_pack { get; set; }
    public bool? isAuto { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _show,
        _choice,
        _buy,
    }

    public enum OPTION_NAME
    {
        NONE,
        _free,
        _option1,
        _option2,
    }

    public enum TYPE_PACK
    {
        NONE,
        _new_quick_sale,
    }
}

/// <summary>
/// Has the same parameters as Feature_OFFER_POPUP_SALE; the event name and the type_show constant
/// tell the two apart.
/// </summary>
public sealed record Feature_OFFER_SALE() : EventRecord("offer_sale")
{
    public ACTION_NAME action_name { get; set; }
    public EventValue product_id { get; set; }
    public TYPE_SHOW type_show { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _show,
        _purchase,
    }

    public enum TYPE_SHOW
    {
        NONE,
        _shop,
    }
}

public sealed record Feature_OFFER_POPUP_SALE() : EventRecord("offer_popup_sale")
{
    public ACTION_NAME action_name { get; set; }
    public EventValue product_id { get; set; }
    public TYPE_SHOW type_show { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _show,
        _purchase,
    }

    public enum TYPE_SHOW
    {
        NONE,
        _pop_up,
    }
}

/// <summary>
/// Carries no parameters, only its name.
/// </summary>
public sealed record Feature_APP_REMOVE() : EventRecord("app_remove");
