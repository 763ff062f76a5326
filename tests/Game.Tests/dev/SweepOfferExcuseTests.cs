namespace Brindlow.Game.Tests;

/// <summary>
/// What the sweep excuses in the records of packs, offers and bundles: what their own rules of drawing and buying
/// explain.
/// </summary>
public class SweepOfferExcuseTests
{
    /// <summary>
    /// A rescue bundle whose period began before its last purchase is the state that a purchase leaves, on which the
    /// next period begins without a repair; only the count at the period's beginning is played on so.
    /// </summary>
    [Theory]
    [InlineData("$.currentBuy", "zero", false)]
    [InlineData("$.currentBuy", "field missing", false)]
    [InlineData("$.countShow", "zero", true)]
    public void ARescueBundleBoughtInItsPeriodBeginsTheNextUnrepaired(string path, string kind, bool isAFault)
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        const string written = """{"countBuy":1,"currentBuy":0}""";
        game.Store.SetString("dataPackNotiEndgame0", written);
        DataPackNotiEndgame.Load(LossReason.RuleBroken);
        var spoiled = new Spoiled("dataPackNotiEndgame0", path, kind, written);
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, written, game).Any());
    }

    /// <summary>
    /// Only a rescue bundle that reads as bought once in its period is played on unrepaired: one spoiled into more
    /// purchases than a period holds, by either count, and written anew without a repair, is a fault.
    /// </summary>
    [Theory]
    [InlineData("$.currentBuy", "zero", """{"countBuy":1,"currentBuy":0}""", false)]
    [InlineData("$.countBuy", "one more", """{"countBuy":2,"currentBuy":1}""", false)]
    [InlineData("$.currentBuy", "zero", """{"countBuy":3,"currentBuy":0}""", true)]
    [InlineData("$.currentBuy", "field missing", """{"countBuy":3}""", true)]
    [InlineData("$.countBuy", "huge", """{"countBuy":987654321,"currentBuy":1}""", true)]
    [InlineData("$.countBuy", "largest whole number", """{"countBuy":2147483647,"currentBuy":1}""", true)]
    public void ABundleIsPlayedOnOnlyWhereItReadsAsBoughtOnceInItsPeriod(
        string path,
        string kind,
        string written,
        bool isAFault
    )
    {
        using var game = TestGame.OnMap(level: 3).Wait(1);
        game.Store.SetString("dataPackNotiEndgame0", """{"countBuy":1,"currentBuy":1}""");
        var spoiled = new Spoiled("dataPackNotiEndgame0", path, kind, written);
        Assert.Equal(isAFault, AfterTheWalk.UnloggedRepairOf(spoiled, written, game).Any());
    }

    /// <summary>
    /// A pack due afresh, as one whose end reads as long ago or one that names no pack of the offer, has another drawn
    /// in its place, so the walk may miss the one that the unspoiled walk met, while it meets one of them; a value, or
    /// a field of the pack's record, that draws no pack excuses no pack missed.
    /// </summary>
    [Theory]
    [InlineData(DataPackDaily.StoreName, "FlavorfullPackControl", "")]
    [InlineData(DataPackDaily.StoreName, "", "CheesyPackControl")]
    [InlineData(DataPackDaily.StoreName, "MagicDealPack", "CheesyPackControl")]
    [InlineData("datamission", "FlavorfullPackControl", "CheesyPackControl")]
    [InlineData(DataPackCustomize.StoreName, "", "CheesyPackControl")]
    [InlineData(DataPackDaily.StoreName, "FlavorfullPackControl", "CheesyPackControl", "$.firstShow")]
    [InlineData(DataPackCustomize.StoreName, "SuperStarPack", "", "$.endDate", "MagicDealPack")]
    [InlineData(DataPackCustomize.StoreName, "SuperStarPack", "MagicDealPack", "$.idCharacter", "MagicDealPack")]
    [InlineData(DataPackCustomize.StoreName, "SuperStarPack", "", "$.currentPack", "MagicDealPack")]
    public void APackDrawnInPlaceOfAnotherStillShowsOne(
        string spoiledKey,
        string reached,
        string missed,
        string path = "$.endDate",
        string unspoiledReached = "CheesyPackControl"
    )
    {
        var screens = (string names) =>
            names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(ScreenWalk.Screen);
        var found = UnspoiledReach.ScreensMissed(
            screens(unspoiledReached),
            screens(reached).ToHashSet(),
            [spoiledKey],
            new Spoiled(spoiledKey, path, "zero", "")
        );
        Assert.Equal(screens(missed), found);
    }

    /// <summary>
    /// A gem top-up opened more times than it was reaches the count that starts the next sale sooner, and a sale begun
    /// is one whose popup is not yet shown, the next in the turn of offers; in another record no such fall is excused.
    /// </summary>
    [Theory]
    [InlineData(DataOfferGemInGetmoreGem.Key, "")]
    [InlineData("dataPackNewRes", "$.countTimeCreate $.isShow")]
    public void AGemSaleBegunSoonerByItsCountOfShowingsIsNotYetShown(string key, string lost)
    {
        var before = new Dictionary<string, object>
        {
            [key] = """{"countTimeCreate":2,"countShowGetmoreGem":1,"indexOffer":0,"isShow":true}""",
        };
        var atEnd = new Dictionary<string, object>
        {
            [key] = """{"countTimeCreate":0,"countShowGetmoreGem":0,"indexOffer":1,"isShow":false}""",
        };
        var spoiled = new Spoiled(key, "$.countShowGetmoreGem", "one more", 2);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// A rescue bundle's period begins with the bundles bought so far, so a count bought that reads lower takes the
    /// period's beginning down with it; another field spoiled, or another offer's record, excuses no such fall.
    /// </summary>
    [Theory]
    [InlineData("dataPackNotiEndgame0", "$.countBuy", "")]
    [InlineData("dataPackNotiEndgame2", "$.countBuy", "")]
    [InlineData("dataPackNotiEndgame0", "$.countShow", "$.countBuy $.currentBuy")]
    [InlineData("dataPackNewRes", "$.countBuy", "$.currentBuy")]
    public void ABundlesPeriodFollowsItsCountBoughtDown(string key, string path, string lost)
    {
        var before = new Dictionary<string, object> { [key] = """{"countBuy":1,"currentBuy":1}""" };
        var atEnd = new Dictionary<string, object> { [key] = """{"countBuy":0,"currentBuy":0}""" };
        var spoiled = new Spoiled(key, path, "zero", 0);
        var paths = AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false);
        Assert.Equal(lost.Split(' ', StringSplitOptions.RemoveEmptyEntries), paths);
    }

    /// <summary>
    /// An offer that names no pack it sells makes way for the next, whose end is stored by its field and by its reading
    /// alike.
    /// </summary>
    [Theory]
    [InlineData(DataPackCustomize.StoreName)]
    [InlineData(DataPackDaily.StoreName)]
    public void AnOfferOfAnUnknownPackMakesWayWithItsEndStoredBothWays(string key)
    {
        var before = new Dictionary<string, object> { [key] = """{"currentPack":"","EndDate":5,"endDate":5}""" };
        var atEnd = new Dictionary<string, object>
        {
            [key] = """{"currentPack":"packsuperstar","EndDate":3,"endDate":3}""",
        };
        var spoiled = new Spoiled(key, "$.currentPack", "unknown name", "Nobodyknows");
        Assert.Empty(AfterTheWalk.LostInTheWalk(before, before, spoiled, atEnd, lostALevel: false));
    }
}
