/*
 * Builds the scene's nodes and switches between two states: a tab with its bubbles, and an open
 * panel. ShowTab sets up the first and undoes what a panel changed in camera, chef, backdrop and
 * buttons. MakeRoomForPanel begins the second, and the caller then blurs, scales or moves the
 * camera to suit what is opened. One tab index serves togleUISelect, tabLevels and, for the first
 * two tabs, tabPages and bubbles, so they must keep the same order.
 */
namespace Brindlow.Game;

public sealed partial class UICustomizeControl
{
    const float PanelX = 316;
    const float PanelY = -24;
    const double MoveSeconds = 0.2;

    /// <summary>
    /// ShowBubbles pairs bubbles with these places and stops at the shorter sequence, so a tab
    /// shows at most four.
    /// </summary>
    static readonly Vector2[] bubblePlaces = [new(-520, 130), new(-90, 130), new(-520, -90), new(-90, -90)];

    /// <summary>The pages of the bubbles of each tab but the room's.</summary>
    static readonly IReadOnlyList<DressUpPage>[] tabPages = [DressUpPage.Personality, DressUpPage.Style];

    public readonly MixAndMatchExample chef = new MixAndMatchExample().At(-300, -320);

    readonly RoomControler roomControler;
    readonly SnapshotView bgRendererDemo = new SnapshotView().Sized(Camera.Width, Camera.MaxHeight).Off();
    readonly ItemPanel panel;
    readonly ClickIconUI[][] bubbles;
    readonly TextButton[] togleUISelect;
    readonly Node outsidePanel;
    readonly Button btnBack;
    readonly Picture hand = new Picture("ui/kit/hand").Pulsing(0.12f).Off();

    public UICustomizeControl()
    {
        roomControler = new RoomControler(ChangeInitUIRoom);
        panel = new ItemPanel(new FittingRoom(chef, roomControler));
        bubbles = [.. tabPages.Select(Bubbles)];
        togleUISelect = [Tab(PersonalityTab, "personality"), Tab(StyleTab, "style"), Tab(RoomTab, "room")];
        outsidePanel = TabBarAndExits(togleUISelect);
        btnBack = Button.Round(Hue.Blue, "back", ClickBack, 76);
        // The order matters: the blurred snapshot comes after the room it covers and before the
        // chef, who stays sharp in front of it.
        AddAll([
            new CameraLayer { roomControler },
            bgRendererDemo,
            chef,
            .. bubbles.SelectMany(page => page),
            panel,
            outsidePanel,
            Dock.BottomLeft(btnBack.At(56, 52)),
            new TopBar(new WalletCounter(Currency.Medals), new WalletCounter(Currency.Gems, OpenGetmoreSpoon)),
            hand,
        ]);
    }

    static bool IsTabOpen(int index) => BaseDataClothesSence.IsReached(tabLevels[index]);

    public IReadOnlyList<string> TabNames => [.. togleUISelect.Select(toggle => toggle.Name)];

    /// <summary>
    /// The name must be one of TabNames: IndexOf gives -1 for another, which is no index into
    /// tabLevels.
    /// </summary>
    public bool CanOpen(string tab) => IsTabOpen(TabNames.ToList().IndexOf(tab));

    /// <summary>
    /// False while a panel is open, because MakeRoomForPanel hides outsidePanel although the tab
    /// index keeps its value.
    /// </summary>
    public bool ShowsPageOf(string tab) => this.tab == TabNames.ToList().IndexOf(tab) && outsidePanel.IsShown;

    /// <summary>They slide in whenever they are shown, and then Play beckons.</summary>
    Node TabBarAndExits(TextButton[] tabs)
    {
        var thanhSelect = new Node
        {
            Button.Round(Hue.Red, "close", ClickExit).At(-48, -44),
            new Row(gap: 6).With(tabs).At(-420, -42),
        };
        var play = Button.Green("play", ClickPlayBtn, 190).At(-290, 48);
        // Play rises 8 units, is back by 0.4 s and rests for the other 1.2 s of each round. This
        // waits for the intro to end, as both clips move the same button.
        var beckon = new Clip("beckon", 1.6).ShiftY(play, (0, 0), (0.2, 8), (0.4, 0), (1.6, 0)).Looping();
        var afterIntro = new AnimControlDeco(new Animator { beckon }, beckon.Name);
        var intro = new Clip("AnimIn", MoveSeconds)
            .ShiftY(thanhSelect, (0, 90), (MoveSeconds, 0))
            .ShiftY(play, (0, -90), (MoveSeconds, 0))
            .OnEnd(afterIntro.EndIntro);
        return new Node { Dock.TopRight(thanhSelect), Dock.BottomRight(play), Animator.Playing(intro), afterIntro };
    }

