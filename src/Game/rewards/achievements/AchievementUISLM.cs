namespace Brindlow.Game;

/// <summary>The list of achievements, in which reached tiers are collected.</summary>
public sealed class AchievementUISLM : ScenePopup
{
    const float ListWidth = 940;
    const float ListHeight = 476;

    readonly Dictionary<int, AchievementUIChil> achievementUIChils;
    readonly ScrollView scrollRect;

    public AchievementUISLM()
    {
        achievementUIChils = Achievements
            .baseArchievement.Where(each => !each.IsLeftOut)
            .ToDictionary(each => each.id, each => new AchievementUIChil(each, () => Collect(each.id)));
        scrollRect = new ScrollView(
            Axis.Vertical,
            ListWidth,
            ListHeight,
            new Column(8).With(achievementUIChils.Values)
        );
        var list = new Card(paddingX: 6, paddingY: 6) { scrollRect };
        Frame(new Dialog("achievements", Close) { list }).At(0, -18).RibbonHue = Hue.Gold;
    }

    /// <summary>Whether a tier waits to be collected, which lights the map's button.</summary>
    public static bool HasReached => Achievements.IsAnyReached;

    static ArrchievementControl Achievements => ArrchievementControl.instance;

    /// <summary>The name of the first reached tier that the map has not announced, which then counts as announced.</summary>
    public static string CheckAchievement() =>
        Achievements.Reached.FirstOrDefault(each => Achievements.MarkAnnounced(each.id))?.Name ?? "";

    public void Open()
    {
        if (IsOpen)
            return;
        Appear();
        // A taller screen shows more of the list.
        scrollRect.Sized(ListWidth, ListHeight + App.Camera.ExtraHeight);
        foreach (var (id, row) in achievementUIChils)
            row.Init(Achievements.dataArchievement[id]);
        if (Achievements.Reached.FirstOrDefault() is { } first)
            scrollRect.JumpTo(scrollRect.ScrollFor(achievementUIChils[first.id]));
    }

    protected override void Closed() => Scene.UiUpdate();

    void Collect(int id)
    {
        if (!Achievements.Reached.Any(each => each.id == id))
            return;
        var gems = Achievements.CollectTier(id);
        Close();
        Scene.rewardUIControl.Init([RewardId.Gems], [gems], "achievement", OpenIfMoreWait);
    }

    void OpenIfMoreWait()
    {
        if (HasReached)
            Open();
    }
}
