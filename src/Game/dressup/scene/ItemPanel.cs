/*
 * Fills a sliding dialog with the items of a page or a room category, and rebuilds it whenever
 * another is chosen. ShowPage and ShowRoom both start with Begin, which empties the body and the
 * rail and slides the panel in unless it is already open. Tabs call ShowPage again with a new page
 * or list, while item buttons are handed Refresh, which updates them in place. The caller must
 * position the panel first, since Slide takes its direction from Position.X.
 */
namespace Brindlow.Game;

/// <summary>The panel beside the chef: a page's items, with a rail of the pages next to it.</summary>
public sealed class ItemPanel : Node
{
    /// <summary>
    /// ShowRoom passes this as both bounds to Items, so the height is fixed however many items
    /// there are.
    /// </summary>
    const float RoomListHeight = 336;

    /// <summary>The tabs and title above a page's items, when it has several lists.</summary>
    const float ListHeader = 74;
    /// <summary>
    /// Slide multiplies this by the sign of Position.X, so a panel at 316 starts 720 to the right
    /// and one at -316 starts 720 to the left.
    /// </summary>
    const float SlideWidth = 720;
    static readonly Vector2 inner = new(520, 520);

    readonly FittingRoom fitting;
    readonly Dialog dialog;
    readonly Node body = new Node().Sized(inner.X, inner.Y);
    readonly Column rail = new Column(gap: 10).At(-344, 0);
    /// <summary>
    /// Doubles as the closing flag: Close shows it and Begin hides it, so IsOpen is false as soon
    /// as the slide out starts and a second Close does nothing.
    /// </summary>
    readonly Blocker whileLeaving = new Blocker().Off();
    readonly Animator anim;

    public ItemPanel(FittingRoom fitting)
    {
        this.fitting = fitting;
        Visible = false;
        dialog = Dialog.Titled("").With([body]);
        dialog.RibbonHue = Hue.Purple;
        // Keys pair a second with a distance for Slide. The way in passes its resting place by
        // 0.02 * 720 = 14.4 units at 0.22 s and then settles; the way out hides the panel only
        // when its clip has ended.
        anim = new Animator
        {
            new Clip("AnimKhungCharacterIn", 0.3).Keys(Slide, (0, 1), (0.22, -0.02), (0.3, 0)),
            new Clip("AnimKhungCharacterOut", 0.18).Keys(Slide, (0, 0), (0.18, 1)).OnEnd(() => Visible = false),
        };
        AddAll([rail, dialog, whileLeaving, anim]);
    }

    public bool IsOpen => Visible && !whileLeaving.Visible;

    /// <summary>A page of items grows into a taller screen, to show more of them at once.</summary>
    float ListHeight => inner.Y + App.Camera.ExtraHeight;

    static BaseDataClothesSence Data => BaseDataClothesSence.Current;

    public void ShowPage(IReadOnlyList<DressUpPage> pages, DressUpPage page, int list = 0)
    {
        Begin(page.Title);
        rail.AddAll(
            pages
                .Where(each => each.IsShownFor(Data.Chef))
                .Select(each => Tab(each.Title, each.Icon(Data.Chef), each == page, () => ShowPage(pages, each), 76))
        );
        var lists = page.Lists(Data.Chef);
        if (lists.Length == 0)
        {
            body.Add(Genes(() => ShowPage(pages, page)));
            return;
        }
        // Only the list on show loses its news mark here; the page's other lists keep theirs until
        // they are chosen.
        var shelf = Data.ShelfOf(lists[list].Category);
        shelf.HasNews = false;
        var header = lists.Length == 1 ? 0 : ListHeader;
        // With ExtraHeight 100 and several lists, the bounds are 520 - 74 = 446 and 620 - 74 =
        // 546. Math.Clamp throws if the first exceeds the second, so ExtraHeight must not be
        // negative.
        var items = Items(shelf.Category, inner.Y - header, ListHeight - header);
        body.Sized(inner.X, items.Size.Y + header);
        if (lists.Length == 1)
        {
            body.Add(items);
            return;
        }
        var tabs = lists.Select(
            (each, i) =>
                Tab(
                    each.Title,
                    DressUpIcons.Of(each.Category, Data.Chef),
                    i == list,
                    () => ShowPage(pages, page, i),
                    66
                )
        );
        var title = new Label(DressUpPage.CaptionOf(lists[list].Title), 190, Palette.Heading with { Size = 30 });
        body.Add(new Column(gap: 6) { new Row(gap: 8).With([.. tabs, title]), items });
    }

