namespace Brindlow.Engine;

/// <summary>Chainable setters, so that a screen can be written as one nested expression.</summary>
public static class NodeBuilding
{
    extension<T>(T node)
        where T : Node
    {
        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T At(Vector2 position)
        {
            node.Position = position;
            return node;
        }

        public T Sized(float width, float height)
        {
            node.Size = new(width, height);
            return node;
        }

        public T Scaled(float scale)
        {
            node.Scale = new(scale);
            return node;
        }

        public T Rotated(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Starts hidden.</summary>
        public T Off()
        {
            node.Visible = false;
            return node;
        }

        /// <summary>Adds children where a collection initialiser cannot be used.</summary>
        public T With(params IEnumerable<Node> children)
        {
            node.AddAll(children);
            return node;
        }

        // A node is itself a sequence of nodes, so without this a single child would be taken for its children.
        // It is generic so that a collection expression, which could also build a node, never picks it.
        public T With<TChild>(TChild child)
            where TChild : Node
        {
            node.Add(child);
            return node;
        }

        /// <summary>Adds itself to a parent, for when the new node is wanted back.</summary>
        public T In(Node parent)
        {
            parent.Add(node);
            return node;
        }
    }

    /// <summary>Shows the node at the index and hides the others.</summary>
    public static void ShowOnly(this IReadOnlyList<Node> nodes, int index)
    {
        for (var i = 0; i < nodes.Count; i++)
            nodes[i].Visible = i == index;
    }
}
