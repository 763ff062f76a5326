/*
 * Pictures offer popups, and the rescue offer and offer buttons that appear during play. Most
 * shots go through the longest Of, which starts a game, prepares its data, opens the popup as if
 * automatically and then plays any further taps. The shorter Of and Rotating only supply its
 * arguments. Names begin with "offer-", which keeps them apart from the shop page's pictures in
 * the same folder.
 */
namespace Brindlow.Dev;

sealed class OffersPage : IGalleryPage
{
    const int Level = 45;

    public string Folder => "shop";

    /// <summary>
    /// The first two rows give one shot per entry of the pack tables, so a pack added there is
    /// pictured without a change here. Its id becomes part of the shot's name and must be unique.
    /// </summary>
    public IEnumerable<Shot> Shots() =>
        [
            .. DailyPackManager.dailyPackDic.Values.Select(pack => Rotating(pack.id, pack.Popup)),
            .. PackCustomize.packCustomize.Select(pack => Rotating(pack.Key, pack.Value)),
            Of<SpecialPackControl>("special-picking", then: game => game.Tap("Slot 0").Tap("Choose 2").Tap("Slot 1")),
            Of<FlavorfullPackControl>(
                "progress",
                then: game => game.Tap("Buy dataflavoful0").ConfirmPurchase().Wait(3).Tap("collect").Wait(2)
            ),
            Of<FlavorfullPackControl>("largest-reward", game => game.Store.DeleteKey("dataFlavoful"), BuyAllTiers),
            Of<UrbanBlingPack>(
                "male-outfit",
                _ => DataLevelControl.instance.customizePackManager.dataPackCustomize.idCharacter = 1
            ),
            Of<StarterPackUI>("starter", _ => SceneController.Current.PopupOf<StarterPackUI>().StartClock()),
            Of<PackWeeklyControl>("weekend", game => game.RestartAt(new(2027, 1, 9, 8, 0, 0))),
            Of<PackMonthControl>("month", game => game.RestartAt(new(2027, 1, 27, 8, 0, 0))),
            Of<PackD3D7Control>("day-3", game => game.OnDayOfPlay(3)),
            Of<PackD3D7Control>("day-7", game => game.OnDayOfPlay(7)),
            Of<PackNewResUIControl>("restaurant", _ => OpenRestaurant(purchases: 0)),
            Of<PackNewResUIControl>("restaurant-rich", _ => OpenRestaurant(purchases: 1)),
            Of<GEmPack9kControl>("lost-level", _ => DataUserControl.instance.CallWhenLoseGame()),
            Of<GEmPack9kControl>("lost-level-again", _ => LoseAndRefuse()),
            Of<GEmPack9kControl>("lost-level-question", _ => LoseAndRefuse(), game => game.Back()),
            Of<ValentinePackUI>("valentine", _ => DataLevelControl.instance.dataValentinPack.collect[0] = 1),
            Of<Pack1NoelControl>("christmas"),
            new("offer-rescue", ShowRescue),
            new("offer-buttons", ShowButtons),
        ];

    /// <summary>
    /// The first two rewards are collected so that the next tier can be tapped. The third is left
    /// uncollected, so the picture is taken with it still waiting.
    /// </summary>
    static void BuyAllTiers(TestGame game)
    {
        for (var tier = 0; tier < 2; tier++)
            game.Tap($"Buy dataflavoful{tier}").ConfirmPurchase().Wait(3).Tap("collect");
        game.Tap("Buy dataflavoful2").ConfirmPurchase().Wait(2);
    }

    /// <summary>
    /// The purchase count is set first, so that the pack is created with it already in place.
    /// </summary>
    static void OpenRestaurant(int purchases)
    {
        DataLevelControl.instance.dataPackNewRes.countBuy = purchases;
        DataLevelControl.instance.CallCreatPackNewRes(2, 0);
    }

    /// <summary>
    /// One showing is counted here before Of opens the popup, so that opening comes after an
    /// earlier one.
    /// </summary>
    static void LoseAndRefuse()
    {
        DataUserControl.instance.CallWhenLoseGame();
        GEmPack9kControl.CountShowing();
    }

    static void ShowRescue(TestGame game)
    {
        // Waiting for the pause button makes sure that the level is up before the popup is asked
        // for. The stored values then have to be written before Init, which opens the offer for a
        // loss by time.
        game.Progress(Level).EnterLevel(Level).WaitFor("pause");
        foreach (var lesson in "losefirsttime losefirstlike losefirstfood".Split(' '))
            game.Store.SetInt(lesson, 1);
        game.Store.SetInt(StoreKey.ThirtySeconds, 0);
        SceneController.Current.PopupOf<NotiEndGame>().Init(LossReason.OutOfTime);
        game.Wait(1);
    }

    static void ShowButtons(TestGame game)
    {
        // The offers are set up in the start scene, before the map is entered, so that the map
        // finds them when it opens.
        game.Progress(Level).Start();
        OpenRestaurant(purchases: 0);
        DataUserControl.instance.CallWhenLoseGame();
        game.EnterQuietMap();
    }

    static Shot Rotating(string id, Func<SceneController, OfferPopup> popup) =>
        Of(id, popup, game => game.WithPack(id), null);

    /// <summary>
    /// The popup is passed as a function because its scene exists only once the shot is running.
    /// </summary>
    static Shot Of<T>(string name, Action<TestGame>? prepare = null, Action<TestGame>? then = null)
        where T : OfferPopup, new() => Of(name, scene => scene.PopupOf<T>(), prepare, then);

    /// <summary>
    /// Preparation follows Start, since it may use the running game's data and scene. The current
    /// scene is read only after preparation, which can restart the game or change its day. The 0.6
    /// wait lets the popup open before it is tapped; a shot without further taps is taken after 1.6
    /// in all.
    /// </summary>
    static Shot Of(
        string name,
        Func<SceneController, OfferPopup> popup,
        Action<TestGame>? prepare,
        Action<TestGame>? then
    ) =>
        new(
            $"offer-{name}",
            game =>
            {
                game.Progress(Level).Start();
                prepare?.Invoke(game);
                popup(SceneController.Current).Open(isAuto: true);
                game.Wait(0.6);
                then?.Invoke(game);
                game.Wait(1);
            }
        );
}
