namespace Brindlow.Engine;

/// <summary>The clips that many things share, and endless motions that keep a screen alive.</summary>
public static class Motions
{
    /// <summary>A quick squash and rebound: the answer to a tap.</summary>
    public static Clip Bump(string name, Node node) => new Clip(name, 0.24).Zoom(node, (0, 0.9), (0.1, 1.1), (0.24, 1));

    /// <summary>Grows from nothing, a little too far, and settles.</summary>
    public static Clip PopIn(string name, Node node, double seconds = 0.3) =>
        new Clip(name, seconds).Zoom(node, (0, 0.2), (seconds * 0.6, 1.12), (seconds, 1));

    /// <summary>Pops up, drifts upwards and fades, as a "+5" does.</summary>
    public static Clip FloatUp(string name, Node node, double seconds = 0.9, float rise = 50) =>
        new Clip(name, seconds)
            .Zoom(node, (0, 0.4), (0.14, 1.15), (0.26, 1))
            .ShiftY(node, (0, 0), (seconds, rise))
            .Fade(node, (seconds * 0.65, 1), (seconds, 0));

    extension<T>(T node)
        where T : Node
    {
        public T Pulsing(float amount = 0.06f, double period = 1.2) =>
            node.Forever(new Clip("pulse", period).Zoom(node, (0, 1), (period / 2, 1 + amount), (period, 1)));

        public T Bobbing(float height = 6, double period = 1.8) =>
            node.Forever(new Clip("bob", period).ShiftY(node, (0, 0), (period / 2, height), (period, 0)));

        public T Swaying(float degrees = 4, double period = 2.4) =>
            node.Forever(
                new Clip("sway", period).Rotate(node, (0, -degrees), (period / 2, degrees), (period, -degrees))
            );

        public T Spinning(double period = 12) =>
            node.Forever(new Clip("spin", period).Track(turn => node.Rotation = -360 * turn));

        T Forever(Clip clip) => node.With([Animator.Playing(clip.Looping(), Timeline.Real)]);
    }
}
