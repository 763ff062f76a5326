namespace Brindlow.Game;

/// <summary>A gift for 5, 10 or 15 levels. Closed without collecting, it is offered again with the next map.</summary>
public sealed class RewardFoodCourtUI() : CongratulationPopup(canBePutOff: true)
{
    int index;

    public void Init(int inc)
    {
        index = inc;
        var txtCollect = new Row(gap: 8)
        {
            new Picture(SliderEventFoodCourtControl.Token, 44),
            new Label($"{Languagemanager.Get("you_collect")}x{CourtProgress.LevelsFor(inc)}", 240),
        };
        Present(GiftBox.ArtOf(inc), CourtProgress.Gifts[inc], txtCollect);
    }

    public override void Collect()
    {
        Close1();
        EventControl.instance.Court.collectReward[index] = 1;
        EventControl.instance.SaveDataFoodCourtEvent();
        SLMFoodCourtControl.instance.sliderEventFoodCourt.ReShowGift();
        var gift = CourtProgress.Gifts[index];
        Scene.rewardUIControl.Init(gift.Ids, gift.Amounts, "food_court_event", GoOn);
    }
}
