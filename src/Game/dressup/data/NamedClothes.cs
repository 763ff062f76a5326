namespace Brindlow.Game;

/// <summary>
/// What the game names in a chef's wardrobe rather than finds in it: the categories of the dress-up pages and genes,
/// which are also those that the chef is dressed in by kind, and those of the outfit packs; and the items that a fresh
/// avatar wears. Each wardrobe must hold what is named for its chef.
/// </summary>
public static class NamedClothes
{
    public static IEnumerable<string> CategoriesOf(int chef) =>
        DressUpPage
            .All.SelectMany(page => page.Named(chef))
            .Select(list => list.Category)
            .Concat(DressUpPage.Genes)
            .Concat(OutfitSet.All.SelectMany(set => set.ClothesFor(chef)).Select(piece => piece.Category))
            .Distinct();

    /// <summary>
    /// The categories named for the chef that the chef's wardrobe lacks, which the screens leave out. Each lack, and
    /// each item of a fresh avatar that the wardrobe lacks, is named once as a fault of its file.
    /// </summary>
    public static IReadOnlySet<string> Lacking(Content content, int chef)
    {
        var digit = chef == 1 ? 1 : 0;
        var file = Wardrobe.Files[digit];
        return content.Derived(
            $"named clothes in {file}",
            file,
            mending => Lacking(Wardrobe.Load(content, file), digit, mending)
        );
    }

    static HashSet<string> Lacking(Wardrobe wardrobe, int chef, Mending mending)
    {
        var lacking = CategoriesOf(chef).Where(name => wardrobe.Find(name) is null).ToHashSet();
        foreach (var name in lacking)
            mending.Fault(name, "the dress-up screen names it, and there is no such category");
        foreach (var (name, id) in StructDataAvatar.FreshLook.Where(worn => !Holds(wardrobe, worn)))
            mending.Fault($"{name}[{id}]", "a fresh avatar wears it, and there is no such item");
        return lacking;
    }

    /// <summary>The avatar is drawn in the wardrobe's own categories, so one that it lacks misses nothing.</summary>
    static bool Holds(Wardrobe wardrobe, (string Category, int Id) worn) =>
        wardrobe.Find(worn.Category) is not { } category || category.Piece(worn.Id) is not null;
}
