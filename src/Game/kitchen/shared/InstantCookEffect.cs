/*
 * Floats a bolt picture up over a station, then gives itself back to the game's pool, from which
 * ShowOver takes one for each showing.
 */
namespace Brindlow.Game;

public sealed class InstantCookEffect : Node
{
    const float Height = 50;

    public InstantCookEffect()
    {
        var bolt = new Picture("level/parts/bolt").In(this);
        Add(Animator.Playing(Motions.FloatUp("flash", bolt, 0.5, 20).OnEnd(() => GameManager.instance.DePool(this))));
    }

    public static void ShowOver(Node station)
    {
        var game = GameManager.instance;
        game.Pool(Template.Of<InstantCookEffect>(), game.canvasCam).WorldPosition =
            station.WorldPosition + new Vector2(0, Height);
    }
}
