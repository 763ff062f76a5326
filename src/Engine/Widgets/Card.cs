namespace Brindlow.Engine;

/// <summary>A nine-slice that grows around a column of children.</summary>
public class Card : Node
{
    readonly Vector2 padding;

    public Card(string art = "ui/kit/inset", float paddingX = 22, float paddingY = 16, float gap = 12)
    {
        padding = new(paddingX, paddingY);
        Plate = new Picture(art, 0, 0);
        Body = new Column(gap);
        base.Add(Plate);
        base.Add(Body);
    }

    public Picture Plate { get; }
    public Column Body { get; }

    public Vector2 MinSize
    {
        get;
        set
        {
            field = value;
            ChildrenChanged();
        }
    }

    public override void Add(Node child) => Body.Add(child);

    /// <summary>Adds a child that keeps its own position, outside the column.</summary>
    public void Pin(Node child) => base.Add(child);

    protected override void ChildrenChanged() => Plate.Size = Size = Vector2.Max(MinSize, Body.Size + 2 * padding);
}
