namespace Brindlow.Game;

public sealed class FoodCourtPackSaleControl()
    : EventPack(Product, "event_foodcourt", "food_court_pack", "events/food-court/header", items),
        ISellsProduct<FoodCourtPackSaleControl>
{
    public static string Product => "eventfoodcourt";

    static readonly PrizeList items = new(
        (RewardId.Gems, 300),
        (RewardId.ThreeCustomers, 3),
        (RewardId.LifeSaver, 3),
        (RewardId.CrazyCombo, 3),
        (RewardId.InstantCook, 3),
        (RewardId.Candy, 3),
        (RewardId.UnlimitedHearts, 30)
    );

    protected override void SaveAsBought(EventControl events)
    {
        events.Court.IAPPack = true;
        events.SaveDataFoodCourtEvent();
    }
}

public sealed class IconFoodcourtSale() : EventPackIcon<FoodCourtPackSaleControl>(EventControl.instance.Court.IAPPack);
