namespace Brindlow.Game;

/// <summary>How a gift box waits: calmly, or hopping because it can be opened.</summary>
static class GiftClips
{
    public static string NameOf(bool isReady) => isReady ? "gift-ready" : "gift-idle";

    public static Clip Idle(Node gift) =>
        new Clip(NameOf(false), 2.4)
            .Rotate(gift, (0, -2), (1.2, 2), (2.4, -2))
            .Zoom(gift, (0, 1), (1.2, 1.02), (2.4, 1))
            .Looping();

    public static Clip Ready(Node gift) =>
        new Clip(NameOf(true), 0.9)
            .Rotate(gift, (0, 0), (0.1, -9), (0.22, 9), (0.34, -7), (0.46, 5), (0.56, 0))
            .Zoom(gift, (0, 1), (0.2, 1.14), (0.56, 1))
            .Looping();
}
