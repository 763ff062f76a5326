/*
 * Draws one achievement as a goal row with a cup and either a collect button or a check mark. The
 * constructor only builds the parts; Init fills them from the stored progress and must run again
 * after that changes.
 */
namespace Brindlow.Game;

/// <summary>One achievement's row: its current tier, or its last once all are collected.</summary>
public sealed class AchievementUIChil : Node
{
    const int LastCup = 3;

    readonly BaseArchievement definition;
    readonly GoalRow row = new(920);
    readonly Picture imgCup = new Picture(null, 62).At(198, 0);
    readonly Node objCheck = new Picture("ui/kit/check", 52).At(346, 0);
    readonly TextButton objButton;

    public AchievementUIChil(BaseArchievement definition, Action collect)
    {
        this.definition = definition;
        // The hue does not guard collect: the list's handler itself ignores a tier that is not
        // reached.
        objButton = new TextButton(Hue.Grey, "", collect, 170, 66, Icons.Gem).Named($"achievement {definition.id}");
        Size = row.Size;
        AddAll([row, imgCup, objCheck, objButton.At(346, 0)]);
    }

    /// <summary>Every tier is collected: the row shows its done mark.</summary>
    public bool IsDone => objCheck.Visible;

    public void Init(DataArchievement progress)
    {
        var isFinished = definition.IsFinished(progress);
        // With three tiers and indexOpen at 3, this stays at 2, within both arrays.
        var tier = Math.Min(progress.indexOpen, definition.value.Length - 1);
        var threshold = definition.value[tier];
        row.Describe(definition.Icon, definition.Name, definition.Description, threshold);
        row.ShowProgress(isFinished ? threshold : progress.value, threshold, definition.IsReached(progress));
        // Tiers past the fourth keep cup 3, and a finished achievement shows it however few tiers
        // it has.
        imgCup.ArtName = $"rewards/collection/cup-{(isFinished ? LastCup : Math.Min(tier, LastCup))}";
        objCheck.Visible = isFinished;
        objButton.Visible = !isFinished;
        objButton.Caption.Text = RewardId.CountText(RewardId.Gems, definition.reward[tier], RewardId.Plus);
        objButton.Hue = definition.IsReached(progress) ? Hue.Green : Hue.Grey;
    }
}
