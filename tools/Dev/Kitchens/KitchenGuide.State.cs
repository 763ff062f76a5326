namespace Brindlow.Dev;

// What a plan depends on: every place's food and state, the worn stations, and what the customers wait for.
public sealed partial class KitchenGuide
{
    string State()
    {
        var food = AllPlaces.Select(spot => $"{spot.Place.nameId}:{(int)spot.Place.foodState}");
        var worn = holders.Values.Select(holder => holder is KitchenMultiFoodAndRepairFireControl { IsWorn: true });
        var awaited = game.listCharOder.Select(customer => string.Join(',', customer.listFood.Select(o => o.Dish)));
        return $"{string.Join(';', food)}|{string.Join(';', worn)}|{string.Join(';', awaited)}";
    }

    /// <summary>The dishes asked for, in the kitchen as it stood when they were asked.</summary>
    sealed record KitchenQuestion(string[] Dishes, string Kitchen)
    {
        public bool Equals(KitchenQuestion? other) =>
            other is not null && Kitchen == other.Kitchen && Dishes.SequenceEqual(other.Dishes);

        public override int GetHashCode() => Kitchen.GetHashCode();
    }
}
