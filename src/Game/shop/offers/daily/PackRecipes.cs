/*
 * Declares what each drawn daily pack may hold, as recipes made of shares: how many different
 * booster table rows to draw, from which rows, and the amount of each. PackRecipe draws a record
 * from these when the pack becomes current and stores it under the recipe's key; the popups then
 * load that record. The stored record is also checked against the recipe, so a changed amount can
 * alter packs already drawn.
 */
namespace Brindlow.Game;

/// <summary>The contents of the daily packs that are drawn anew each time: one line for each tier.</summary>
public static class PackRecipes
{
    /// <summary>
    /// Has to stay above the recipes: static fields are initialised in the order they are written,
    /// and a recipe built earlier would take in a null share.
    /// </summary>
    static readonly PackShare NoAds = new(1, [11], 1);

    /// <summary>
    /// Seven items in one tier: 1 + 3 + 1 + 1 + 1. Loading holds each stored amount within 1 and
    /// the tier's largest, here 10.
    /// </summary>
    public static readonly PackRecipe Nature = PackRecipe.Of<DataPackNature>(
        "dataPackNature",
        [Continues(1, 6), Boosters(3, 9), Candy(10), Cupcakes(10), NoAds]
    );

    public static readonly PackRecipe GreatChef = PackRecipe.Of<DataPackNature>(
        "dataGreatChef",
        [Continues(3, 3), Boosters(3, 6), Candy(10), Cupcakes(10), NoAds]
    );

    public static readonly PackRecipe Pristine = PackRecipe.Of<DataPackNature>(
        "packPristine",
        [Gems(300), Tickets(1500), Continues(1, 3), Boosters(2, 6), Candy(10), Cupcakes(5), NoAds]
    );

    public static readonly PackRecipe Sentimental = PackRecipe.Of<DataPackSemtimental>(
        "dataPackSemtimental",
        [Continues(1, 3), Boosters(2, 5), Candy(10), Cupcakes(10), NoAds],
        [Continues(2, 6), Boosters(4, 9), Candy(15), Cupcakes(20), NoAds]
    );

    /// <summary>
    /// Three tiers, but in a record without flags, so nothing tracks them one by one and the first
    /// purchase ends the pack.
    /// </summary>
    public static readonly PackRecipe SamePrice = PackRecipe.Of<DataPackSemtimental>(
        "datasameprice",
        [Continues(3, 1), Boosters(3, 3), Candy(10), Cupcakes(10), NoAds],
        [Gems(300), Tickets(2000)],
        [Gems(815)]
    );

    /// <summary>
    /// DataSurprising adds a taken flag for each tier, so the number of tiers here must match
    /// PackRecord.ProgressiveTiers.
    /// </summary>
    public static readonly PackRecipe Flavorful = PackRecipe.Of<DataSurprising>(
        "dataFlavoful",
        [Gems(200), Tickets(750), Continues(3, 1), Boosters(3, 1), Candy(5), Cupcakes(5), NoAds],
        [Gems(300), Tickets(1500), Continues(3, 2), Boosters(3, 2), Candy(5), Cupcakes(5), NoAds],
        [Gems(400), Tickets(2250), Continues(3, 3), Boosters(4, 4), Candy(10), Cupcakes(10), NoAds]
    );

    public static readonly PackRecipe Surprising = PackRecipe.Of<DataSurprising>(
        "dataSurprising",
        [Gems(300), Tickets(3000), Continues(3, 1), Boosters(4, 1)],
        [Gems(100), Tickets(750), Continues(1, 1), Boosters(2, 3), Candy(5), Cupcakes(5), NoAds],
        [Gems(200), Tickets(1500), Continues(2, 2), Boosters(3, 3), Candy(10), Cupcakes(10), NoAds]
    );

    public static readonly PackRecipe Galactic = PackRecipe.Of<DataSurprising>(
        "dataGalatic",
        [Candy(1), Cupcakes(1)],
        [Continues(2, 3), Boosters(3, 6), Candy(13), Cupcakes(20), NoAds],
        [Continues(3, 9), Boosters(5, 12), Candy(25), NoAds]
    );

    /// <summary>
    /// With no tiers, writing it afresh only clears the flags; the popup supplies the contents
    /// itself.
    /// </summary>
    public static readonly PackRecipe Summer = PackRecipe.Of<ListBoolData>("datasummer");

    /// <summary>
    /// Boosters(3, 9) draws three different rows out of these five and gives 9 of each.
    /// </summary>
    static PackShare Boosters(int kinds, int amount) => new(kinds, [0, 1, 2, 3, 4], amount);

    static PackShare Continues(int kinds, int amount) => new(kinds, [5, 6, 7], amount);

    static PackShare Candy(int amount) => new(1, [8], amount);

    static PackShare Cupcakes(int amount) => new(1, [10], amount, Action: 1);

    static PackShare Tickets(int amount) => new(1, [12], amount);

    static PackShare Gems(int amount) => new(1, [13], amount, Action: 2);
}
