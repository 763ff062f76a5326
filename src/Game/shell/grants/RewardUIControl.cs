namespace Brindlow.Game;

/// <summary>The popup through which nearly every reward is handed out.</summary>
public sealed class RewardUIControl : RewardPopup
{
    readonly ChangeCharacter Character = new ChangeCharacter().At(0, -230).Scaled(0.85f).Off();

    public RewardUIControl() => panel.Add(Character);

    /// <param name="itemid">See <see cref="RewardId"/>.</param>
    /// <param name="action">Runs when the popup has closed.</param>
    /// <param name="actionEndmove">By item: runs when its icon lands. The counters catch up without being asked.</param>
    /// <param name="spr">By item: the picture of an <see cref="RewardId.Outfit"/>.</param>
    public void Init(
        IReadOnlyList<int>? itemid,
        IReadOnlyList<int>? itemvalue,
        string source,
        Action? action = null,
        IReadOnlyList<Action?>? actionEndmove = null,
        IReadOnlyList<string?>? spr = null
    ) => Present(ItemsOf(itemid, itemvalue, actionEndmove, spr), new RewardGrant(source), action);

    protected override void Prepare(RewardItem item, ItemFly icon)
    {
        base.Prepare(item, icon);
        if (item.Id != RewardId.Chef)
            return;
        Character.LoadDefaut();
        Character.Play(ChefClips.Happy);
        Character.Visible = true;
        StandBeside(Character);
    }

    protected override void Hidden() => Character.Visible = false;

    public override void Collect()
    {
        base.Collect();
        if (isCanCollect)
            Scene.UiUpdate();
    }
}
