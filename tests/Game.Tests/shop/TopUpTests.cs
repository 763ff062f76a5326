/*
 * Tests the ways to get more gems and hearts: bought gem products, rewarded ads, a timed gem sale
 * and the refill of hearts. A test builds a game with Shopper or In, drives its popups by the
 * names of their buttons, and reads the outcome from shared state such as Wallet, Hearts and
 * DataUserControl.instance. The game must therefore exist before that state is read or changed. In
 * and Open turn the words given to the theories into scenes and popups.
 */
using static Brindlow.Game.Tests.ShopPlaying;

namespace Brindlow.Game.Tests;

public class TopUpTests
{
    /// <summary>
    /// The product is tapped, left with Back and tapped again, so the sum also shows that the
    /// abandoned attempt paid nothing: spoonmini1 must end at 300 gems, not 600.
    /// </summary>
    [Theory]
    [InlineData("spoonmini0new", 80)]
    [InlineData("spoonmini1", 300)]
    [InlineData("spoonmini2", 1700)]
    [InlineData("packmoregem1", 845)]
    public void GemsCanBeToppedUp(string product, int gems)
    {
        using var game = Shopper(level: 16, gems: 0);
        DataUserControl.instance.CallWhenEndShowGem5();
        SceneController.Current.OpenGetmoreSpoon();
        game.Tap($"Buy {product}").Back().Tap($"Buy {product}").ConfirmPurchase().TakeReward();
        Assert.Equal(gems, Wallet.Gems);
        // The sale survives the purchase of another product and ends once its own product is
        // bought.
        Assert.Equal(product != GemSale.Product, DataUserControl.instance.CheckPackOfferGetmoreGem());
        Assert.Equal(0, SceneController.Current.actionBack.Count);
    }

    [Theory]
    [InlineData("map", "select_level")]
    [InlineData("upgrades", "upgrade")]
    [InlineData("level", "game_play")]
    [InlineData(SceneName.DressUp, "decor_scene_item")]
    [InlineData(SceneName.FoodCourt, "game_play")]
    [InlineData(SceneName.FoodLorry, "game_play")]
    public void TopUpsWorkInEveryKindOfScene(string scene, string source)
    {
        using var game = In(scene);
        var here = SceneController.Current;
        here.tutorialControl.Close();
        // Read after the tutorial is closed, so that the last comparison counts only what the
        // top-ups leave behind.
        var (gems, backEntries) = (Wallet.Gems, here.actionBack.Count);
        Assert.Equal(source, here.BoughtGemsSource);

        here.OpenGetmoreSpoon();
        game.Tap("Buy spoonmini0new").ConfirmPurchase().TakeReward();
        Popup<GemPopupCloseShop>().Open(isAuto: false);
        game.Tap("Watch for gems").WatchAd().TakeReward();
        Hearts.Spend();
        here.OpenGetMoreHeart("world_map");
        game.Tap("Refill hearts").Wait(0.5);

        // The ad's amount is read, not fixed, while 80 is the bought product and 30 the price of a
        // refill. A start of 0 gems with an ad worth 5 would have to end at 0 + 80 + 5 - 30 = 55.
        var adGems = DataUserControl.instance.progressionUser.rw_gem_value;
        Assert.Equal((gems + 80 + adGems - 30, Hearts.Max), (Wallet.Gems, Hearts.Count));
        Assert.Equal((backEntries, true), (here.actionBack.Count, here.isCanBack));
    }

    /// <summary>The gems top-up is silent only in the dress-up scene, the hearts one sounds only on the world map, and the others never do.</summary>
    [Theory]
    [InlineData("map", nameof(GetMoreSpoon), "back")]
    [InlineData("level", nameof(GetMoreSpoon), "back")]
    [InlineData(SceneName.DressUp, nameof(GetMoreSpoon), "")]
    [InlineData("map", nameof(GetmoreHeart), "back")]
    [InlineData("level", nameof(GetmoreHeart), "")]
    [InlineData(SceneName.FoodCourt, nameof(GetmoreHeart), "")]
    [InlineData("map", nameof(buyItemControl), "")]
    [InlineData("level", nameof(buyItemControl), "")]
    [InlineData(SceneName.DressUp, nameof(GetmoreTicketUI), "")]
    public void ATopUpClosesWithTheSoundOfItsScene(string scene, string popup, string heard)
    {
        using var game = In(scene);
        SceneController.Current.tutorialControl.Close();
        // The first pass closes the popup by its button, the second names no button. Each pass
        // opens the popup afresh, since the one before has closed it.
        foreach (var button in new[] { "close", null })
            Assert.Equal(heard, game.HeardClosing(Open(popup), button));
    }

