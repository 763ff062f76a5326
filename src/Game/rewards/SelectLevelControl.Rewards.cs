namespace Brindlow.Game;

public sealed partial class SelectLevelControl
{
    /// <summary>Lit as the map opens on new or completed missions, and out once the player has looked at them.</summary>
    public bool reddotDailymission;

    public void OpenDailyMission()
    {
        PopupOf<DailyMissionSLM>().Open();
        RePushValueNext();
    }

    /// <summary>Goes on greeting the player after the calendar, which may have stood in another popup's place.</summary>
    public void ContinueAfterCalendar()
    {
        if (iShowStarterPack)
        {
            CloseStartOpenPopup();
            return;
        }
        iShowStarterPack = true;
        if (CheckStartGame() is not StartPopup.None and var code)
            CloseDailybonus(code);
    }
}
