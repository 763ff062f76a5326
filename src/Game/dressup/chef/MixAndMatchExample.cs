namespace Brindlow.Game;

/// <summary>The chef of the dress-up scene, who changes one item at a time.</summary>
public sealed class MixAndMatchExample : ChangeCharacter
{
    const int PlacesPastTheShoes = 2;

    /// <summary>The slots that are moved over the shoes, by their names in both chefs' figures.</summary>
    public static readonly IReadOnlyList<string> TrouserLegs = ["male_pantsB", "male_pantsF"];

    /// <summary>A dress was put on later than shirt and trousers.</summary>
    bool ClickDress;

    static BaseDataClothesSence Data => BaseDataClothesSence.Current;

    /// <summary>Back to the saved look.</summary>
    public void Reset()
    {
        LoadDefaut();
        ClickDress = Data.Look.isDress[idCharacter];
    }

    public void PutOn(BaseClothes item)
    {
        Apply(item);
        if (item.Kind.IsColour)
            return;
        var type = item.Kind.typeClothes;
        if (ClickDress && type is TypeClothes.Shirt or TypeClothes.Pants)
            Apply(InEffect(type == TypeClothes.Shirt ? Category.Pants : Category.Shirt));
        if (type is TypeClothes.Shirt or TypeClothes.Pants or TypeClothes.Dress)
            ClickDress = type == TypeClothes.Dress;

        ClearSkin(canSwaplayer: CheckSwapLayer(item));
    }

    public void ChangeAnim() => figure.Animator.Play(ChefClips.Equip);

    /// <summary>Puts the slots back in their first order, and then the trouser legs over the shoes if they must be.</summary>
    void ClearSkin(bool canSwaplayer)
    {
        figure.SetToSetupPose();
        if (!canSwaplayer)
            return;
        foreach (var leg in TrouserLegs)
            SwapLayer(leg, PlacesPastTheShoes);
    }

    /// <summary>For a category that the wardrobe lacks, which the check refuses, an item that fills nothing.</summary>
    BaseClothes InEffect(string name) =>
        Data.FindShelf(name) is { Category: BaseClothesItem category } shelf
            ? category.ItemOrDefault(shelf.InEffect)
            : new() { id = -1 };

    /// <summary>Whether the trouser legs fall over the shoes.</summary>
    bool CheckSwapLayer(BaseClothes item) =>
        item.Kind.typeClothes switch
        {
            TypeClothes.Pants or TypeClothes.Dress => item.LayerUnderShoes.Contains(InEffect(Category.Shoes).id),
            TypeClothes.Shoes => item.LayerUnderShoes.Contains(InEffect(Category.Pants).id)
                || item.LayerUnderSuit.Contains(InEffect(Category.Dress).id),
            _ => false,
        };

    /// <summary>A figure without the slot, which the check refuses, keeps its order.</summary>
    void SwapLayer(string nameSlot, int index)
    {
        if (figure.FindSlot(nameSlot) is not { } slot)
            return;
        var order = figure.DrawOrder;
        var place = Math.Clamp(order.IndexOf(slot) + index, 0, order.Count - 1);
        order.Remove(slot);
        order.Insert(place, slot);
    }
}
