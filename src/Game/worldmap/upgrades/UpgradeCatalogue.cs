namespace Brindlow.Game;

/// <summary>What a restaurant's upgrade scene sells, and how each thing is pictured.</summary>
public static class UpgradeCatalogue
{
    /// <summary>The main station with the counters and its foods; then each other station, after the food that it makes.</summary>
    public static IEnumerable<Upgradable> OnSale(Restaurant restaurant)
    {
        List<Upgradable> sides =
        [
            .. restaurant.baseKitchens.Skip(1).SelectMany(station => FoodsOf(station).Append(station)),
        ];
        Upgradable[] main = [.. restaurant.baseKitchens.Take(1), .. restaurant.baseSpaces, .. restaurant.baseFoods];
        return main.Except(sides).Union(sides).Where(thing => thing.Rows.Count > 1 && thing.follows == "");

        IEnumerable<Upgradable> FoodsOf(Upgradable station) =>
            restaurant.baseFoods.Where(food =>
                restaurant.holders.Any(plan => plan.Id == station.id && plan.Food == food.id)
            );
    }

    /// <summary>The id of the definition that decides how a holder looks.</summary>
    public static string IdOf(HolderPlan plan) => plan.Id == "" ? plan.Food : plan.Id;

    /// <summary>
    /// A thing's look at an upgrade level, fitted into a box. It is fitted by its first picture, so where that could
    /// not be read, told of as its sheet was read, the box is empty; so it is for a station or counter whose holders
    /// were all left out as the kitchen was read.
    /// </summary>
    public static Node Portrait(Restaurant restaurant, Upgradable thing, int level, Vector2 box)
    {
        var holder = Array.Find(
            restaurant.holders,
            plan => IdOf(plan) == thing.id && (plan.Look ?? plan.SlotLook) is not null
        );
        if (holder is null && thing is not BaseFood)
            return new Node().Sized(box.X, box.Y);
        var layers =
            holder is null || (thing is BaseFood && restaurant.dishes.Contains(thing.id))
                ? FoodRender.PicturesOf(restaurant, thing.id, FoodRender.Plated, _ => level).ToList()
                : [Art.AtLevel(restaurant.SceneArt(holder.Look ?? holder.SlotLook ?? ""), level)];
        if (Art.Shown(layers[0]) is not { Bounds: var bounds })
            return new Node().Sized(box.X, box.Y);
        var scale = Math.Min(box.X / bounds.Width, box.Y / bounds.Height);
        var picture = new Node()
            .With(layers.Select(layer => new Picture(layer)))
            .Scaled(scale)
            .At(-bounds.Centre * scale);
        if (thing is not BaseFood && holder is { Look: not null, SlotLook: { } slotLook })
            foreach (var place in holder.Slots.Take(thing.Rows[level].Slots))
                picture.Add(new Picture(Art.AtLevel(restaurant.SceneArt(slotLook), level)).At(place));
        return new Node { picture }.Sized(box.X, box.Y);
    }
}