    public void ShowRoom(BaseRoomItem category)
    {
        Begin(category.Name);
        Data.ShelfOf(category).HasNews = false;
        body.Sized(inner.X, RoomListHeight).Add(Items(category, RoomListHeight, RoomListHeight));
    }

    public void Close()
    {
        if (!IsOpen)
            return;
        whileLeaving.Visible = true;
        anim.Play("AnimKhungCharacterOut");
    }

    /// <summary>The button of an item of the genes page, while that page is open.</summary>
    public ChangeUIColor? GeneButton(string category, int id) =>
        body.Descendants()
            .OfType<ChangeUIColor>()
            .FirstOrDefault(each => each.IsShown && each.Name == $"{category} {id}");

    static Button Tab(string name, string icon, bool isChosen, Action choose, float side) =>
        new Button(name, (Action)Sounds.Button.Play + choose)
        {
            new Picture(isChosen ? "ui/kit/card-gold" : "ui/kit/card", side, side),
            new Picture(icon, side - 18),
        }.Sized(side, side);

    void Begin(string title)
    {
        // Read before the next two lines, which make IsOpen true. A panel still sliding out counts
        // as closed and slides in again, while an open one changes its content without moving.
        var wasOpen = IsOpen;
        Visible = true;
        whileLeaving.Visible = false;
        if (!wasOpen)
            anim.Play("AnimKhungCharacterIn");
        dialog.Title.Text = DressUpPage.CaptionOf(title);
        body.Sized(inner.X, inner.Y).DestroyChildren();
        rail.DestroyChildren();
    }

    /// <param name="away">0 is in place, and 1 beyond the nearer edge of the screen.</param>
    void Slide(float away) => Offset = new(away * SlideWidth * Math.Sign(Position.X), 0);

    /// <summary>As tall as its items, within those bounds.</summary>
    ScrollView Items(DressUpCategory category, float shortest, float tallest)
    {
        var shown = category.All.Where(ChangeUIClothes.IsListed);
        var grid = new Grid(3, 168, 166).With(shown.Select(item => new ChangeUIClothes(item, fitting, Refresh)));
        return new ScrollView(Axis.Vertical, inner.X, Math.Clamp(grid.Size.Y, shortest, tallest), grid);
    }

    Column Genes(Action reopen)
    {
        // The position in this array is the index compared with Data.Chef and passed to
        // ChangeCharacter, so the order matters. The reopen action runs after the change, so the
        // page is rebuilt for the new chef.
        string[] chefs = ["chef-female", "chef-male"];
        var choice = chefs.Select(
            (name, chef) =>
                Tab(
                    name,
                    DressUpIcons.Named(name),
                    chef == Data.Chef,
                    (() => UICustomizeControl.instance.ChangeCharacter(chef)) + reopen,
                    96
                )
        );
        return new Column(gap: 10).With([new Row().With(choice), .. DressUpPage.GenesOf(Data.Chef).Select(GeneRow)]);
    }

    Card GeneRow(string category)
    {
        // Every gene is free to all, so the row lists each but a piece that only holds a place, as the lists do.
        var genes = Data.ShelfOf(category)
            .Category.All.Where(item => !item.HoldsAPlace || ChangeUIClothes.IsListed(item));
        var buttons = genes.Select(item => new ChangeUIColor(item, fitting, Refresh));
        var row = new Row(gap: 1).With([new Picture(DressUpIcons.Of(category, Data.Chef), 46), .. buttons]);
        return new Card(paddingX: 4, paddingY: 9) { MinSize = new(inner.X, 0) }.With([row]);
    }

    /// <summary>
    /// Calls Init on the existing buttons instead of rebuilding the page, so the lists and tabs
    /// stay as they are.
    /// </summary>
    void Refresh()
    {
        foreach (var node in body.Descendants())
        {
            (node as ChangeUIClothes)?.Init();
            (node as ChangeUIColor)?.Init();
        }
    }
}
