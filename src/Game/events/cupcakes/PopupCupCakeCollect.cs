using static Brindlow.Game.CupcakeBakery;
using static Brindlow.Game.Feature_CUPCAKE_HOUSE.ACTION_NAME;

namespace Brindlow.Game;

/// <summary>Inside the cupcake house: collect the batch, hurry it along for an ad, or buy a bigger oven.</summary>
public sealed partial class PopupCupCakeCollect : ScenePopup
{
    static CupcakeOpen cupcakeOpen => Scene.PopupOf<CupcakeOpen>();

    static bool IsOnWorldMap => Scene is SelectLevelControl;

    public void Open()
    {
        Scene.RePushValueNext();
        Appear();
        Refresh();
        BeginVisit(nameof(PopupCupCakeCollect), isAuto: false);
    }

    public void Collect()
    {
        CountAction();
        // The event maps have always sounded the way back here.
        (IsOnWorldMap ? Sounds.Button : Sounds.Back).Play();
        if (!IsReady)
            return;
        if (Stock >= StockLimit)
            cupcakeOpen.Full();
        else if (Stock + Batch > StockLimit)
            cupcakeOpen.ganFull(TakeBatch);
        else
            TakeBatch();
    }

    public void BuyUpgrade()
    {
        CountAction();
        if (IsTopLevel)
            return;
        var price = priceUpgrade[Level];
        if (Wallet.Gems < price)
        {
            Scene.OpenGetmoreSpoon();
            return;
        }
        // The upgrade is reported at the level it leaves, before the gems it costs.
        if (IsOnWorldMap)
            Report(_upgrade);
        Wallet.TryPayGems(price, "cupcake_house", Feature_GEM.TARGET._upgrade_cupcake);
        Store.SetInt(StoreKey.CupcakeHouseLevel, Level + 1);
        Changed();
        Celebrate();
    }

    public void Skip1hour()
    {
        CountAction();
        AdsControl.instance.Offer(
            "ad_cupcake",
            () =>
            {
                Subtract1hour();
                Report(_watch_ad_skip);
                Changed();
            }
        );
    }

    /// <summary>What does not fit into the stock is lost.</summary>
    void TakeBatch()
    {
        Close();
        if (DataUserControl.instance.forceAdsPosition.collectCupcake == 1)
            AdsControl.instance.ShowAdsInter();
        StartBatch();
        Changed();
        var amount = Math.Min(Batch, StockLimit - Stock);
        Scene.rewardUIControl.Init(
            [RewardId.Cupcakes],
            [amount],
            "cupcake_popup",
            actionEndmove: [(Action)Open + Changed]
        );
        Report(_collect);
    }

    void Changed()
    {
        Refresh();
        Scene.cakeControl?.Refresh();
    }
}
