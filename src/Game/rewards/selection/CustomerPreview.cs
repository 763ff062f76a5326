/*
 * Acts out a customer's visit in a loop, for show only. Show sets the customer on the stage and
 * starts KeepOrdering, which puts up an order, serves its dishes one by one at random, takes the
 * board down and begins again. Meanwhile Update drains the patience bar each step, and Order and
 * Serve fill it up again.
 */
namespace Brindlow.Game;

/// <summary>A customer who orders, waits and is served, over and over.</summary>
public sealed class CustomerPreview : Node
{
    const int MostDishes = 3;
    /// <summary>
    /// Seconds for a full bar to run out. The longest gap between refills within an order is about
    /// 0.85 + 4 + 1 = 5.85 seconds, which leaves roughly a quarter of the bar.
    /// </summary>
    const float PatienceSeconds = 8;

    readonly CustomerStage stage = new(standsAt: 48);
    readonly Picture[] imgFood = [.. Enumerable.Range(0, MostDishes).Select(_ => new Picture(null, 56))];
    readonly Picture imageSlider = new(null, 12, 160) { FillKind = FillKind.Vertical };
    readonly Node board;
    readonly Animator animPopup;
    BaseCharacter? current;

    public CustomerPreview()
    {
        board = new Node
        {
            new Picture("level/parts/bubble", 108, 200),
            new Column(2).With(imgFood).At(-10, 2),
            new Picture("level/parts/patience-track", 12, 160).At(32, 2),
            imageSlider.At(32, 2),
        };
        animPopup = new Animator
        {
            Motions.PopIn("orderboard-in", board),
            Motions.Bump("orderboard-click", board),
            new Clip("orderboard-out", 0.2).Zoom(board, (0, 1), (0.2, 0)),
        };
        AddAll([stage, board.At(-110, 40).Off(), animPopup]);
    }

    Random Random => App.LookRandom;

    public void Show(BaseCharacter customer)
    {
        // Showing the same customer again leaves the running order alone.
        if (customer == current)
            return;
        current = customer;
        stage.Show(customer);
        Restart(KeepOrdering);
    }

    /// <summary>
    /// Forgetting the customer lets the next Show start the loop afresh, even for the same one.
    /// </summary>
    protected override void Hidden() => current = null;

    protected override void Update()
    {
        imageSlider.FillAmount -= Time.DeltaOn(Timeline.Game) / PatienceSeconds;
        imageSlider.ArtName = imageSlider.FillAmount > 0.5f ? "level/parts/patience-green" : "level/parts/patience-red";
    }

    IEnumerator<Wait> KeepOrdering()
    {
        while (true)
        {
            // Also clears a board left up when the loop is restarted in the middle of an order.
            board.Visible = false;
            yield return Wait.Seconds(1);

            // Without a dish to order, the customer only stands there.
            if (CustomerCatalogue.Current.sprFood is [])
                yield break;
            var order = Order();
            while (order.Count > 0)
            {
                // One dish in four comes late. The bar turns red at half, 4 seconds after a
                // refill, so a late dish brings red and an angry customer.
                var isLate = Random.Next(4) == 0;
                yield return Wait.Seconds(isLate ? 4 : 2);
                if (isLate)
                {
                    stage.Figure.Animator.Play(CustomerClips.Angry);
                    yield return Wait.Seconds(1);
                }
                var dish = Serve(order);
                // Outlasts the 0.5 second shrink begun in Serve, so the dish is hidden only once
                // it is gone from sight.
                yield return Wait.Seconds(0.85);
                dish.Visible = false;
            }
            animPopup.Play("orderboard-out");
            yield return Wait.Seconds(3);
        }
    }

    List<Picture> Order()
    {
        var menu = CustomerCatalogue.Current.sprFood;
        // Gives 1 to 3 dishes, as the upper bound is exclusive. The same dish may be drawn twice.
        var count = Random.Next(1, MostDishes + 1);
        foreach (var (index, dish) in imgFood.Index())
        {
            // A restart can leave a dish still shrinking, and a served one stays at scale 0, so
            // both are undone before reuse.
            dish.CancelTweens();
            dish.Scaled(1).ArtName = menu[Random.Next(menu.Length)];
            dish.Visible = index < count;
        }
        imageSlider.FillAmount = 1;
        board.Visible = true;
        animPopup.Play("orderboard-in");
        return [.. imgFood.Take(count)];
    }

    /// <summary>
    /// The order must not be empty. The dish is removed before the mood is chosen, so an order of
    /// three plays Pleased, Pleased, Delighted.
    /// </summary>
    Picture Serve(List<Picture> order)
    {
        var dish = order[Random.Next(order.Count)];
        order.Remove(dish);
        dish.ScaleTo(0, 0.5).Eased(Ease.InBack);
        imageSlider.FillAmount = 1;
        RewardSounds.Serve.Play();
        animPopup.Play("orderboard-click");
        stage.Figure.Animator.Play(order.Count > 0 ? CustomerClips.Pleased : CustomerClips.Delighted);
        return dish;
    }
}