    /// <summary>
    /// A name without an arm of its own falls through to GetmoreTicketUI, so another popup added to
    /// the theory needs an arm here.
    /// </summary>
    static ScenePopup Open(string popup) =>
        popup switch
        {
            nameof(GetMoreSpoon) => Opened<GetMoreSpoon>(gems => gems.Open()),
            nameof(GetmoreHeart) => Opened<GetmoreHeart>(hearts => hearts.Open("world_map")),
            nameof(buyItemControl) => Opened<buyItemControl>(booster => booster.Init(Booster.CrazyCombo, () => { })),
            _ => Opened<GetmoreTicketUI>(medals => medals.Open()),
        };

    /// <summary>
    /// The popups open by methods of different names and arguments, so the caller passes the
    /// opening as an action and gets the popup back as its own type.
    /// </summary>
    static T Opened<T>(Action<T> open)
        where T : ScenePopup, new()
    {
        open(Popup<T>());
        return Popup<T>();
    }

    [Fact]
    public void TheSalesDatesAreReadAndWrittenAsTicks()
    {
        using var game = Shopper();
        var end = new DateTime(2027, 3, 1).Ticks;
        // In these raw strings a single brace is JSON and a double one inserts the value. The date
        // is given under both of its names, and must be written back as the same whole number of
        // ticks, not as date text.
        var sale = Json.TryRead<DataOfferGemInGetmoreGem>($$"""{"timeEnd":{{end}},"TimeEnd":{{end}}}""");
        var doubling = Json.TryRead<DataFirstx2Gem>($$"""{"countBuy":1,"startDate":{{end}},"StartDate":{{end}}}""");
        Assert.Contains($"\"TimeEnd\":{end}", Json.Write(sale));
        Assert.Contains($"\"StartDate\":{end}", Json.Write(doubling));
    }

    [Fact]
    public void APastBuyerGetsAnHourOfSaleEveryTwoDays()
    {
        using var game = Shopper(level: 16);
        var user = DataUserControl.instance;
        user.infoUser.countIAP = 1;
        // The call counts a showing as well as answering, so the same line gives two results: a
        // past buyer's first showing begins no sale and the second does.
        Assert.False(user.CallWhenShowGetmoreGem());
        Assert.True(user.CallWhenShowGetmoreGem());
        game.MoveClock(TimeSpan.FromMinutes(61));
        // The sale's hour is over after 61 minutes, and neither way of beginning a sale may start
        // another so soon. The right-hand call runs because the left one returns false.
        Assert.False(user.CallWhenShowGetmoreGem() || user.CallWhenEndShowGem5());
        game.MoveClock(TimeSpan.FromDays(2));
        Assert.True(user.CallWhenShowGetmoreGem());
    }

    /// <summary>
    /// The count of showings since the last sale is held from none up, with room for the next showing: a count at the
    /// 32-bit limit is one of many showings, whose next begins a sale for a past buyer; one below none is none yet.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, true)]
    [InlineData(-5, false)]
    public void AStoredCountOfShowingsOutOfRangeNeitherWrapsNorHoldsTheSaleBack(int stored, bool begins)
    {
        using var game = Shopper(level: 16);
        // The record is written as text and the game restarted, so that the count passes through
        // loading, where it is mended. The user is fetched after the restart for the same reason.
        game.Store.SetString(DataOfferGemInGetmoreGem.Key, $$"""{"countShowGetmoreGem":{{stored}}}""");
        game.Restart();
        var user = DataUserControl.instance;
        user.infoUser.countIAP = 1;
        Assert.Equal(begins, user.CallWhenShowGetmoreGem());
        // Adding one to int.MaxValue without a check would wrap to -2147483648, which this range
        // catches.
        Assert.InRange(user.dataOfferGemInGetmoreGem.countShowGetmoreGem, 0, int.MaxValue);
        Assert.Single(game.Log.Repairs, repair => repair.Key == DataOfferGemInGetmoreGem.Key);
    }

