namespace Brindlow.Game;

/// <summary>The prize for the whole route. It is offered only once, so every way out of here grants it.</summary>
public sealed class RewardedFoodLorryEnd() : CongratulationPopup(canBePutOff: false)
{
    bool isOwed;

    static PrizeList Prize => LorryRoute.Boxes[^1];

    public void Open()
    {
        isOwed = true;
        Present($"{GiftBox.ArtOf(LorryRoute.LastSegment)}-open", Prize);
    }

    public override void Close() => Collect();

    public override void Collect()
    {
        isOwed = false;
        Close1();
        Scene.rewardUIControl.Init(Prize.Ids, Prize.Amounts, LorryRoute.Source);
    }

    protected override void ApplicationQuitting()
    {
        if (!isOwed)
            return;
        isOwed = false;
        foreach (var (id, amount) in Prize.Ids.Zip(Prize.Amounts))
            new RewardGrant(LorryRoute.Source).Give(id, amount);
    }
}
