/*
 * Ties the in-level events to the world map, giving each a greeting that opens its popup, and the
 * level popup an icon of the live event.
 */
namespace Brindlow.Game;

sealed class LevelEventsOnMap : IMapFeature
{
    public void Join(SelectLevelControl map)
    {
        map.Greetings[StartPopup.Spin] = () => map.PopupOf<SpinPopupUIControl>().Open(_isNext: false);
        map.Greetings[StartPopup.Sugar] = () => map.PopupOf<SugarPopupUI>().Open(_isNext: false);
        map.Greetings[StartPopup.Vizi] = () => map.PopupOf<ViziPopupUI>().Open(_isNext: false);
        map.popUpSelect.Opening += () => ShowIcon(map.popUpSelect.EventCorner);
    }

    static void ShowIcon(Node corner)
    {
        // Clearing first keeps icons from piling up at each opening, and leaves the corner empty
        // when no event is live.
        corner.DestroyChildren();
        LevelEventIcon.Of(EventGameplayManager.instance.CheckEventManager())?.In(corner).ActiveObj();
    }
}