    [Fact]
    public void HeartsComeFromAnAdOrForGemsAndNeverPassFive()
    {
        using var game = Shopper(gems: 30);
        for (var lost = 0; lost < 3; lost++)
            Hearts.Spend();
        SceneController.Current.OpenGetMoreHeart("world_map");
        game.Tap("Watch for a heart").WatchAd();
        // Five hearts less three lost, plus one from the ad, make three. The refill then fills the
        // last two for exactly the 30 gems held.
        Assert.Equal(3, Hearts.Count);
        game.Tap("Refill hearts").Wait(0.5);
        Assert.Equal((5, 0), (Hearts.Count, Wallet.Gems));

        // Now the hearts are full and the wallet is empty: the ad must not make a sixth heart, and
        // a refill that cannot be paid leads to the gems shop.
        SceneController.Current.OpenGetMoreHeart("world_map");
        game.Tap("Watch for a heart").WatchAd().Tap("Refill hearts");
        Assert.Equal(5, Hearts.Count);
        Assert.True(game.Shows<GetMoreSpoon>());
    }

    [Fact]
    public void ARoundOfFiveAdsPaysItsSlotsAndThenOpensTheSale()
    {
        using var game = Shopper(level: 16, gems: 0);
        DataUserControl.instance.progressionUser = new() { rw_gem_pd = 1 };
        Popup<GemPopupControl>().Open(isAuto: false);
        for (var slot = 0; slot < 5; slot++)
            game.Tap("Watch for gems").WatchAd().TakeReward();
        // The five slots add up to 26 gems under this progression. The count of rounds is loaded
        // from the store, which shows that it was saved and not just held in memory.
        Assert.Equal((26, 1), (Wallet.Gems, game.Store.Load<DataAdsGem>(DataAdsGem.Key).countShow));
        Assert.False(game.Shows<GemPopupControl>());

        // Nothing here opens the sale, so this tap works only if the end of the round has done so.
        game.Tap($"Buy {GemSale.Product}").ConfirmPurchase().TakeReward();
        Assert.Equal(26 + GemSale.Gems, Wallet.Gems);
    }

    [Fact]
    public void WithoutAnAdNothingIsCounted()
    {
        using var game = Shopper();
        // The ad unit is made to fail before the popup opens, and no ad is watched. The tap must
        // lead to the notice and leave the slot index at 0.
        game.StandIns.Ads.RewardedUnit.Health = Health.Fails;
        Popup<GemPopupControl>().Open(isAuto: false);
        game.Tap("Watch for gems");
        Assert.True(game.Shows<NoAdsControl>());
        Assert.Equal(0, DataLevelControl.instance.dataAdsGem.indexShow);
    }

    /// <summary>
    /// "map", "level" and "upgrades" are words of these tests, while other values are real scene
    /// names. The food scenes need their map event started before they are entered, and a name
    /// without an arm is entered by a level 20 shopper. The caller owns the game and disposes it.
    /// </summary>
    static TestGame In(string scene) =>
        scene switch
        {
            "map" => new TestGame().Progress(20).EnterQuietMap(),
            "level" => Donuts.Play(Donuts.OneIceCream),
            "upgrades" => Shopper(level: 20).Enter(SceneName.Upgrade(1, 0)).Wait(1),
            SceneName.FoodCourt => new TestGame().StartWithMapEvent(MapEvent.FoodCourt).Enter(scene).Wait(1),
            SceneName.FoodLorry => new TestGame().StartWithMapEvent(MapEvent.FoodLorry).Enter(scene).Wait(1),
            _ => Shopper(level: 20).Enter(scene).Wait(1),
        };
}
