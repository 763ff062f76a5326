namespace Brindlow.Game;

/// <summary>The coins that a customer leaves on the counter. They pay when they have lain there a moment.</summary>
public sealed class CoinTipImg : Node
{
    static readonly Vector2[] coinPlaces = [new(-14, 0), new(14, -2), new(0, 16), new(-28, 14), new(28, 14)];

    int valueTip;
    bool callFX;

    CoinTipImg(int coins)
    {
        var pile = new Node()
            .With(coinPlaces.Take(coins).Select(place => new Picture(Icons.Coin, 38).At(place)))
            .In(this);
        var drop = Motions.PopIn("drop", pile).ShiftY(pile, (0, 40), (0.15, 0), (0.22, 8), (0.3, 0)).FollowedBy("lie");
        Animator.Playing(drop).In(this).Add(new Clip("lie", 0.5).OnEnd(EndAnim));
    }

    public static Template<CoinTipImg> TemplateFor(int dishes) => new($"tip {dishes}", () => new(2 + dishes));

    /// <param name="iscallFX">False for the price doubler's second pile, which is only for show.</param>
    public void Init(Vector2 position, int tip, bool iscallFX)
    {
        WorldPosition = position;
        valueTip = tip;
        callFX = iscallFX;
    }

    void EndAnim()
    {
        if (callFX)
            CallFx();
        GameManager.instance.DePool(this);
    }

    void CallFx()
    {
        var game = GameManager.instance;
        App.Audio.Play("coin");
        game.CreateCoinFly(WorldPosition, valueTip);
        game.Pool(Template.Of<TipTextControl>(), game.posTip).Init(game.Priced(valueTip), WorldPosition);
    }
}
