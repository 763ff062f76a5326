namespace Brindlow.Game;

/// <summary>A scrolling list in a tray, with a mark for while it loads and a panel for when it is empty.</summary>
public sealed class RowList : Node
{
    public const float RowWidth = 776;
    public const float Width = RowWidth + 24;

    public readonly Column Rows = new(gap: 5);
    public readonly ScrollView View;

    const float Margin = 16;

    readonly Picture objLoading = WaitMark.Spinner(84).Off();
    readonly Node emptyPanel = new Node().Off();
    readonly Picture tray;
    readonly float shortest;
    readonly bool grows;

    /// <param name="grows">On a screen taller than 16:9, the tray grows with its rows into the height that adds.</param>
    public RowList(float height, bool grows = false)
    {
        shortest = height;
        this.grows = grows;
        tray = new Picture("ui/kit/inset", Width, height);
        View = new ScrollView(Axis.Vertical, Width, height - Margin, Rows);
        Size = new(Width, height);
        AddAll([tray, View, objLoading, emptyPanel]);
    }

    public bool IsLoading
    {
        set => objLoading.Visible = value;
    }

    public bool IsAtEnd => View.Scroll >= View.MaxScroll - 4;

    public void Fill(IEnumerable<Node> rows)
    {
        IsLoading = emptyPanel.Visible = false;
        Rows.DestroyChildren();
        Rows.AddAll(rows);
        if (grows)
            FitHeight(Math.Clamp(Rows.Size.Y + Margin, shortest, shortest + App.Camera.ExtraHeight));
        View.JumpTo(0);
    }

    void FitHeight(float height)
    {
        Size = tray.Size = new(Width, height);
        View.Sized(Width, height - Margin);
    }

    public void Wait()
    {
        Fill([]);
        IsLoading = true;
    }

    /// <summary>Shows a picture and a line in place of the rows.</summary>
    public void Say(string art, string key)
    {
        Fill([]);
        emptyPanel.DestroyChildren();
        emptyPanel.AddAll([
            new Picture("ui/kit/glow", 240).At(0, 46),
            new Picture(art, 124).At(0, 46).Bobbing(),
            Label.Key(key, 600, lines: 2).At(0, -60),
        ]);
        emptyPanel.Visible = true;
    }

    public void ScrollToEnd() => View.JumpTo(View.MaxScroll);
}
