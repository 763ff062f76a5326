namespace Brindlow.Game;

/// <summary>The collection screen: the customers' cards and pages, the choice for levels, and the sticker boxes.</summary>
public sealed partial class CollectCustomerUI : ScenePopup, ITabbed
{
    /// <summary>The record that all three tabs work on while the screen is open.</summary>
    public StructCharacter structCharacter = new();

    readonly PooledList<IconCollectionCustomer> iconCollectionCustomers;

    enum Tab
    {
        Collection,
        Selection,
        StickerBox,
    }

    /// <summary>Whether some customer's gift waits to be opened, which lights the map's button.</summary>
    public static bool HasReadyCustomer => App.Current.State<ReadyCustomers>().IsAnyReady;

    public bool isOpening => openBoxTab.IsOpening;

    IEnumerable<CollectedCustomer> Customers => CollectedCustomer.AllOf(structCharacter);

    public void Init()
    {
        if (!IsOpen)
        {
            Appear();
            Scene.RePushValueNext();
        }
        structCharacter = StructCharacter.Load();
        ChangeTextJiggsaw();
        CheckRedDot();
        ClickOnCollection();
        CollectionLog.Shown(Feature_CUSTOMERS_SHOP_NEW.POPUP_NAME._customer_shop);
    }

    /// <summary>
    /// Opens on the page of the customer at this place among the sorted definitions. The map has no button that
    /// opens a page directly, so nothing calls this yet.
    /// </summary>
    public void Init(int indexB)
    {
        Init();
        var definition = CustomerCatalogue.Current.Sorted.ElementAt(indexB);
        iconCollectionCustomers.Items.First(card => card.Customer?.Definition == definition).ClickMe();
    }

    /// <summary>
    /// Opens on the sticker boxes. The map's sticker-box button opens the boxes' own popup instead, so nothing calls
    /// this yet.
    /// </summary>
    public void Init1()
    {
        Init();
        ClickOnStickerBox();
    }

    /// <param name="id">The customer to show first; without one, any of those chosen.</param>
    public void InitToSelection(string? id)
    {
        Init();
        OpenSelection(id);
    }

    public void ClickOnCollection()
    {
        if (!TrySwitchTo(Tab.Collection))
            return;
        objPanelCollection.Visible = true;
        foreach (var customer in Customers.Where(each => each.Definition.HasStickers))
            iconCollectionCustomers.Take().Init(customer);
    }

    public void ClickOpenSelectUI()
    {
        if (!selectCustomerUI.Visible)
            OpenSelection(null);
    }

    public void ClickOnStickerBox()
    {
        if (!TrySwitchTo(Tab.StickerBox))
            return;
        openBoxTab.objNoti.Visible = false;
        openBoxTab.Open(structCharacter);
    }

    /// <summary>Puts a customer's page in place of the cards and the tabs.</summary>
    public void GotoSticker(CollectedCustomer customer)
    {
        CloseTabs();
        ShowFrame(onPage: true);
        jiggsawCollectionUI.Init(customer);
    }

    public void RefreshPage() => jiggsawCollectionUI.ReInit();

    public void ChangeTextJiggsaw() => purse.ShowFragments(structCharacter.countJiggsaw);

    public override void Close()
    {
        if (!isOpening)
            base.Close();
    }

    public void InitTutorialCustomer5() =>
        PointAtFirstCard(() =>
        {
            Scene.tutorialControl.Hold();
            After(0.1, jiggsawCollectionUI.InitTutorialCustomer6);
        });

    public void InitTutorialCustomer9() => PointAtFirstCard(Scene.tutorialControl.Close);

    protected override void Closed()
    {
        CloseTabs();
        Scene.UiUpdate();
    }

    /// <summary>A box has just completed a customer.</summary>
    public void ActiveNotiCollect() => objNotiCollect.Visible = true;

    void CheckRedDot()
    {
        openBoxTab.CheckRedDot();
        CheckactiveNotiCollect();
    }

    void CheckactiveNotiCollect() => objNotiCollect.Visible = Customers.Any(each => each.IsReady);

    void OpenSelection(string? id)
    {
        if (TrySwitchTo(Tab.Selection))
            selectCustomerUI.Init(Customers, id);
    }

    bool TrySwitchTo(Tab tab)
    {
        if (isOpening)
            return false;
        CloseTabs();
        ShowFrame(onPage: false);
        ChangeToggle(tab);
        return true;
    }

    void CloseTabs()
    {
        iconCollectionCustomers.Clear();
        objPanelCollection.Visible = false;
        selectCustomerUI.Close();
        openBoxTab.Close();
        jiggsawCollectionUI.Close();
        objUnlock.Visible = false;
    }

    /// <summary>
    /// Points at the card of the customer whose stickers the first free box gives, which the collection shows first
    /// unless a slip of its table puts another before it.
    /// </summary>
    void PointAtFirstCard(Action then)
    {
        var cards = iconCollectionCustomers.Items;
        var card = cards.FirstOrDefault(IsTheTutorials) ?? cards[0];
        cardScroll.JumpTo(cardScroll.ScrollFor(card));
        Scene.tutorialControl.Init(
            new TutorialStep(TutorialMode.DimmedMessage)
            {
                First = new Spotlight(card, 2.3f),
                OnTap = () =>
                {
                    then();
                    card.ClickMe();
                },
            }
        );
    }

    static bool IsTheTutorials(IconCollectionCustomer card) =>
        card.Customer?.Definition.id == CustomerCatalogue.TutorialCustomer;
}

/// <summary>The map asks every second, so the record is read again only when it, or the furthest level, has changed.</summary>
sealed class ReadyCustomers
{
    (string Record, int MaxLevel) readFrom = ("", -1);
    bool isAnyReady;

    public bool IsAnyReady
    {
        get
        {
            var store = App.Current.Store;
            var now = (store.GetString(StoreKey.Collection), store.GetInt(StoreKey.MaxLevel));
            if (!ReferenceEquals(now.Item1, readFrom.Record) || now.Item2 != readFrom.MaxLevel)
            {
                readFrom = now;
                isAnyReady = CollectedCustomer.AllOf(StructCharacter.Load()).Any(each => each.IsReady);
            }
            return isAnyReady;
        }
    }
}
