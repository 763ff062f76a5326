namespace Brindlow.Game;

/// <summary>An item of a pack, with its amount.</summary>
public sealed class ItemTile : Node
{
    const float LargestSide = 250;

    /// <summary>From this size on, an item needs no tile, and gems and tickets are shown as a heap.</summary>
    const float HeapSide = 160;

    public ItemTile(OfferItem item, float side, string? amount = null)
    {
        Size = new(side);
        // A text of the caller's own, as a range, still has the item's own count looked at.
        var count = RewardId.CountText(item.Id, item.Amount);
        amount ??= count;
        if (side >= HeapSide)
            ShowHeap(item, side, amount);
        else
            ShowTile(item, side, amount);
    }

    /// <summary>Sets the items out in centred rows, as large as the room allows.</summary>
    public static Node Arrange(IReadOnlyList<OfferItem> items, Vector2 room)
    {
        var columns = Enumerable.Range(1, items.Count).Reverse().MaxBy(SideWith);
        var side = SideWith(columns);
        return new Column(gap: 0).With(
            items.Chunk(columns).Select(row => new Row(gap: 0).With(row.Select(item => new ItemTile(item, side))))
        );

        float SideWith(int across) =>
            Math.Min(LargestSide, Math.Min(room.X / across, room.Y / MathF.Ceiling(items.Count / (float)across)));
    }

    static string HeapOf(OfferItem item) =>
        item.Id switch
        {
            RewardId.Gems =>
                $"icons/rewards/gems-{1 + new[] { 50, 400, 800, 1500, 3000 }.Count(least => item.Amount >= least)}",
            RewardId.Tickets => $"icons/rewards/tickets-{(item.Amount >= 3000 ? 3 : 2)}",
            _ => RewardId.IconOf(item.Id),
        };

    void ShowHeap(OfferItem item, float side, string amount)
    {
        Add(new Picture("ui/kit/rays", side) { Tint = Palette.Gold }.Spinning(18));
        Add(new Picture(HeapOf(item), side * 0.8f).At(0, side * 0.08f));
        Add(new Label(amount, side, Palette.Outlined(side * 0.2f, Hue.Purple)).At(0, -side * 0.37f));
    }

    void ShowTile(OfferItem item, float side, string amount)
    {
        var picture = new Picture(item.Picture ?? RewardId.IconOf(item.Id), side * (amount == "" ? 0.76f : 0.62f));
        Add(new Picture("shop/offers/tile", side - 4));
        Add(picture.At(0, amount == "" ? 0 : side * 0.12f));
        Add(new Label(amount, side - 10, Palette.Body with { Size = Math.Max(20, side * 0.23f) }).At(0, -side * 0.31f));
    }
}
