namespace Brindlow.Engine;

/// <summary>Puts its visible children in equal cells, row by row, centred on itself.</summary>
public class Grid(int columns, float cellWidth, float cellHeight) : Node
{
    protected override void ChildrenChanged()
    {
        var items = Children.Where(child => child.Visible && child is not Animator).ToList();
        var rows = (items.Count + columns - 1) / columns;
        var size = new Vector2(Math.Min(columns, items.Count) * cellWidth, rows * cellHeight);
        for (var i = 0; i < items.Count; i++)
            items[i].At((i % columns + 0.5f) * cellWidth - size.X / 2, size.Y / 2 - (i / columns + 0.5f) * cellHeight);
        Size = size;
    }
}
