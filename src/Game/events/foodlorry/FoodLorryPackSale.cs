namespace Brindlow.Game;

public sealed class FoodLorryPackSale()
    : EventPack(Product, LorryRoute.Source, "food_lorry_pack", "events/food-lorry/header", items),
        ISellsProduct<FoodLorryPackSale>
{
    public static string Product => "eventfoodlory";

    static readonly PrizeList items = new(
        (RewardId.Gems, 300),
        (RewardId.ThirtySeconds, 3),
        (RewardId.InstantCook, 3),
        (RewardId.Candy, 3),
        (RewardId.ThreeCustomers, 3),
        (RewardId.LifeSaver, 3)
    );

    protected override void SaveAsBought(EventControl events)
    {
        events.Lorry.buyPack = 1;
        events.SaveDataFoodLorryEvent();
    }
}

public sealed class IconPackFoodLorry() : EventPackIcon<FoodLorryPackSale>(EventControl.instance.Lorry.buyPack > 0)
{
    protected override void Expired() => Visible = false;
}
