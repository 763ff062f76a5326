namespace Brindlow.Game.Tests;

public class PurchaseTests
{
    [Fact]
    public void AGrantRunsOnceAndOnlyForItsOwnProduct()
    {
        using var game = new TestGame().Start();
        var granted = 0;
        IapControl.Instance.BuyProductID("spoon1", () => granted++);
        game.StandIns.Purchases.Confirm("spoon2");
        game.Step(2);
        Assert.Equal(0, granted);

        game.ConfirmPurchase().StandIns.Purchases.Confirm("spoon1");
        game.Step(2);
        Assert.Equal(1, granted);
    }

    [Fact]
    public void AFailedPurchaseIsForgotten()
    {
        using var game = new TestGame().Start();
        foreach (var reason in Enum.GetValues<PurchaseFailureReason>())
        {
            game.StandIns.Purchases.FailsWith = reason;
            IapControl.Instance.BuyProductID("spoon1", () => Assert.Fail("It was granted."));
            game.Step(2);
            Assert.False(LoadingControl.instance.CheckActtive());
            Assert.Equal($"{reason}", game.StandIns.Analytics.Named("iap_fail")[^1]["fail_type"]);
        }
        Assert.Equal(0, DataUserControl.instance.infoUser.countIAP);
        game.StandIns.Purchases.Confirm("spoon1");
        game.Step(2);
    }

    [Theory]
    [InlineData(Health.Fails, 5)]
    [InlineData(Health.Stalls, 1)]
    public void AStoreThatIsNotThereNeverLocksTheScreen(Health health, int attempts)
    {
        using var game = new TestGame();
        game.StandIns.Purchases.Health = health;
        game.Start();
        for (var tap = 0; tap < 6; tap++)
        {
            IapControl.Instance.BuyProductID("spoon1", () => Assert.Fail("It was granted."));
            game.Wait(5.1);
            Assert.False(LoadingControl.instance.CheckActtive());
        }
        Assert.Equal(attempts, IapControl.Instance.initializationCount);
        Assert.Empty(game.StandIns.Purchases.Requested);
    }
}
