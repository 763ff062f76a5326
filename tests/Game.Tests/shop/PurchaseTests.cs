using Brindlow.Desktop;

namespace Brindlow.Game.Tests;

public class PurchaseTests
{
    /// <summary>
    /// A product whose name has no row, which the check refuses, is called a purchase on the store's sheet rather than
    /// by its key, and the lack is logged once, however often the sheet opens.
    /// </summary>
    [Fact]
    public void TheStoresSheetCallsAProductWithoutItsNameAPurchase()
    {
        using var broken = ContentCopy.WithoutRows("text/products.xml", "product_300_gems");
        using var game = new TestGame(content: broken.Content).Start();

        // The query is lazy: both sheets are built only when ToList runs below, inside the running
        // game. Two are needed, since one alone could not show that the missing row is logged once
        // rather than per sheet.
        var sheets = Enumerable
            .Range(0, 2)
            .Select(_ => new PurchaseSheet(ProductCatalogue.Of("spoon1"), () => { }, () => { }));
        var texts = sheets
            .SelectMany(sheet => sheet.Descendants().OfType<Label>())
            .Select(label => label.Text)
            .ToList();

        Assert.DoesNotContain(texts, text => text.Contains("product_300_gems"));
        Assert.Contains(Languagemanager.Get("product"), texts);
        Assert.Single(game.Log, line => line.Contains("text product_300_gems;"));
    }

    [Fact]
    public void AGrantRunsOnceAndOnlyForItsOwnProduct()
    {
        using var game = new TestGame().Start();
        var granted = 0;
        // spoon1 is left pending while the store confirms spoon2, so a grant that ignored the
        // product id would raise the count to 1 here.
        IapControl.Instance.BuyProductID("spoon1", () => granted++);
        game.StandIns.Purchases.Confirm("spoon2");
        game.Step(2);
        Assert.Equal(0, granted);

        // The same purchase is confirmed twice over, and a callback kept after its first run would
        // bring the count to 2.
        game.ConfirmPurchase().StandIns.Purchases.Confirm("spoon1");
        game.Step(2);
        Assert.Equal(1, granted);
    }

    /// <summary>
    /// The buyer's flag is written once, at the first purchase, only where it stands at 0: a fresh game's -100, not yet
    /// decided, is the game's own and no spoiled value, so it stays and nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(-100, -100)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void TheFirstPurchaseMarksTheBuyerOnlyFromNone(int before, int after)
    {
        using var game = new TestGame().Start();
        // Written after Start, so this is the value in place when the purchase is made.
        game.Store.SetInt("type_user_iap", before);
        IapControl.Instance.BuyProductID("spoon1", () => { });
        game.ConfirmPurchase().StandIns.Purchases.Confirm("spoon1");
        game.Step(2);
        Assert.Equal(after, game.Store.GetInt("type_user_iap"));
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == "type_user_iap");
    }

    [Fact]
    public void AFailedPurchaseIsForgotten()
    {
        using var game = new TestGame().Start();
        foreach (var reason in Enum.GetValues<PurchaseFailureReason>())
        {
            // One game goes through all the reasons, so anything a failure leaves behind meets the
            // next attempt; the newest iap_fail event is therefore read with [^1].
            game.StandIns.Purchases.FailsWith = reason;
            IapControl.Instance.BuyProductID("spoon1", () => Assert.Fail("It was granted."));
            game.Step(2);
            Assert.False(LoadingControl.instance.CheckActtive());
            Assert.Equal($"{reason}", game.StandIns.Analytics.Named("iap_fail")[^1]["fail_type"]);
        }
        Assert.Equal(0, DataUserControl.instance.infoUser.countIAP);
        // A late confirmation of the failed product: a callback still held would run its
        // Assert.Fail.
        game.StandIns.Purchases.Confirm("spoon1");
        game.Step(2);
    }

    /// <summary>
    /// At level 10, spoon1 moves 0 to 1 and 1 to 2, while pack9k leaves 1 and 2 alone; at level 40,
    /// pack9k takes 0 straight to 2. A cancelled purchase leaves 0.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "spoon1", true, 1)]
    [InlineData(10, 1, "spoon1", true, 2)]
    [InlineData(10, 1, "pack9k", true, 1)]
    [InlineData(10, 2, "pack9k", true, 2)]
    [InlineData(40, 0, "pack9k", true, 2)]
    [InlineData(10, 0, "pack9k", false, 0)]
    public void AGrantedPurchaseSortsTheBuyer(int level, int before, string product, bool isConfirmed, int after)
    {
        using var game = ShopPlaying.Shopper(level);
        game.Store.SetInt("typeuser", before);
        IapControl.Instance.BuyProductID(product, () => { });
        if (isConfirmed)
            game.StandIns.Purchases.Confirm(product);
        else
            game.StandIns.Purchases.Fail(product, PurchaseFailureReason.UserCancelled);
        game.Step(2);
        Assert.Equal(after, game.Store.GetInt("typeuser"));
    }

    [Theory]
    [InlineData(Health.Fails, 5)]
    [InlineData(Health.Stalls, 1)]
    public void AStoreThatIsNotThereNeverLocksTheScreen(Health health, int attempts)
    {
        using var game = new TestGame();
        // Set before Start, so that the store is already failing or stalled as the game comes up.
        game.StandIns.Purchases.Health = health;
        game.Start();
        // Six taps exceed both expected counts, so starting another initialization on every tap
        // would fail the count below.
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
