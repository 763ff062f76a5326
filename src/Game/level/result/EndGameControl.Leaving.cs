namespace Brindlow.Game;

public sealed partial class EndGameControl
{
    /// <summary>The variant in which a player without hearts is sent to the map, rather than offered some here.</summary>
    bool IsSentToMapForHearts => Store.GetInt("AbUiGetMoreHeart", 1) == 0 && !Hearts.CanPlay;

    /// <summary>To the map, which then offers the next level.</summary>
    public void SLM() => LeaveForMap(next: true);

    public void Greate() => LeaveForMap(next: false);

    public void GreateLose()
    {
        if (iscancclick && !AdvisesUpgrade())
            LeaveForMap(next: false);
    }

    public void GreateLose1() => LeaveForMap(next: IsSentToMapForHearts);

    public void UpgradeBt()
    {
        var (progress, world) = (DataLevelControl.instance, DataUserControl.instance.indexWorld);
        progress.fromUpgrade = "popup_up_replay";
        progress.levelUpgrade = $"{Game.OverallLevel}";
        progress.nameResUpgrade = $"World{world}Res{Game.indexUpgrade + 1}";
        Game.LeaveFor(SceneName.Upgrade(Game.indexUpgrade + 1, world));
    }

    public void InitReplay()
    {
        if (!iscancclick)
            return;
        if (!Hearts.CanPlay)
        {
            var getmoreHeart = Game.PopupOf<GetmoreHeart>();
            getmoreHeart.Open("gameplay");
            getmoreHeart.SetGift(false);
            return;
        }
        if (EventTakesScreen() || AdvisesUpgrade())
            return;
        HidePanels();
        Game.PopupOf<ReplayPanel>().Init();
    }

    public void Replay() => Game.LeaveFor(App.Scenes.CurrentName);

    void LeaveForMap(bool next)
    {
        if (!iscancclick)
            return;
        DataPlayScenes.next = next;
        if (!EventTakesScreen())
            Game.LeaveFor(Game.MapScene);
    }

    /// <summary>The chef's advice holds up the first press that would leave; the next goes through.</summary>
    bool AdvisesUpgrade()
    {
        if (Game.eventType != EventType.none || chef.IsSpeaking || !Game.notiEndGame.upgradeLevel9)
            return false;
        Store.SetInt(LossesInARow, -1);
        Store.SetInt(ResultsInARow, -1);
        chef.ActiveText(Languagemanager.Get("upgrade_advice"));
        return true;
    }
}
