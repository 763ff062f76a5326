namespace Brindlow.Dev;

/// <summary>
/// The play of a player who takes part in the running food court or food lorry: the event's levels won through its
/// map, what they lead to collected, and the court's pack bought.
/// </summary>
public static class EventPlayed
{
    /// <summary>
    /// Buys the court's pack, wins the first two levels of the first two restaurants and every level of the third,
    /// which brings the first gift, and takes it: two restaurants hold levels won, one open and the rest locked, and
    /// the third is won in full.
    /// </summary>
    public static TestGame InTheCourt(TestGame game)
    {
        game.Enter(SceneName.FoodCourt).Wait(2);
        BuyThePack(game, FoodCourtPackSaleControl.Product);
        foreach (var (restaurant, wins) in new[] { (1, 2), (2, 2), (3, RestInfoFoodCourt.Levels) })
        {
            game.Tap($"Level {restaurant}-1");
            for (var won = 0; won < wins; won++)
            {
                Win(game.WaitFor("play"), SceneName.FoodCourt);
                if (EventControl.instance.Court.DueGift is not null)
                    Collect(game.Tap("collect"));
            }
            // The popup of the restaurant's next level opens by itself; the player goes to another restaurant.
            if (wins < RestInfoFoodCourt.Levels)
                game.WaitFor("play").Back().Wait(1);
        }
        return game.Enter(SceneName.Map(0)).Wait(3);
    }

    /// <summary>
    /// Drives the lorry through its first two segments, opening the box at the end of the first: the lorry waits at
    /// the second box. The lorry's pack is left unbought, so that the walk opens an event's pack here.
    /// </summary>
    public static TestGame OnTheRoute(TestGame game)
    {
        game.Enter(SceneName.FoodLorry).Wait(2);
        for (var level = 1; level <= 2 * LorryRoute.LevelsInASegment; level++)
        {
            if (level % LorryRoute.LevelsInASegment == 1)
                game.Wait(2).Tap($"Level {level}");
            Win(game.WaitFor("play"), SceneName.FoodLorry);
            if (level == LorryRoute.LevelsInASegment)
                Collect(game.Wait(1).Tap("box"));
        }
        return game.Enter(SceneName.Map(0)).Wait(3);
    }

    static void BuyThePack(TestGame game, string product) =>
        Collect(game.Tap("event pack").Tap($"Buy {product}").ConfirmPurchase());

    /// <summary>
    /// Buys the larger of the new player's packs, which removes the ads as well, as the map offers it once the event's
    /// popup is closed.
    /// </summary>
    public static TestGame WithTheStarterPackBought(TestGame game)
    {
        Collect(game.Tap("close").Tap("Buy starterpack9").ConfirmPurchase());
        return game.Wait(3);
    }

    /// <summary>Collects the reward that is coming up, once its items can be taken.</summary>
    internal static void Collect(TestGame game)
    {
        var popup = SceneController.Current.rewardUIControl;
        game.WaitUntil(() => popup is { Visible: true, isCanCollect: true, isCollect: true }, "a reward");
        game.Tap("collect").Wait(1.5);
    }

    static void Win(TestGame game, string eventMap) =>
        game.Tap("play").EndEventLevel(isWin: true).Tap("continue").WaitFor(eventMap).Wait(1);
}
