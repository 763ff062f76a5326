namespace Brindlow.Game;

/// <summary>A like on its way to the goal. It was counted when the customer paid.</summary>
public sealed class LikeImgControl : Node
{
    public LikeImgControl()
    {
        var like = new Picture("icons/goals/like", 50).In(this);
        Add(Animator.Playing(new Clip("swell", 0.35).Zoom(like, (0, 0.8), (0.2, 1.5), (0.35, 1)).OnEnd(EventAnim)));
    }

    void EventAnim()
    {
        var game = GameManager.instance;
        var (from, to) = (WorldPosition, game.uIControl.avarTarget.WorldPosition);
        this.MoveAlong(Arc.Through(from, 2 * (from + to) / 3, to), 0.45)
            .Eased(Ease.OutQuad)
            .Then(() => game.DePool(this))
            .Then(game.uIControl.BumpTarget);
    }
}
