namespace Brindlow.Game;

public sealed class RewardUIHaveBox : BoxedRewardPopup
{
    /// <param name="indexBox">The box's look, from 0 to 4.</param>
    /// <param name="trs">Where the box comes from; null shows the items at once.</param>
    public void Init(
        int indexBox,
        Node? trs,
        IReadOnlyList<int>? itemid,
        IReadOnlyList<int>? itemvalue,
        string source,
        Action? action = null,
        IReadOnlyList<Action?>? actionEndmove = null
    )
    {
        var grant = new RewardGrant(source) { HighestId = RewardId.Tickets, TicketPlacement = "ui_box" };
        Present(ItemsOf(itemid, itemvalue, actionEndmove), grant, action);
        ShowBox(indexBox, trs);
    }

    protected override void Closed()
    {
        base.Closed();
        Scene.UiUpdate();
    }
}
