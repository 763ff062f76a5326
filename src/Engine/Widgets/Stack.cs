namespace Brindlow.Engine;

/// <summary>Lines its visible children up by their sizes, centred on itself, and takes the size of the line.</summary>
public abstract class Stack(Vector2 direction, float gap) : Node
{
    protected override void ChildrenChanged()
    {
        var along = Vector2.Abs(direction);
        var items = Children.Where(child => child.Visible && child is not Animator).ToList();
        var length = items.Sum(item => Vector2.Dot(item.Size * item.Scale, along)) + gap * Math.Max(items.Count - 1, 0);
        var cursor = -length / 2;
        var breadth = Vector2.Zero;
        foreach (var item in items)
        {
            var size = item.Size * item.Scale;
            var extent = Vector2.Dot(size, along);
            item.Position = direction * (cursor + extent / 2) - item.Bounds.Centre * item.Scale;
            cursor += extent + gap;
            breadth = Vector2.Max(breadth, Vector2.Abs(size) * (Vector2.One - along));
        }
        Size = along * length + breadth;
    }
}

/// <summary>Left to right.</summary>
public class Row(float gap = 16) : Stack(Vector2.UnitX, gap);

/// <summary>Top to bottom.</summary>
public class Column(float gap = 16) : Stack(-Vector2.UnitY, gap);
