namespace Brindlow.Game;

/// <summary>One line of what a pack holds.</summary>
/// <param name="Id">See <see cref="RewardId"/>.</param>
/// <param name="Picture">For a <see cref="RewardId.Outfit"/>.</param>
public sealed record OfferItem(int Id, int Amount, string? Picture = null)
{
    public static OfferItem Gems(int amount) => new(RewardId.Gems, amount);

    public static OfferItem Tickets(int amount) => new(RewardId.Tickets, amount);

    public static OfferItem UnlimitedHearts(int minutes) => new(RewardId.UnlimitedHearts, minutes);

    /// <summary>The same amount of several items.</summary>
    public static IEnumerable<OfferItem> Each(int amount, params IEnumerable<int> ids) =>
        ids.Select(id => new OfferItem(id, amount));
}
