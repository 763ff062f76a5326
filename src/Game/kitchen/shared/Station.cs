/*
 * Ties a Holder to its BaseKitchen, whose upgrade row it looks up on each read, and gives its
 * picture a still and a bobbing clip.
 */
namespace Brindlow.Game;

/// <summary>A holder that cooks or makes food.</summary>
public abstract class Station : Holder
{
    public const int Resting = 0;
    public const int Working = 1;

    public readonly BaseKitchen baseKitchen;

    readonly Animator animKitchen;

    protected Station(HolderPlan plan)
        : base(plan)
    {
        baseKitchen = Game.restaurant.Station(plan.Id);
        animKitchen = new Animator
        {
            new Clip("anim0", 0).ShiftY(render, (0, 0)),
            new Clip("anim1", 0.24).ShiftY(render, (0, 0), (0.12, 1.2), (0.24, 0)).Looping(),
        }.In(this);
    }

    public override Upgradable Definition => baseKitchen;

    public UpgradeRow Row => Game.RowOf(baseKitchen);

    /// <summary>
    /// The index becomes part of the clip's name, so it must be Resting or Working.
    /// </summary>
    public virtual void ChangeAnimKitchen(int index) => animKitchen.Play($"anim{index}");
}
