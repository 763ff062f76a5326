/*
 * Adds the quest's button and drawer to the world map's HUD, and gives each of the quest's
 * greetings the popup it opens.
 */
namespace Brindlow.Game;

sealed class QuestOnMap : IMapFeature
{
    public void Join(SelectLevelControl map)
    {
        var icon = new IconConsecuntiveControl { Depth = -1 }.In(map.hud.Events);
        // Half the drawer's width is added so that its left edge stays at 116, however wide it is.
        map.hud.Add(Dock.TopLeft(icon.Drawer.At(116 + icon.Drawer.Size.X / 2, -196)));
        map.Greetings[StartPopup.QuestComplete] = () => map.PopupOf<FullEventConsecutive>().Open();
        map.Greetings[StartPopup.QuestKeepOrEnd] = () => map.PopupOf<KeepOrEndConsecutiveEvent>().Open();
        map.Greetings[StartPopup.QuestStartOver] = () => map.PopupOf<StartOverConsecutiveControl>().Open();
        map.Greetings[StartPopup.Quest] = () => map.PopupOf<ConsecutiveEventQuestControl>().Init();
    }
}
