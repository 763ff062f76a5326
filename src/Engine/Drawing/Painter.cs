namespace Brindlow.Engine;

/// <summary>Walks a tree and draws what is visible.</summary>
public static class Painter
{
    public static void Paint(App app, ICanvas canvas)
    {
        app.MakeCurrent();
        Paint(app.Stage, canvas, Matrix3x2.Identity, app.Camera.View);
    }

    public static void Paint(Node node, ICanvas canvas, in Matrix3x2 matrix, Rect clip, float alpha = 1)
    {
        node.Draw(canvas, matrix, alpha);
        if (node.ClipsChildren)
        {
            var inner = clip.Intersect(node.Bounds.Transformed(matrix));
            canvas.ClipTo(inner);
            PaintChildren(node, canvas, matrix, inner, alpha);
            canvas.ClipTo(clip);
        }
        else
        {
            PaintChildren(node, canvas, matrix, clip, alpha);
        }
    }

    /// <summary>Draws a node and all it holds, hidden or not, for a canvas that gathers what a scene may show.</summary>
    public static void PaintHeld(Node node, ICanvas canvas)
    {
        node.Draw(canvas, Matrix3x2.Identity, 1);
        for (var i = 0; i < node.Children.Count; i++)
            PaintHeld(node.Children[i], canvas);
    }

    /// <summary>Draws a node and its visible children wherever they are and however faded, for a canvas that gathers.</summary>
    public static void PaintAll(Node node, ICanvas canvas, in Matrix3x2 matrix)
    {
        node.Draw(canvas, matrix, 1);
        for (var i = 0; i < node.Children.Count; i++)
            if (node.Children[i] is { Visible: true } child)
                PaintAll(child, canvas, child.LocalMatrix * matrix);
    }

    static void PaintChildren(Node parent, ICanvas canvas, in Matrix3x2 matrix, Rect clip, float alpha)
    {
        for (var i = 0; i < parent.Children.Count; i++)
        {
            var child = parent.Children[i];
            if (!child.Visible || child.Alpha <= 0 || child is Animator)
                continue;
            var childMatrix = child.LocalMatrix * matrix;
            if (IsInSight(child, childMatrix, clip))
                Paint(child, canvas, childMatrix, clip, alpha * child.Alpha);
        }
    }

    /// <summary>Out of sight where its reach is, if it has one. A leaf is all there is to see of it, so where its bounds are.</summary>
    static bool IsInSight(Node node, in Matrix3x2 matrix, Rect clip)
    {
        if (node.Reach is { } reach)
            return reach.Transformed(matrix).Overlaps(clip);
        var isLeaf = node is Picture or Label && node.Children.Count == 0;
        return !isLeaf || node.Bounds.Transformed(matrix).Overlaps(clip);
    }
}
