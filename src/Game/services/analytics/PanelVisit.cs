namespace Brindlow.Game;

/// <summary>One stay on a panel, reported when it begins and when it ends.</summary>
public sealed class PanelVisit
{
    readonly Feature_UI_PANEL record;
    readonly double startedAt = App.Current.Time.RealNow;
    bool hasEnded;

    /// <param name="isAuto">Whether the game opened the panel by itself; null leaves that unsaid.</param>
    public PanelVisit(string panel, bool? isAuto = null)
    {
        record = new() { panel_name = panel, isAuto = isAuto };
        (record with { action_type = Phase._start }).Log();
    }

    /// <summary>How many things the player did on the panel.</summary>
    public int Actions { get; set; }

    public double Seconds => App.Current.Time.RealNow - startedAt;

    public void End()
    {
        if (hasEnded)
            return;
        hasEnded = true;
        (record with { action_type = Phase._end, action_count = Actions, duration = Seconds }).Log();
    }
}
