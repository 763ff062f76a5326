namespace Brindlow.Game;

/// <summary>The map's shop. A purchase closes it for the reward popup, after which it comes back on the same panel.</summary>
public sealed partial class ShopControl : ScenePopup, ITabbed
{
    public const int BundlesPanel = 0;
    public const int BoostersPanel = 1;
    public const int GemsPanel = 2;
    public const int CoinsPanel = 3;

    /// <summary>The panel on show, or shown last.</summary>
    public int oldIndex;

    /// <summary>It was opened without a tap.</summary>
    public bool isAuto;

    double startTime;

    /// <summary>Opens the shop on a panel, or switches to it.</summary>
    public void OpenShop(int index, bool isAuto)
    {
        var isOpen = IsOpen;
        Scene.RePushValueNext();
        ShowTopBar(false);
        this.isAuto = isAuto;
        if (!isAuto)
        {
            startTime = Time.Now;
            if (index != CoinsPanel)
                new Feature_SHOP { action_type = Phase._action }.Log();
        }
        if (!isOpen)
        {
            Appear();
            BeginVisit(nameof(ShopControl), isAuto);
        }
        if (!isOpen || index != oldIndex)
            ShowPanel(index);
        dailyDeals.ShowDataDailyDeal();
    }

    public void ShowMore()
    {
        Sounds.Button.Play();
        CountAction();
        ShowPanel(CoinsPanel);
    }

    /// <summary>Opens the boosters with one of them on the house. No lesson opens the shop this way yet.</summary>
    public void OpenShopTutorial()
    {
        OpenShop(BoostersPanel, isAuto: false);
        CountAction();
        itemShopBoosts[^2].Init();
    }

    public override void Close() => CloseShop();

    public void CloseShop()
    {
        new Feature_SHOP { action_type = Phase._end, duration = Time.Now - startTime }.Log();
        CloseShop1();
        Scene.ShopLeft();
    }

    /// <summary>Closes with nothing to follow, as before a reward.</summary>
    public void CloseShop1()
    {
        base.Close();
        ItemDetailBuy.Deac();
        ShowTopBar(true);
        Visit?.End();
    }

    /// <summary>
    /// Closes the shop for the reward popup, and opens it again once the last item has reached its counter in the top
    /// bar and that has counted it: the shop hides the bar, and its own counters would show the new balance at once.
    /// </summary>
    public void HandOut(IReadOnlyList<(int Id, int Amount)> items, string source)
    {
        var panelNow = oldIndex;
        var flying = items.Count;
        CloseShop1();
        Scene.rewardUIControl.Init(
            [.. items.Select(item => item.Id)],
            [.. items.Select(item => item.Amount)],
            source,
            actionEndmove: [.. items.Select(_ => (Action?)Landed)]
        );

        void Landed()
        {
            if (--flying == 0)
                After(WalletCounter.LongestCount, () => OpenShop(panelNow, isAuto: true), Timeline.Real);
        }
    }

    static void ShowTopBar(bool shown)
    {
        foreach (var bar in Scene.Descendants().OfType<TopBar>().ToList())
            bar.Visible = shown;
    }

    void SelectTab(int index)
    {
        Sounds.Button.Play();
        CountAction();
        OpenShop(index, isAuto: false);
    }

    void BuyGold(CoinTrade trade)
    {
        Sounds.Button.Play();
        CountAction();
        if (Wallet.Gems < trade.Gems)
        {
            Scene.OpenGetmoreSpoon();
            return;
        }
        // A trade is no spending, so it is kept out of the total behind the gem milestones.
        Wallet.Gems -= trade.Gems;
        HandOut([(RewardId.Coins, trade.Coins)], "shop_coin");
        FirebaseControl.instance.LogUserProperties(USER_PROPERTIES_TYPE.hard_currency_current, Wallet.Gems);
        new Feature_GEM
        {
            type = Flow._out,
            value = trade.Gems,
            placement = "shop",
            target = Feature_GEM.TARGET._buy_coin,
            world_map = Wallet.WorldTag,
        }.Log();
    }
}

public abstract partial class SceneController
{
    /// <summary>The player has closed the shop, upon which the map may offer free gems.</summary>
    public virtual void ShopLeft() { }
}
