/*
 * Checks the dress-up and room catalogues against pictures, texts, rigs and the levels at which an
 * unlock could be announced. Run first collects the levels that open restaurant ranges, then
 * builds four queries, for clothes, room items, captions and trouser legs, and joins them in that
 * order. OfCategory holds the rules common to clothes and room items, while OfClothes adds the
 * pictures worn on the figure. The queries are deferred, so most loading happens only when the
 * problems are read.
 */
namespace Brindlow.Dev;

/// <summary>Ids are positions, every picture and slot exists, and every unlock level can be announced.</summary>
public sealed class WardrobeCheck : IContentCheck
{
    /// <summary>
    /// The highest level an item may have, itself included: 145 passes and 146 is reported.
    /// </summary>
    const int HighestLevel = 145;

    public IEnumerable<ContentProblem> Run(Content content)
    {
        // The first level of each restaurant range in the first two worlds, counted on across
        // worlds: a range starting at 5 gives 5 in the first world and 5 + WardrobeLevelsPerWorld
        // in the second. Levels of zero or below are dropped, so an item at level 0 is never taken
        // for one on a gate.
        var gates = Worlds
            .Plans(content)
            .Take(2)
            .SelectMany(
                (world, index) =>
                    world
                        .Restaurants.SelectMany(each => each.Ranges)
                        .Select(range => range[0] + index * DataLevelControl.WardrobeLevelsPerWorld)
            )
            .Where(level => level > 0)
            .ToHashSet();
        var clothes =
            from file in Wardrobe.Files
            let wardrobe = Wardrobe.Load(content, file)
            from category in wardrobe.Categories
            from problem in OfCategory(category, gates).Concat(OfClothes(category))
            select new ContentProblem(file, category.Name, problem);
        var room =
            from category in RoomCatalogue.Current.Categories
            from problem in OfCategory(category, gates)
                .Concat(Missing(category.items.Select(item => category.PictureOf(item.id))))
            select new ContentProblem(RoomCatalogue.File, category.Name, problem);
        var captions =
            from name in DressUpPage.AllNames.Concat(RoomCatalogue.Current.Categories.Select(each => each.Name))
            let key = DressUpPage.KeyOf(name)
            where !TextTable.Of(content).Rows.ContainsKey(key)
            select new ContentProblem("text", key, $"the dress-up screen names \"{name}\" with it, and no row has it");
        // The legs are looked up by slot name in the rig of each wardrobe's figure, so renaming a
        // slot there is reported here.
        var legs =
            from file in Wardrobe.Files
            let figure = Wardrobe.Load(content, file).Figure
            let slots = Rig.Load(content, figure).Slots.Select(slot => slot.Name)
            from leg in MixAndMatchExample.TrouserLegs.Except(slots)
            select new ContentProblem(
                $"figures/{figure}.json",
                "slots",
                $"the dress-up screen moves \"{leg}\" over the shoes"
            );
        return clothes.Concat(room).Concat(captions.Distinct()).Concat(legs);
    }

    static IEnumerable<string> Missing(IEnumerable<string> pictures) =>
        pictures.Where(picture => !Art.Exists(picture)).Select(picture => $"there is no picture \"{picture}\"");

    /// <summary>
    /// Colour categories are skipped; for the others each part of each item must have its picture,
    /// besides the item's icon, which OfCategory checks.
    /// </summary>
    static IEnumerable<string> OfClothes(BaseClothesItem category) =>
        category.IsColour
            ? []
            : Missing(category.items.SelectMany(item => item.listClothesCharacter).Select(part => part.spr_clothes));

    static IEnumerable<string> OfCategory(DressUpCategory category, HashSet<int> gates)
    {
        if (!category.StartsOwned)
            yield return DressUpCategory.NotStartingOwned;
        foreach (var item in category.All)
        {
            if (item.Level > HighestLevel || gates.Contains(item.Level))
                yield return $"no win would announce item {item.id} at level {item.Level}";
        }
        foreach (var problem in Missing(category.All.Select(item => item.iconUI)))
            yield return problem;
    }
}
