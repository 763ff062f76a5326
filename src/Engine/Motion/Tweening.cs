namespace Brindlow.Engine;

/// <summary>The tweens that a node can own.</summary>
public static class Tweening
{
    extension(Node node)
    {
        public Tween TweenValue(float from, float to, double seconds, Action<float> apply) =>
            new(node, seconds, () => t => apply(float.Lerp(from, to, t)));

        /// <summary>Moves to a point of the world.</summary>
        public Tween MoveTo(Vector2 worldPoint, double seconds) =>
            node.Blend(() => node.WorldPosition, worldPoint, seconds, point => node.WorldPosition = point);

        /// <summary>Moves to a point in the parent's space.</summary>
        public Tween MoveLocalTo(Vector2 point, double seconds) =>
            node.Blend(() => node.Position, point, seconds, position => node.Position = position);

        /// <summary>Moves along a curve through points of the world.</summary>
        public Tween MoveAlong(Spline path, double seconds) =>
            new(node, seconds, () => t => node.WorldPosition = path.At(t));

        public Tween ScaleTo(float scale, double seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, double seconds) =>
            node.Blend(() => node.Scale, scale, seconds, value => node.Scale = value);

        public Tween FadeTo(float alpha, double seconds) =>
            node.Blend(() => new(node.Alpha), new(alpha), seconds, value => node.Alpha = value.X);

        /// <summary>Drops the node's tweens where they are, without their completions.</summary>
        public void CancelTweens() => node.App.Tweens.CancelAll(node);

        Tween Blend(Func<Vector2> read, Vector2 to, double seconds, Action<Vector2> write)
        {
            return new Tween(node, seconds, Begin);

            Action<float> Begin()
            {
                var from = read();
                return t => write(Vector2.Lerp(from, to, t));
            }
        }
    }
}
