namespace Brindlow.Game;

public sealed partial class EndGameControl
{
    static readonly Vector2 iconPlace = new(538, -20);

    LevelEventIcon? eventIcon;

    /// <summary>The event's popup takes the screen.</summary>
    public void ActiveEventUI()
    {
        eventIcon?.DeActive();
        HidePanels();
    }

    public void DeactiveEventUI()
    {
        eventIcon?.ActiveObj();
        ShowPanels();
    }

    /// <summary>Counts the result into the consecutive-wins quest.</summary>
    static void CallEvent(bool isWin)
    {
        if (EventControl.instance.QuestOn(Game.baseMap) is not { } quest)
            return;
        if (isWin)
            quest.Win();
        else
            quest.StartOver();
        EventControl.instance.SaveDataCusentiveEvent();
    }

    /// <summary>It comes before the rewards are worked out, which depend on the streak that this result found.</summary>
    void CountIntoEvents()
    {
        var win = Game.isBonusEvent ? LevelResult.BonusWin : LevelResult.Win;
        indexEventVizi = isWin ? DataEventGameViziDelight.LiveStreak : 0;
        eventIcon = LevelEventIcon.Of(EventGameplayManager.instance.CheckEventManager());
        eventIcon?.At(iconPlace).In(this).Init(isWin ? win : LevelResult.Loss);
        CallEvent(isWin);
    }

    /// <summary>A spin or a cake's box that is due comes before leaving, and then leads to the map itself.</summary>
    bool EventTakesScreen()
    {
        var isDue = eventIcon switch
        {
            IconSpinEvent wheel => wheel.CheckOpenSpin(),
            IconSugarEvent cakes => cakes.CheckOpenSugar(),
            _ => false,
        };
        if (isDue)
            ActiveEventUI();
        return isDue;
    }
}
