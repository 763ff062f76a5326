namespace Brindlow.Game;

/// <summary>A generic counter. What it does not implement, it refuses.</summary>
public abstract class SpaceBase(HolderPlan plan) : Holder(plan)
{
    public readonly BaseSpace baseSpace = Game.restaurant.Counter(plan.Id);

    public override Upgradable Definition => baseSpace;

    /// <summary>An offer of one ingredient or dish; true when it is taken.</summary>
    public virtual bool AddOn(string id) => false;

    /// <summary>A delivery of <paramref name="value"/> portions; true when it is taken.</summary>
    public virtual bool AddOn(string id, int value) => false;

    /// <summary>A tap on a serving counter, or auto serving.</summary>
    public virtual void ClickMe(bool isItem) { }

    /// <summary>A tap on a supply counter.</summary>
    public virtual void ClickMe() { }
}
