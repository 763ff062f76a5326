namespace Brindlow.Game.Tests;

public class EventScreensTests
{
    /// <summary>
    /// A read is the court's where the court's map is up as it is made: its first frame reads the hearts it shows, and
    /// no other frame of it does. The map that it goes back to reads how far the player got as it opens, which the court
    /// never reads, and is no event's screen.
    /// </summary>
    [Fact]
    public void AReadIsTheScreensThatIsUpWhenItIsMade()
    {
        using var game = new TestGame().WithMapEvent(MapEvent.FoodCourt).Progress(22).Settled().EnterMap().Wait(1);
        EventScreens.Watched(game);

        game.Enter(SceneName.FoodCourt).Wait(1);
        Assert.Contains(StoreKey.Hearts, EventScreens.ReadIn(game));

        game.Enter(SceneName.Map(0)).Wait(1);
        Assert.DoesNotContain(StoreKey.UnlockWorld, EventScreens.ReadIn(game));
    }
}
