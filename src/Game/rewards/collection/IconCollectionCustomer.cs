namespace Brindlow.Game;

/// <summary>A card of the collection's grid. It leads to the customer's page.</summary>
public sealed class IconCollectionCustomer : CustomerCard
{
    readonly Node objNotiRed = CollectionArt.Dot().At(66, 78);
    readonly Node objNotiJig = new Picture(CollectionArt.Fragment, 36).Swaying(10).At(-58, 70);
    readonly Node objDone = new Picture("ui/kit/check", 36).At(0, FooterY);

    public IconCollectionCustomer() => AddAll([objNotiRed, objNotiJig, objDone]);

    public override void Init(CollectedCustomer customer)
    {
        base.Init(customer);
        var isReachable = customer.Definition.IsReachable;
        objNotiRed.Visible = customer.IsReady;
        objNotiJig.Visible = isReachable && !customer.Entry.isUnlock && customer.CanBuyAny;
        objDone.Visible = isReachable && customer.Entry.isUnlock;
        if (!objDone.Visible)
            return;
        imgFrame.ArtName = "ui/kit/card-gold";
        // A customer carried over from an older save has never opened a gift.
        customer.UnlockAvatar();
    }

    protected override void Choose(CollectedCustomer customer) => Screen.GotoSticker(customer);
}
