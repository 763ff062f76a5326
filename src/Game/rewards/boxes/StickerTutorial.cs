namespace Brindlow.Game;

/// <summary>The step from the first free box to the first customer's page.</summary>
static class StickerTutorial
{
    public enum Stage
    {
        /// <summary>No free box opened yet, or the step has been taken.</summary>
        NotDue,

        /// <summary>The collection holds no first customer, so there is no page to lead to.</summary>
        NoCustomer,

        /// <summary>The page is not full yet, or the map cannot point at it yet: asked again at a later close.</summary>
        Waiting,

        /// <summary>The page is full and the map can point the way to it.</summary>
        Ready,
    }

    /// <summary>Where the step stands. A first customer unlocked without it ends the step.</summary>
    public static Stage Check()
    {
        var store = App.Current.Store;
        if (!store.IsNotYetTaken(StoreKey.StickerTutorialDone) || !StickerBoxOffer.HasUsedFreeBox)
            return Stage.NotDue;
        var first = StructCharacter.Load().Find(CustomerCatalogue.TutorialCustomer);
        if (first is null)
            return Stage.NoCustomer;
        if (first.isUnlock)
        {
            store.SetInt(StoreKey.StickerTutorialDone, 1);
            return Stage.NotDue;
        }
        var tutorial = CustomerCatalogue.Current.Find(CustomerCatalogue.TutorialCustomer);
        return first.OwnsAllOf(tutorial) && MapPointingAtCollection() is not null ? Stage.Ready : Stage.Waiting;
    }

    /// <summary>Holds the screen and then lets the map point the way to the page, once.</summary>
    public static void HandOver()
    {
        var map = MapPointingAtCollection() ?? throw new InvalidOperationException("The map has no collection button.");
        App.Current.Store.SetInt(StoreKey.StickerTutorialDone, 1);
        map.tutorialControl.Hold();
        map.After(0.5, map.InitTutorialCustomer8);
    }

    /// <summary>Takes the step when it is ready.</summary>
    public static void TryHandOver()
    {
        if (Check() == Stage.Ready)
            HandOver();
    }

    // The pointer needs the collection's button, which the map shows only from the level that brings the collection.
    static SelectLevelControl? MapPointingAtCollection() =>
        App.Current.Find<SelectLevelControl>() is { btnShopcustomer.IsShown: true } map ? map : null;
}