    /// <summary>
    /// The shelves are looked up inside the callback, so they follow Data.Chef when the chef
    /// changes.
    /// </summary>
    ClickIconUI[] Bubbles(IReadOnlyList<DressUpPage> pages) =>
        [
            .. pages.Select(page => new ClickIconUI(
                page.Title,
                page.Icon,
                () => OpenPage(pages, page),
                () => page.Lists(Data.Chef).Select(list => Data.ShelfOf(list.Category))
            )),
        ];

    TextButton Tab(int index, string name)
    {
        var icon = IsTabOpen(index) ? DressUpIcons.Named($"tab-{name}") : Icons.Lock;
        return new TextButton(
            Hue.Blue,
            Languagemanager.Get($"dressup_{name}"),
            (Action)Sounds.Button.Play + (() => ChoosePopup(index)),
            206,
            62,
            icon
        ).Named(name);
    }

    /// <summary>
    /// Does not check the tab's level; ChoosePopup does so before it calls. ClickBack passes the
    /// current tab again to return from a panel.
    /// </summary>
    void ShowTab(int index)
    {
        foreach (var (i, toggle) in togleUISelect.Index())
            toggle.Hue =
                i == index ? Hue.Gold
                : IsTabOpen(i) ? Hue.Blue
                : Hue.Grey;
        panel.Close();
        btnBack.Visible = bgRendererDemo.Visible = false;
        outsidePanel.Visible = true;
        chef.Visible = index != RoomTab;
        ScaleCharacter(isScale: false);
        MoveCamera(0);
        HideBubbles();
        if (index == RoomTab)
            roomControler.ShowIcon();
        else
            ShowBubbles(index);
    }

    /// <summary>
    /// Each bubble of the tab whose page the chef is shown, on the first places in order, so that a page left out
    /// leaves no gap. The chef can change while the scene is open, so they are placed each time.
    /// </summary>
    void ShowBubbles(int index)
    {
        // The index must be PersonalityTab or StyleTab, as tabPages has no entry for the room.
        // Pages and bubbles are paired before the filter because bubble i was built from page i;
        // if page 0 is left out, bubble 1 takes the first place.
        var shown = tabPages[index]
            .Zip(bubbles[index])
            .Where(pair => pair.First.IsShownFor(Data.Chef))
            .Select(pair => pair.Second);
        foreach (var (bubble, place) in shown.Zip(bubblePlaces))
            bubble.At(place).Active();
    }

    void HideBubbles()
    {
        roomControler.HideAllIcon();
        foreach (var bubble in bubbles.SelectMany(page => page))
            bubble.Deactive();
    }

    void MakeRoomForPanel()
    {
        HideBubbles();
        outsidePanel.Visible = false;
        btnBack.Visible = true;
    }

    void BlurBG()
    {
        bgRendererDemo.Snapshot = new Snapshot(roomControler, bgRendererDemo.Bounds, resolution: 0.25f) { Blur = 7 };
        bgRendererDemo.Visible = true;
    }

    void ScaleCharacter(bool isScale)
    {
        // Without this, an unfinished tween towards the other size and place would go on beside
        // the new ones.
        chef.CancelTweens();
        chef.ScaleTo(isScale ? 1.25f : 1.05f, MoveSeconds);
        chef.MoveLocalTo(isScale ? new(-350, -335) : new(-300, -320), MoveSeconds);
    }

    void MoveCamera(float x)
    {
        this.CancelTweens();
        // Starts from where the camera is now, so a change of target halfway causes no jump.
        this.TweenValue(App.Camera.Position.X, x, 0.3, value => App.Camera.Position = new(value, 0));
    }
}
