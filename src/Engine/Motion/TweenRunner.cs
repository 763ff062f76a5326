/*
 * Steps the running tweens in order of creation; cancelling or finishing one only flags it, and
 * the list shrinks at the end of Advance.
 */
namespace Brindlow.Engine;

internal sealed class TweenRunner(App app)
{
    readonly List<Tween> tweens = [];

    public void Add(Tween tween) => tweens.Add(tween);

    public void CancelAll(Node owner)
    {
        foreach (var tween in tweens)
            if (tween.Owner == owner)
                tween.Cancel();
    }

    public void Advance()
    {
        // A tween's callbacks can add others; the count taken here leaves those for the next call.
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
            if (IsLive(tweens[i]))
                app.Guard(tweens[i], static tween => tween.Advance());
        tweens.RemoveAll(static tween => !IsLive(tween));
    }

    static bool IsLive(Tween tween) => tween.IsRunning && !tween.Owner.IsDestroyed;
}
