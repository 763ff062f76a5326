namespace Brindlow.Dev;

/// <summary>What a player has noticed so far: each order and each change of a pan or a plate, a little after it happened.</summary>
sealed class Attention(GameManager level, double lag)
{
    readonly FoodPlace[] places = [.. level.kitchenManager.Descendants().OfType<FoodPlace>()];
    readonly Dictionary<FoodPlace, (FoodState State, string Food, double Since)> seen = [];
    readonly Dictionary<CharcterOder, double> seatedSince = [];

    double Now => level.Time.Now;

    /// <summary>The noticed orders, the least patient customer's first.</summary>
    public List<string> Orders =>
        [
            .. level
                .listCharOder.Where(customer => Now - seatedSince.GetValueOrDefault(customer, Now) >= lag)
                .SelectMany(customer => customer.listFood)
                .Select(slot => slot.Dish),
        ];

    public void Look()
    {
        foreach (var place in places)
            if (!seen.TryGetValue(place, out var last) || (last.State, last.Food) != (place.foodState, place.nameId))
                seen[place] = (place.foodState, place.nameId, Now);
        foreach (var customer in level.listCharOder)
        {
            if (customer.listFood.Count > 0)
                seatedSince.TryAdd(customer, Now);
            else
                seatedSince.Remove(customer);
        }
    }

    public bool HasNoticed(KitchenTap tap) =>
        tap.Button.Closest<FoodPlace>() is not { } place || Now - seen[place].Since >= lag;
}
