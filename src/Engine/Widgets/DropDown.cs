/*
 * A button shows the chosen option, and the list of rows is built once and kept. Unfold hangs that
 * list on the stage over a screen-sized button that catches taps beside it; choosing, tapping
 * beside it or hiding this node folds it again. There must be at least one option, since the first
 * is shown from the start.
 */
namespace Brindlow.Engine;

/// <summary>One choice out of a short list that unfolds beneath it.</summary>
public sealed class DropDown : Node
{
    const float RowHeight = 48;

    readonly IReadOnlyList<string> options;
    readonly Label shown;
    readonly Node list;

    public DropDown(string name, float width, IReadOnlyList<string> options, Action<int>? changed = null)
    {
        this.options = options;
        Size = new(width, 56);
        shown = new Label(options[0], width - 70).At(-18, 0);
        var rows = new Column(gap: 0).With(options.Select(Option));
        list = new Node { new Picture("ui/kit/card", width, rows.Size.Y + 20), rows };
        Add(
            new Button(name, Unfold)
            {
                new Picture("ui/kit/field", width, Size.Y),
                shown,
                new Picture("ui/glyphs/down", 26) { Tint = Palette.Ink }.At(width / 2 - 30, 0),
            }.Sized(width, Size.Y)
        );

        Node Option(string text, int index) =>
            new Button(text, () => Choose(index)) { new Label(text, width - 30) }.Sized(width, RowHeight);

        // Folds before reporting, so the callback finds the list closed and the new Value set.
        // Setting Value from code reports nothing.
        void Choose(int index)
        {
            Value = index;
            Fold();
            changed?.Invoke(index);
        }
    }

    public int Value
    {
        get;
        set
        {
            field = value;
            shown.Text = options[value];
        }
    }

    protected override void Hidden() => Fold();

    // The open list hangs on the stage, to lie above whatever comes after this node.
    void Unfold()
    {
        var height = options.Count * RowHeight + 20;
        // Puts the list's top edge at this node's bottom edge, but raises it where it would pass
        // the bottom of the view. Three options give a height of 164, so the list's centre lies
        // (56 + 164) / 2 = 110 below this node's.
        var y = Math.Max(WorldPosition.Y - (Size.Y + height) / 2, App.Camera.View.Bottom + height / 2);
        var catcher = new Button("fold", Fold).Sized(Camera.Width, Camera.MaxHeight);
        App.Stage.Add(new Node { catcher, list.At(WorldPosition.X, y) });
    }

    void Fold()
    {
        var overlay = list.Parent;
        // The list moves to a fresh parent first, so that destroying the overlay does not take it
        // along and it can unfold again.
        new Node().Add(list);
        overlay?.Destroy();
    }
}
