/*
 * Flies to a customer, then swells, shrinks away and returns to the pool, ready for another Init.
 */
namespace Brindlow.Game;

/// <summary>A cupcake on its way to a customer, whose patience it fills.</summary>
public sealed class CupcakeFlyControl : Node
{
    readonly Animator anim;

    public CupcakeFlyControl()
    {
        var cupcake = new Picture("icons/items/cupcake", 70).In(this);
        anim = new Animator
        {
            new Clip("idle", 0).Zoom(cupcake, (0, 1)),
            new Clip("run", 0.4)
                .Zoom(cupcake, (0, 1), (0.15, 1.4), (0.4, 0))
                .OnEnd(() => GameManager.instance.DePool(this)),
        }.In(this);
    }

    public void Init(CharcterOder customer)
    {
        // Restores the full size, which the run clip left at zero on the last flight.
        anim.Play("idle");
        App.Audio.Play("cupcake");
        // Fills patience and stops its clock before the flight, so the customer cannot run out
        // while the cupcake is on its way.
        customer.EatCupCake();
        this.MoveTo(customer.objFood.likeImg.WorldPosition, 0.3)
            .Eased(Ease.OutQuad)
            .Then(customer.EndEatCupcake)
            .Then(() => anim.Play("run"));
    }
}
