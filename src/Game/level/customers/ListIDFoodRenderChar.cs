namespace Brindlow.Game;

/// <summary>One dish of an order bubble. A tick takes its place when it is served.</summary>
public sealed class ListIDFoodRenderChar : Node
{
    readonly Animator anim;
    FoodRender? foodRender;

    public ListIDFoodRenderChar()
    {
        var tick = new Picture("ui/kit/check", 44);
        AddAll([Spot, tick]);
        anim = new Animator
        {
            new Clip("idle", 0).Fade(Spot, (0, 1)).Zoom(tick, (0, 0)),
            new Clip("change", 0.7).Fade(Spot, (0.25, 1), (0.4, 0)).Zoom(tick, (0.4, 0), (0.58, 1.2), (0.7, 1)),
        }.In(this);
    }

    /// <summary>Where the dish's picture sits, and where a served dish flies to.</summary>
    public Node Spot { get; } = [];

    public string Dish { get; private set; } = "";

    public void ShowDish(string? id)
    {
        PutDishAway();
        Dish = id ?? "";
        Visible = id is not null;
        anim.Play("idle");
        if (id is null)
            return;
        foodRender = FoodRender.Take(id, Spot);
        foodRender.Init(id, id, FoodRender.Plated, s: true);
    }

    public void ShowServed() => anim.Play("change");

    public void PutDishAway()
    {
        foodRender?.DePool();
        foodRender = null;
    }
}
