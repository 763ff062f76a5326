/*
 * Lays out an order and shows how much patience is left. The three slots are built once and
 * reused: Order fills them, fits the bubble to the number of dishes and returns the slots in use,
 * which the customer keeps as its awaited list. ShowPatience and Bump then change only the look,
 * and the caller drives both.
 */
namespace Brindlow.Game;

/// <summary>A customer's order, one dish above another, beside the patience bar.</summary>
public sealed class OrderBubble : Node
{
    const float Width = 116;
    const float DishHeight = 62;
    const float CriticalBelow = 0.2f;

    public readonly Picture slide = new("level/parts/patience-green", 14, 0) { FillKind = FillKind.Vertical };
    public readonly Node likeImg = new Picture("icons/goals/like", 42).Pulsing();
    public readonly Node ticket = new Picture(Icons.Ticket, 44).Swaying(8);

    readonly ListIDFoodRenderChar[] listFoodPos =
    [
        [],
        [],
        [],
    ];
    readonly Column dishes = new Column(gap: 0).At(-10, 0);
    readonly Picture bg = new("level/parts/bubble", Width, 0);
    readonly Picture bgFX = new Picture("level/parts/bubble-warning", Width, 0).Pulsing(0.05f, 0.5);
    readonly Picture track = new("level/parts/patience-track", 14, 0);
    readonly Animator animOder;

    public OrderBubble()
    {
        // Each slot sits in a wrapper of fixed size. A served dish hides only its slot, while
        // Order hides the wrapper of a place that the order does not use.
        foreach (var slot in listFoodPos)
            dishes.Add(new Node { slot }.Sized(80, DishHeight));
        var tail = new Picture("level/parts/bubble-tail").At(Width / 2 + 3, -10);
        var body = new Node { bgFX, bg, tail, track.At(40, 0), slide.At(40, 0), dishes, likeImg, ticket }.In(this);
        animOder = Animator.Playing(Motions.PopIn("appear", body, 0.25), Timeline.Real).In(this);
        animOder.Add(new Clip("orderboard-click", 0.2).Zoom(body, (0, 1), (0.08, 1.08), (0.2, 1)));
    }

    /// <summary>Shows an order of one to three dishes, and gives their slots.</summary>
    public IEnumerable<ListIDFoodRenderChar> Order(string[] ids)
    {
        for (var i = 0; i < listFoodPos.Length; i++)
        {
            dishes.Children[i].Visible = i < ids.Length;
            // Past the end of ids this passes null, which puts the last order's dish away and
            // hides the slot.
            listFoodPos[i].ShowDish(ids.ElementAtOrDefault(i));
        }
        // One dish gets the height of two, 2 * 62 + 26 = 150, so that the patience bar keeps a
        // length of 110; three dishes give 212.
        var height = Math.Max(ids.Length, 2) * DishHeight + 26;
        bg.Sized(Width, height);
        bgFX.Sized(Width + 20, height + 20);
        track.Size = slide.Size = new(14, height - 40);
        likeImg.At(-Width / 2 + 4, height / 2 - 6);
        ticket.At(Width / 2 - 4, height / 2 - 2);
        return listFoodPos.Take(ids.Length);
    }

    public void ShowPatience(float share)
    {
        slide.FillAmount = share;
        // Arms are tried from the top, so exactly 0.5 is still green and exactly 0.2 still gold.
        // The warning glow comes on together with red.
        slide.ArtName = share switch
        {
            >= CharcterOder.CalmFrom => "level/parts/patience-green",
            >= CriticalBelow => "level/parts/patience-gold",
            _ => "level/parts/patience-red",
        };
        bgFX.Visible = share < CriticalBelow;
    }

    public void Bump()
    {
        // A dish can land after the customer has left and the bubble is hidden.
        if (IsShown)
            animOder.Play("orderboard-click");
    }
}
