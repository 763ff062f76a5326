namespace Brindlow.Game;

/// <summary>What an outfit pack sells: its product, and items of each chef's wardrobe by category and id.</summary>
public sealed record OutfitSet(string Product, Func<int, (string Category, int Id)[]> ClothesFor)
{
    /// <summary>Every outfit pack's set.</summary>
    public static IReadOnlyList<OutfitSet> All =>
        [UrbanBlingPack.Set, BallRoomHighPack.Set, SuperStarPack.Set, MagicDealPack.Set];

    /// <summary>The clothes that the chef's wardrobe has: a piece that it lacks is left out and named once.</summary>
    public (string Category, int Id)[] Sold(Content content, int chef)
    {
        var file = Wardrobe.Files[chef];
        return content.Derived(
            $"{Product} clothes in {file}",
            file,
            mending => Kept(Wardrobe.Load(content, file), chef, mending)
        );
    }

    public static BaseClothes? ItemOf(Wardrobe wardrobe, (string Category, int Id) piece) =>
        wardrobe.Find(piece.Category)?.Piece(piece.Id);

    (string Category, int Id)[] Kept(Wardrobe wardrobe, int chef, Mending mending)
    {
        var kept = ClothesFor(chef).Where(piece => ItemOf(wardrobe, piece) is not null).ToArray();
        foreach (var (category, id) in ClothesFor(chef).Except(kept))
            mending.Fault($"{category}[{id}]", $"the pack \"{Product}\" sells it, and there is no such item");
        return kept;
    }
}
