namespace Brindlow.Game;

public sealed partial class GameManager
{
    public PauseControl pauseControl => PopupOf<PauseControl>();
    public NotiEndGame notiEndGame => PopupOf<NotiEndGame>();
    public EndGameControl endGameControl => PopupOf<EndGameControl>();

    /// <summary>Time must stay stopped, whatever else closes: an open popup takes every tap.</summary>
    public bool IsHeldByAPopup =>
        IsOver || Children.OfType<ScenePopup>().Any(popup => popup.Visible && !popup.IsClosing);

    /// <summary>Customers are still to be served, and nothing that ends the level is up.</summary>
    public bool IsInService => countValueViewT1 > 0 && !LoadingControl.instance.CheckActtive() && !IsOver;

    public string Title =>
        Languagemanager.Get("level")
        + (
            eventType == EventType.foodCourt
                ? $"{DataPlayScenes.level + 1}-{DataPlayScenes.levelChil + 1}"
                : $"{baseMap.level}"
        );

    /// <summary>The map that the level was started from.</summary>
    public string MapScene =>
        eventType switch
        {
            EventType.foodCourt => SceneName.FoodCourt,
            EventType.foodLorry => SceneName.FoodLorry,
            _ => SceneName.CurrentMap,
        };

    protected override bool IgnoresBackKey =>
        base.IgnoresBackKey || twoBlack.Visible || uIControl.targetStartGame.Visible;

    bool IsOver => Shows<NotiEndGame>() || Shows<EndGameControl>();

    public override Node? RewardTarget(int id) =>
        id == RewardId.Candy ? uIControl.candyIcon : base.RewardTarget(id) ?? uIControl.paubtn;

    /// <summary>Play stops under any popup, and goes on once the last one has gone.</summary>
    public override void PopupsChanged() => GoOnUnlessHeld();

    /// <summary>Lets time run again, unless a popup still holds the level.</summary>
    public void GoOnUnlessHeld() => Time.Scale = IsHeldByAPopup ? 0 : 1;

    /// <summary>The level runs on behind the loading screen, which would wait for ever if a late hint stopped time.</summary>
    public void LeaveFor(string scene)
    {
        Sounds.Button.Play();
        Time.Scale = 1;
        Add(new CahngeTimeScale());
        LoadingControl.instance.Loading(scene);
    }

    protected override void BackWithNothingOpen() => pauseControl.OpenPause();

    protected override void ApplicationPaused(bool paused)
    {
        if (paused && !IgnoresBackKey && actionBack.Count == 0 && !IsHeldByAPopup)
            pauseControl.OpenPause();
    }
}
