namespace Brindlow.Game;

/// <summary>A tray or a pot that gives its food when tapped, and never runs out.</summary>
public abstract class Source : Holder
{
    public readonly BaseFood baseFood;

    protected Source(HolderPlan plan)
        : base(plan)
    {
        baseFood = Game.restaurant.Food(plan.Food);
        TapOnLook(ClickMe);
    }

    public override Upgradable Definition => baseFood;

    public override void Init() => ShowIf(Game.IsInPlay(baseFood));

    public abstract void ClickMe();
}
