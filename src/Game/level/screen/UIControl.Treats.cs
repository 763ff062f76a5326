/*
 * Handles the two treats from tap to refreshed count. A tap with stock uses one treat; without
 * stock the cupcake does nothing, while the candy leads through OfferCandies and BuyCandies to
 * UseBoughtCandy, which comes back to Candy. Each use ends up in RefreshTreats, so the buttons
 * follow the store.
 */
namespace Brindlow.Game;

// The candy and the cupcake.
public sealed partial class UIControl
{
    /// <summary>
    /// The candy's key in infoItemDic, also handed to the purchase popup.
    /// </summary>
    const int CandyRow = 8;
    const int CandyPrice = 38;
    const int CandiesInAPurchase = 3;
    const int CupcakesFromLevel = 23;

    static GameManager Game => GameManager.instance;
    static DataLevelControl Progress => DataLevelControl.instance;

    public void CupCake()
    {
        if (App.Store.GetInt(StoreKey.Cupcakes) <= 0)
            return;
        App.Store.AddInt(StoreKey.Cupcakes, -1);
        RefreshTreats();
        Game.CupCake();
        Game.countUseCupcake++;
        LevelReport.CupcakeUsed();
    }

    public void Candy()
    {
        if (App.Store.GetInt(StoreKey.Candy) <= 0)
        {
            OfferCandies();
            return;
        }
        Game.Candy();
        App.Store.AddInt(StoreKey.Candy, -1);
        LevelReport.ItemUsed(RewardId.Candy, Feature_ITEM.NAME_ITEM._candy_rain, "game_play");
        Game.countUseCandy++;
        RefreshTreats();
    }

    public void HideTreats() => candyIcon.Visible = cupcakeIcon.Visible = false;

    /// <summary>After a continue, when the cupcake comes one level earlier than at a level's start.</summary>
    public void ShowTreatsAgain() => ShowTreats(CupcakesFromLevel - 1);

    /// <summary>
    /// Visibility goes by progress and paleness by stock, so a treat that has been unlocked but
    /// used up still shows, pale and without a number.
    /// </summary>
    void ShowTreats(int cupcakesFromLevel)
    {
        candyIcon.Visible = Progress.infoItemDic[CandyRow].IsUnlocked;
        cupcakeIcon.Visible = Progress.CheckLevelGreaterOrEqual(cupcakesFromLevel);
        RefreshTreats();
    }

    void RefreshTreats()
    {
        candyIcon.ShowCount(App.Store.GetInt(StoreKey.Candy));
        cupcakeIcon.ShowCount(CupcakeBakery.Stock, CupcakeBakery.StockText);
    }

    void OfferCandies() => Game.PopupOf<buyItemControl>().Init(CandyRow, BuyCandies, price: CandyPrice);

    /// <summary>
    /// Too few gems open the offer of more instead. After a payment the candy is used only when the
    /// reward's flight has ended, through actionEndmove.
    /// </summary>
    void BuyCandies()
    {
        if (Wallet.TryPayGems(CandyPrice, "game_play"))
            Game.rewardUIControl.Init(
                [RewardId.Candy],
                [CandiesInAPurchase],
                "game_play",
                actionEndmove: [UseBoughtCandy]
            );
        else
            OpenGetMoreSpoon();
    }

    /// <summary>
    /// Lets the level go on, then uses one of the bought candies at once by the same path as a tap.
    /// </summary>
    void UseBoughtCandy()
    {
        Game.GoOnUnlessHeld();
        Candy();
    }
}
