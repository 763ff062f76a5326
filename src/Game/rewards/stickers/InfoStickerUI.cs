/*
 * Shows a sticker with either its price button or an ok button, depending on whether the customer
 * owns it. A tap on the price checks that the purchase is possible, makes it at once in the data,
 * and then plays it out on screen through the ShowIcon coroutine. While that runs, the scene's
 * isCanBack flag is false and Close is refused. Init sets the customer and index that the later
 * steps use.
 */
namespace Brindlow.Game;

/// <summary>Shows one sticker large, and sells it for fragments if it is missing.</summary>
public sealed class InfoStickerUI : ScenePopup
{
    const double SecondsToSticker = 2.5;
    const double SecondsToAdmire = 1.2;

    readonly StickerFace stickerCollection = new();
    readonly FragmentSwirl objFX = new(SecondsToSticker);
    readonly Dialog dialog;
    readonly TextButton objPrice;
    readonly TextButton objOk;
    CollectedCustomer? customer;
    int baseJ;

    public InfoStickerUI()
    {
        var display = new Node
        {
            new Picture("ui/kit/rays", 330) { Tint = Palette.Gold }.Spinning(),
            stickerCollection.Scaled(1.6f),
            objFX,
        };
        objPrice = new TextButton(Hue.Gold, "", ClickButton, icon: CollectionArt.Fragment).Named("buy sticker");
        objOk = Button.Green("ok", Close);
        dialog = Frame(new Dialog("", Close) { display.Sized(420, 310), objPrice, objOk });
    }

    public void Init(CollectedCustomer owner, int index)
    {
        customer = owner;
        baseJ = index;
        dialog.Title.Text = owner.Definition.Name;
        objPrice.Caption.Text = $"{owner.Stickers[index].Price}";
        stickerCollection.Show(owner.Stickers[index], owner.Entry.Owns(index));
        ShowButton(owner.Entry.Owns(index));
        Appear();
    }

    /// <summary>Refused while a purchase plays out.</summary>
    public override void Close()
    {
        if (Scene.isCanBack)
            base.Close();
    }

    void ClickButton()
    {
        Sounds.Button.Play();
        // Asked again at the tap, since the price button shows for any missing sticker, affordable
        // or not. A null customer compares as not true and ends here too.
        if (customer?.CanBuy(baseJ) != true)
        {
            Scene.PopupOf<NotEnoughFragmentUI>().Init();
            return;
        }
        customer.Buy(baseJ);
        Scene.isCanBack = false;
        Scene.PopupOf<CollectCustomerUI>().ChangeTextJiggsaw();
        // The buttons swap at once, so the same sticker cannot be bought by a second tap while its
        // face still shows the empty place.
        ShowButton(isOwned: true);
        objFX.Play();
        Run(ShowIcon(customer.Stickers[baseJ]));
    }

    // If this was the page's last sticker, the gift closes the popup and the screen, which frees the back key.
    IEnumerator<Wait> ShowIcon(StructItemCharacter sticker)
    {
        // The wait shares its constant with the swirl, so the sticker appears as the fragments
        // meet. Change the length there and both follow.
        yield return Wait.Seconds(SecondsToSticker);
        stickerCollection.Show(sticker, isOwned: true);
        Scene.PopupOf<CollectCustomerUI>().RefreshPage();
        yield return Wait.Seconds(SecondsToAdmire);
        // Closing is possible again 3.7 seconds after the purchase: 2.5 for the swirl and 1.2 to
        // look at the sticker.
        Scene.isCanBack = true;
    }

    void ShowButton(bool isOwned)
    {
        objOk.Visible = isOwned;
        objPrice.Visible = !isOwned;
    }
}
