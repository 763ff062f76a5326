namespace Brindlow.Game;

// A holder is drawn by the pictures that its file names and by those of its foods, so each that the art lacks is told
// of once as the kitchen is read, and drawn as nothing from then on, as a picture that could not be read is.
public sealed partial class Restaurant
{
    /// <summary>The pictures that a holder is drawn by: its own, its slots', its mover's and its foods'.</summary>
    public IEnumerable<string> PicturesOf(HolderPlan holder)
    {
        string?[] looks = [holder.Look, holder.SlotLook, holder.RefreshButton?.Look, holder.Mover];
        var foods = holder.AllFoods.Concat(holder.ListID).ToList();
        return
        [
            .. looks.OfType<string>().Select(SceneArt),
            .. holder.Mover is null ? [] : new[] { SceneArt($"{holder.Mover}-pour") },
            .. holder.Look is null ? [] : StatesOf(holder).Select(state => SceneArt($"{holder.Look}-{state}")),
            .. foods.Where(_ => holder.Portions.Length > 0).Select(food => FoodArt($"{food}-portion")),
            .. dishes.SelectMany(dish => dish.Split(DishId.Joint)).Intersect(foods).Select(FoodArt),
        ];
    }

    /// <summary>What a station shows over its own look while it is stirred, or while it wears or is repaired.</summary>
    static string[] StatesOf(HolderPlan holder)
    {
        if (holder.Type == typeof(KitchenCanRefresh))
            return ["stir"];
        return Repairs(holder) ? ["worn", "repair"] : [];
    }

    /// <remarks>A picture that the art has and could not read was told of as its sheet was read.</remarks>
    void TellOfLackedPictures(ArtCatalogue art, Mending mending)
    {
        foreach (var holder in holders)
        foreach (var picture in PicturesOf(holder).Where(picture => !art.WasLeftOut(picture)))
            if (art.Find(picture) is null)
            {
                art.LeaveOut(picture);
                mending.Fault(holder.Name, $"there is no picture \"{picture}\", and it is drawn as nothing");
            }
    }
}
