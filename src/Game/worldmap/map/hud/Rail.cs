namespace Brindlow.Game;

/// <summary>
/// Gives each visible child a cell of its own, in lines that begin at its origin. Any node will do: one that is larger
/// than a cell is shrunk. A lower <see cref="Node.Depth"/> comes first.
/// </summary>
/// <param name="along">The direction in which a line fills.</param>
/// <param name="across">The direction in which further lines are added.</param>
public sealed class Rail(Vector2 along, Vector2 across, int cellsInLine) : Node
{
    public const float Cell = 94;

    public int Lines => (Children.Count(child => child.Visible) + cellsInLine - 1) / cellsInLine;

    protected override void ChildrenChanged()
    {
        foreach (var (index, child) in Children.Where(child => child.Visible).Index())
        {
            child.Position = (along * (index % cellsInLine) + across * (index / cellsInLine)) * Cell;
            child.Scaled(Math.Min(1, MapButton.Side / Math.Max(child.Size.X, child.Size.Y)));
        }
    }
}
