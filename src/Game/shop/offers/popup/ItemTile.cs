namespace Brindlow.Game;

/// <summary>An item of a pack, with its amount.</summary>
public sealed class ItemTile : Node
{
    const float LargestSide = 250;

    /// <summary>From this size on, gems and tickets are shown as a heap.</summary>
    const float HeapSide = 125;

    public ItemTile(OfferItem item, float side, string? amount = null)
    {
        Size = new(side);
        var isHeap = side >= HeapSide;
        Add(
            isHeap
                ? new Picture("ui/kit/glow", side) { Tint = Palette.Gold }
                : new Picture("shop/offers/tile", side - 6)
        );
        Add(
            new Picture(item.Picture ?? (isHeap ? HeapOf(item) : RewardId.IconOf(item.Id)), side * 0.74f).At(
                0,
                side * 0.06f
            )
        );
        var style = Palette.Outlined(
            Math.Clamp(side * 0.25f, 21, 50),
            item.Id == RewardId.Gems ? Hue.Purple : Hue.Gold
        );
        Add(new Label(amount ?? RewardId.CountText(item.Id, item.Amount), side - 4, style).At(0, -side * 0.31f));
    }

    /// <summary>Sets the items out in centred rows, as large as the room allows.</summary>
    public static Node Arrange(IReadOnlyList<OfferItem> items, Vector2 room)
    {
        var columns = Enumerable.Range(1, items.Count).MaxBy(SideWith);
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
}
