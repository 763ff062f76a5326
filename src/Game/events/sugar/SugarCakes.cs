/*
 * Ties each cake's number to its picture and its prizes, for the popup that shows them and the
 * code that gives them.
 */
using static Brindlow.Game.RewardId;

namespace Brindlow.Game;

/// <summary>How each of the five cakes looks, and what its box holds.</summary>
public static class SugarCakes
{
    /// <summary>
    /// Indexed by cake, so the order matters, and targetWinSugar needs an entry for each box.
    /// </summary>
    public static readonly IReadOnlyList<PrizeList> Boxes =
    [
        new((UnlimitedHearts, 15), (Gems, 10)),
        new((UnlimitedHearts, 15), (Gems, 20)),
        new((UnlimitedHearts, 30), (BurnProofer, 1), (PriceDoubler, 1)),
        new((UnlimitedHearts, 30), (ThreeCustomers, 1), (AutoServing, 1), (PriceDoubler, 1)),
        new((UnlimitedHearts, 60), (ThirtySeconds, 1), (ThreeCustomers, 1), (LifeSaver, 1), (InstantCook, 2)),
    ];

    public static string ArtOf(int cake) => $"events/cakes/cake-{cake}";
}
