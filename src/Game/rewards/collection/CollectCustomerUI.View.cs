/*
 * Builds the collection screen's dialog: a header with tabs, back button and purse, above a body
 * where the card grid, a customer's page, the selection and the sticker boxes share one place. The
 * switching itself is done by TrySwitchTo and GotoSticker, which close what is open and then call
 * ShowFrame, and for a tab also ChangeToggle. Tabs are matched by position, so the Tab enum, the
 * title keys, the tab names and the buttons must keep one order.
 */
namespace Brindlow.Game;

public sealed partial class CollectCustomerUI
{
    const float HeaderHeight = 58;

    static readonly string[] titleKeys = ["customer_collection", "customer_selection", "sticker_box"];

    readonly JiggsawCollectionUI jiggsawCollectionUI = new JiggsawCollectionUI().Off();
    readonly SelectCustomerUI selectCustomerUI = new SelectCustomerUI().Off();
    readonly OpenBoxTab openBoxTab = new OpenBoxTab().Off();
    readonly CollectionPurse purse = new();
    readonly UnlockBubble objUnlock = new();
    readonly Node objNotiCollect = CollectionArt.Dot();
    readonly List<Picture> imgToggle = [];
    readonly Node objPanelCollection;
    readonly ScrollView cardScroll;
    readonly Dialog dialog;
    readonly Node tabs;
    readonly Node pageBack;

    public CollectCustomerUI()
    {
        var size = CollectionArt.PanelSize;
        var grid = new Grid(6, 172, 196);
        // The pool puts its cards into this grid; ClickOnCollection fills it and CloseTabs clears
        // it.
        iconCollectionCustomers = new(grid);
        cardScroll = new ScrollView(Axis.Vertical, size.X, size.Y - 8, grid);
        objPanelCollection = new Node { CollectionArt.Inset(), cardScroll };
        tabs = new Row(6)
        {
            TabButton(TabNames[0], "icons/map-buttons/collection", ClickOnCollection, objNotiCollect),
            TabButton(TabNames[1], "icons/goals/customers", ClickOpenSelectUI, null),
            TabButton(TabNames[2], "icons/map-buttons/sticker-box", ClickOnStickerBox, openBoxTab.objNoti),
        };
        // Going back is the same as choosing the collection tab, which closes the page and brings
        // the tabs back.
        pageBack = Button.Round(Hue.Blue, "back", WithSound(ClickOnCollection), 52);
        var header = new Node { tabs.At(-190, 0), pageBack.At(-496, 4), purse.At(352, 4) };
        var body = new Node { objPanelCollection, jiggsawCollectionUI, selectCustomerUI, openBoxTab };
        dialog = new Dialog("", Close, gap: 0) { header.Sized(size.X, HeaderHeight), body.Sized(size.X, size.Y) };
        Frame(dialog).At(0, -18).RibbonHue = Hue.Purple;
        Frame(objUnlock);
        // The box tab reports through events, so the purse and the collection tab's dot change
        // while the boxes stay open.
        openBoxTab.FragmentsChanged += purse.ShowFragments;
        openBoxTab.CustomerCompleted += ActiveNotiCollect;
    }

    /// <summary>Says, over a customer's picture, at which level that customer arrives.</summary>
    public void ShowUnlock(string value, Node pos) => objUnlock.Show(value, pos);

    static Action WithSound(Action action) =>
        () =>
        {
            Sounds.Button.Play();
            action();
        };

    public IReadOnlyList<string> TabNames => ["tab_collection", "tab_selection", "tab_boxes"];

    /// <summary>
    /// The array follows the order of TabNames. An unknown name gives index -1 and throws.
    /// </summary>
    public bool ShowsPageOf(string tab) =>
        new[] { objPanelCollection, selectCustomerUI, openBoxTab }[TabNames.ToList().IndexOf(tab)].IsShown;

    /// <summary>
    /// Each call also appends a plate to imgToggle, so the order of calls decides which plate
    /// ChangeToggle marks as selected.
    /// </summary>
    Button TabButton(string key, string icon, Action open, Node? dot)
    {
        const float Width = 208;
        var button = new Button(key, WithSound(open)).Sized(Width, HeaderHeight);
        imgToggle.Add(new Picture(null, Width, HeaderHeight).In(button));
        button.With(new Picture(icon, 46).At(-70, 0), Label.Key(key, 136, Palette.Outlined(23)).At(24, -1));
        dot?.At(Width / 2 - 12, 22).In(button);
        return button;
    }

    void ChangeToggle(Tab tab)
    {
        dialog.Title.Text = Languagemanager.Get(titleKeys[(int)tab]);
        foreach (var (index, plate) in imgToggle.Index())
            plate.ArtName = index == (int)tab ? "ui/kit/tab-selected" : "ui/kit/tab";
    }

    /// <summary>
    /// On a customer's page the close button goes too, so the back button leads to the cards first.
    /// </summary>
    void ShowFrame(bool onPage)
    {
        tabs.Visible = !onPage;
        dialog.CloseButton?.Visible = !onPage;
        pageBack.Visible = onPage;
    }
}
