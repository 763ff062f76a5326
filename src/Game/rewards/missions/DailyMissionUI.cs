/*
 * Shows one mission slot with its goal, progress, reward and the control that fits its state. The
 * constructor ties the buttons to a slot number of the popup, and Init fills the row with whatever
 * mission that slot holds now. A tap goes to the popup, which changes the day and calls Init again
 * through its Refresh.
 */
namespace Brindlow.Game;

/// <summary>One mission's row, with whichever button its state calls for.</summary>
public sealed class DailyMissionUI : Node
{
    /// <summary>What replacing a mission costs once the day's replacements for an ad are used up.</summary>
    public const int GemPrice = 5;

    /// <summary>
    /// Compared with countRefresh, which rises with each replacement, paid for by ad or by gems,
    /// and starts at 0 with each day drawn.
    /// </summary>
    const int ReplacementsForAds = 2;

    readonly GoalRow row = new(820);
    readonly Label txtReward = new("", 70, Palette.Outlined(26, Hue.Purple));
    readonly Node collectedObj = new Picture("ui/kit/check", 52);
    readonly TextButton btnCollect;
    readonly TextButton btnAds;
    readonly TextButton btnGem;

    public DailyMissionUI(DailyMissionSLM popup, int index)
    {
        var refresh = Languagemanager.Get("refresh");
        btnCollect = new TextButton(Hue.Green, Languagemanager.Get("collect"), () => popup.Collect(index), 196, 62);
        btnAds = new TextButton(Hue.Blue, refresh, () => popup.ResetAds(index), 196, 62, "ui/glyphs/video");
        btnGem = new TextButton(Hue.Gold, $"{GemPrice} {refresh}", () => popup.ResetGem(index), 196, 62, Icons.Gem);
        // The check mark and the three buttons share one place, and Init decides which is seen.
        var actions = new Node
        {
            collectedObj,
            btnCollect.Named($"collect mission {index}").Pulsing(0.04f),
            btnAds.Named($"refresh {index} by ad"),
            btnGem.Named($"refresh {index} for gems"),
        };
        Size = row.Size;
        AddAll([row, new Picture(Icons.Gem, 54).At(146, 12), txtReward.At(146, -24), actions.At(296, 0)]);
    }

    /// <summary>The kind of the mission shown; see <see cref="Mission"/>.</summary>
    public int Kind { get; private set; } = -1;

    /// <summary>The counter out of the target.</summary>
    public Label Progress => row.Progress;

    /// <summary>The gems that collecting the mission grants.</summary>
    public Label Reward => txtReward;

    /// <summary>
    /// The mission's kind and difficulty are used as array indexes without a check, so both must be
    /// in range; DailyMissionBase repairs stored ones on loading.
    /// </summary>
    public void Init(ItemDailyMission mission)
    {
        Kind = mission.id;
        var missions = DailyMissionBase.instance;
        var kind = missions.baseDailyMissions[mission.id];
        var target = missions.TargetOf(mission);
        row.Describe(Mission.Icon(mission.id), kind.Name, kind.Description, target);
        row.ShowProgress(mission.curValue, target, missions.CanCollect(mission));
        txtReward.Text = $"{missions.RewardOf(mission)}";

        // The states exclude each other, so one control shows at a time. With a target of 20,
        // progress of 19 offers a replacement, 20 offers the reward, and a collected mission shows
        // the check mark.
        var isUnderWay = !mission.isCollect && mission.curValue < target;
        var costsGems = missions.Today.countRefresh >= ReplacementsForAds && AdsControl.instance.CheckIsReadlyAds();
        collectedObj.Visible = mission.isCollect;
        btnCollect.Visible = missions.CanCollect(mission);
        btnAds.Visible = isUnderWay && !costsGems;
        btnGem.Visible = isUnderWay && costsGems;
    }
}
