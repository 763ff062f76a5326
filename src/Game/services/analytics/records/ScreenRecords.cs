/*
 * Describes the events for start-up steps, clicks, panels and scene loading. Tracker.LogClick
 * fills in the click record, and PanelVisit logs the panel record twice, as changed copies of one
 * base record.
 */
namespace Brindlow.Game;

// Screens, popups and buttons.

public sealed record Feature_GAME_START() : EventRecord("game_start")
{
    public STEP step { get; set; }

    public enum STEP
    {
        NONE,
        _screen_loading_01,
        _screen_home,
        _screen_loading_02,
        _screen_select_level,
        _screen_gameplay,
    }
}

public sealed record Feature_UI_CLICK() : EventRecord("ui_click")
{
    public ACTION_NAME action_name { get; set; }
    public EventValue button_name { get; set; }

    public enum ACTION_NAME
    {
        NONE,
        _click_button,
    }
}

public sealed record Feature_UI_PANEL() : EventRecord("ui_panel")
{
    public EventValue panel_name { get; set; }
    public Phase action_type { get; set; }
    public bool? isAuto { get; set; }
    /// <summary>
    /// Set only when the visit ends, so the start event lacks it and an idle visit ends with "0".
    /// </summary>
    public EventValue action_count { get; set; }
    public EventValue duration { get; set; }
}

public sealed record Feature_LOAD_SCENE() : EventRecord("load_scene")
{
    public ACTION_NAME action_name { get; set; }
    public EventValue name_scene { get; set; }
    public EventValue time { get; set; }

    /// <summary>
    /// Its own enum rather than Phase, so there is no _action to choose.
    /// </summary>
    public enum ACTION_NAME
    {
        NONE,
        _start,
        _end,
    }
}
