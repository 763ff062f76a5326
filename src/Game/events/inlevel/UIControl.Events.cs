namespace Brindlow.Game;

// What giving up a level would cost in the events, said before it is too late.
public sealed partial class UIControl
{
    static int LiveLevelEvent => EventGameplayManager.instance.CheckEventManager();

    /// <summary>The chef holds up the first press that would end a streak or empty a cake.</summary>
    public static bool WarnsOfLevelEvent(ChefPanel chef)
    {
        if (chef.IsSpeaking)
            return false;
        if (DataEventGameViziDelight.LiveStreak is > 0 and var streak)
            chef.ActiveText(Languagemanager.Get("vizi_warning"), IconViziEvent.ArtOf(streak));
        else if (LiveLevelEvent == LevelEvent.Sugar && DataEventGameSugar.Load() is { HasWinsAtStake: true } cakes)
            chef.ActiveText(Languagemanager.Get("sugar_warning"), SugarCakes.ArtOf(cakes.indexCake));
        return chef.IsSpeaking;
    }

    /// <summary>Opens the map event's own warning, when its progress is at stake in this level.</summary>
    public static bool WarnsOfMapEvent()
    {
        if (EventControl.instance.IsLorryAtStake)
            Game.PopupOf<ConfirmQuitFoodLorry>().Init();
        else if (EventControl.instance.QuestOn(Game.baseMap) is { countConsecutive: > 0 })
            Game.PopupOf<ConfirmQuitCusentiveEvent>().Init();
        else
            return false;
        return true;
    }

    /// <summary>Leaves the level in spite of the map event's warning.</summary>
    public void WorldMapBt1()
    {
        if (EventControl.instance.IsLorryAtStake)
            EventControl.instance.SendLorryBack();
        if (EventControl.instance.QuestOn(Game.baseMap) is { countConsecutive: > 0 } quest)
        {
            quest.StartOver();
            EventControl.instance.SaveDataCusentiveEvent();
        }
        WorldMapBt();
    }

    /// <summary>Leaving a level counts as losing it.</summary>
    static void ForfeitLevelEvent()
    {
        if (LiveLevelEvent == LevelEvent.Vizi)
            new DataEventGameViziDelight().Save();
        else if (LiveLevelEvent == LevelEvent.Sugar && DataEventGameSugar.Load() is { HasWinsAtStake: true } cakes)
        {
            cakes.countWin = 0;
            cakes.Save();
        }
    }
}
