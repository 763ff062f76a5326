/*
 * Controls the life of a sticker page. Init takes a customer and draws the page through ReInit,
 * which also checks whether the gift is ready; if so, AutoOpenBox follows half a second later,
 * unlocks the customer and hands over to the reward screen. Close clears the customer field, and a
 * null there means that no page is open, which the other methods test before they act. The
 * tutorial steps point at nodes of the drawn page, so they need Init first.
 */
namespace Brindlow.Game;

/// <summary>A customer's page of stickers. Once it is full its gift opens by itself, and unlocks the customer.</summary>
public sealed partial class JiggsawCollectionUI : Node
{
    const double GiftDelay = 0.5;

    CollectedCustomer? customer;

    static SceneController Scene => SceneController.Current;

    public void Init(CollectedCustomer shown)
    {
        customer = shown;
        Visible = true;
        stage.Show(shown.Definition);
        ReInit();
        // Saved after the drawing, because that clears the new marks of owned stickers. Saved
        // earlier, the marks would be stored still set and show again on a later start.
        shown.Record.Save();
    }

    /// <summary>Shows the stickers as they are now.</summary>
    public void ReInit()
    {
        if (customer is null)
            return;
        ShowStickers(customer);
        if (!customer.IsReady)
            return;
        // The tutorial is held from here until AutoOpenBox closes it, which it does even when the
        // gift is not opened after all.
        Scene.tutorialControl.Hold();
        Celebrate();
        After(GiftDelay, AutoOpenBox, Timeline.Real);
    }

    public void Close()
    {
        if (customer is null)
            return;
        customer = null;
        Visible = objListItem.Visible = false;
        objChill.Clear();
        HidePopups();
    }

    public void InitTutorialCustomer6()
    {
        // A page that is full already is about to explain itself.
        if (customer is not { IsReady: false })
            return;
        // The steps are built from last to first, since each one's tap needs the next. The player
        // meets them the other way round: first sticker, prize, boxes, and the final spotlight,
        // whose tap closes the tutorial.
        var tutor = Scene.tutorialControl;
        var last = new TutorialStep(TutorialMode.Highlight)
        {
            First = new Spotlight(Vector2.Zero, 1.15f),
            ShowsHand = true,
            OnTap = tutor.Close,
        };
        var boxes = new TutorialStep(TutorialMode.Message)
        {
            Text = Languagemanager.Get("tutorial_free_boxes"),
            OnTap = () => tutor.Init(last),
        };
        var prize = new TutorialStep(TutorialMode.DimmedMessage)
        {
            First = new Spotlight(imgCount.WorldPosition, new Vector2(3, 1)),
            Text = Languagemanager.Get("tutorial_sticker_prize"),
            Bubble = new(-300, -200),
            OnTap = () => tutor.Init(boxes),
        };
        PointAtFirstSticker(() => tutor.Init(prize));
    }

    /// <summary>Nothing starts this step at present.</summary>
    public void InitTutorialCustomer10() => PointAtFirstSticker(Scene.tutorialControl.Close);

    static void HidePopups()
    {
        Scene.PopupOf<NotEnoughFragmentUI>().HideAtOnce();
        Scene.PopupOf<InfoStickerUI>().HideAtOnce();
    }

    void PointAtFirstSticker(Action then) =>
        Scene.tutorialControl.Init(
            new TutorialStep(TutorialMode.DimmedMessage)
            {
                First = new Spotlight(objChill.Items[0], 2.2f),
                IsFlipped = true,
                Text = Languagemanager.Get("tutorial_new_stickers"),
                Bubble = new(100, -200),
                OnTap = then,
            }
        );

    void AutoOpenBox()
    {
        Scene.tutorialControl.Close();
        // The page may have been closed, or turned to a customer whose gift is not ready, during
        // the delay, so readiness is tested anew.
        if (customer is not { IsReady: true, Definition: var definition })
            return;
        var screen = Scene.PopupOf<CollectCustomerUI>();
        objGift.Visible = false;
        HidePopups();
        screen.Close();
        customer.Unlock();
        // Ids and amounts go as two arrays in the same order: the entries at one index describe
        // one item. The last argument leads back to the selection with this customer's id.
        Scene.rewardCharacterUI.Init(
            objGift,
            [.. definition.itemList.Select(item => item.value1)],
            [.. definition.itemList.Select(item => item.value2)],
            definition.Portrait,
            definition.Name,
            "customer_feature",
            () => screen.InitToSelection(definition.id)
        );
    }
}
