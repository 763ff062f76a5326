namespace Brindlow.Game;

/// <summary>The step from the first free box to the first customer's page.</summary>
static class StickerTutorial
{
    /// <summary>Once, when that page is full, holds the screen and then lets the map point the way to it.</summary>
    /// <returns>Whether it does so now.</returns>
    public static bool TryHandOver()
    {
        var first = StructCharacter.Load().Find(CustomerCatalogue.TutorialCustomer);
        if (!StickerBoxOffer.HasUsedFreeBox || first is null or { isUnlock: false, OwnsAll: false })
            return false;
        if (!App.Current.Store.FirstTime(StoreKey.StickerTutorialDone) || first.isUnlock)
            return false;
        // The level popup leads to the boxes too, before the map has a button for the collection.
        if (App.Current.Find<SelectLevelControl>() is not { btnShopcustomer.IsShown: true } map)
            return false;
        map.tutorialControl.Hold();
        map.After(0.5, map.InitTutorialCustomer8);
        return true;
    }
}
