using System.Text.Json;
using System.Text.Json.Nodes;
using static Brindlow.Game.Mirror;

namespace Brindlow.Game;

/// <summary>Which member of the saved state mirrors which store key. The order is the record's.</summary>
public static class SavedKeys
{
    public const string InstallTime = "time_install";
    public const string Achievements = "dataAchievement";
    public const string OutfitPack = "dataPackCustomizeSaveToSever";
    public const string WorldList = "dataWorldSaveToSever";

    /// <summary>The members that tell the world the player is in, and the highest world unlocked.</summary>
    public const string CurrentWorld = "indexWorld";
    public const string HighestWorldUnlocked = "unlockWorld";

    // A map event's pack is renewed with each run, which the adopted event alone tells: the restaurants that a record
    // plays are drawn from the event, so a copy of the same run whose rows differ holds them spoiled, not another
    // run's pack. The adopted event comes back before these records. Within the run, the lorry's stop and segment and
    // the court's gifts collected are how far the player got.
    static readonly PackOfItsRun CourtPack = new(
        ["IAPPack"],
        [],
        Run: RunRecord.AdoptedEvent,
        Reached: ["collectReward"]
    );
    static readonly PackOfItsRun LorryPack = new(
        ["buyPack"],
        [],
        Run: RunRecord.AdoptedEvent,
        Reached: ["levelUnlock", "indexLimit"]
    );

    // The valentine pack is sold in no event, and its days' gifts are what it gave; each day collected is how far the
    // player got with it.
    static readonly PackOfItsRun ValentinePack = new(["buyPack"], ["collect", "timeCollect"], Reached: ["collect"]);

    // The double gems are counted from their start, so a copy of another start holds another offer.
    static readonly PackOfItsRun DoubleGems = new(["countBuy"], [], record => record["startDate"]);

    // The cheap gems, a restaurant's welcome pack and a rescue bundle are each offered for a period that the record's
    // own date tells, so a copy of another period holds another offer.
    static readonly PackOfItsRun CheapGems = new(["countBuy"], [], DataPack9k.PeriodOf);
    static readonly PackOfItsRun WelcomePack = new(["countBuy"], [], DataPackNewRes.PeriodOf);
    static readonly PackOfItsRun RescueBundle = new(["countBuy"], [], DataPackNotiEndgame.PeriodOf);

    // A daily pack's tiers taken are of the pack on offer, which the daily packs' record comes back with first.
    static readonly PackOfItsRun DailyPack = new(["stringBool", "listCollect"], [], Run: RunRecord.DailyPack);

    const int AvatarCount = 21;
    const int EndGamePackCount = 3;

    public static Mirror All(DataWorldMap[] worlds) =>
        Record(
            "",
            [
                .. Belongings(),
                .. Player(),
                .. Timers(),
                Array("unlockAvatar", Each(AvatarCount, i => Number($"unlockavatar{i}")), mayBeShort: true),
                Customers(),
                Tutorials(),
                Packs(),
                LevelEvents(),
                Object<DataPackCustomize>(OutfitPack, DataPackCustomize.StoreName, DataPackCustomize.KeepBought),
                Worlds(worlds),
                // The achievements' manager keeps their keys, and takes them back itself.
                new(Achievements, () => NodeOf(ArrchievementControl.instance.GetDataArchievements()), (_, _) => { }),
                DailyPacks(),
            ]
        );

    static Mirror[] Belongings() =>
        [
            Count("gem", StoreKey.Gems),
            Count("ticket", StoreKey.Tickets),
            Count("medal", StoreKey.Medals),
            Count("heart", StoreKey.Hearts, missing: Hearts.Max),
            Time("timeUnlimitHeart", StoreKey.UnlimitedHeartsEnd),
            Time("timeUnheart", StoreKey.NextHeartTime),
            Number("indexAvatar", StoreKey.AvatarSlot),
            Count("countItemLifeSaver", StoreKey.LifeSavers),
            Count("countItemAddCustomer", StoreKey.ThreeCustomers),
            Count("countItemAddTime", StoreKey.ThirtySeconds),
            Count("countItemBurnProofer", StoreKey.BoosterCount(0)),
            Count("countItemDoubleCoin", StoreKey.BoosterCount(1)),
            Count("countItemCombo", StoreKey.BoosterCount(2)),
            Count("countItemInstantCook", StoreKey.BoosterCount(3)),
            Count("countItemAutoServer", StoreKey.BoosterCount(4)),
            Count("countItemCandy", StoreKey.Candy),
            Count("countItemCupcake", StoreKey.Cupcakes),
            Number("bonusItemLifeSaver", "bonussecond"),
            Number("bonusItemAddCustomer", "bonuscustomer"),
            Number("bonusItemAddTime", "bonustimeitem"),
            Bought("removeAds", StoreKey.RemoveAds),
        ];

    static Mirror[] Player() =>
        [
            Number(CurrentWorld, StoreKey.IndexWorld),
            // The highest world unlocked and the cupcake house's level were reached and bought, so travel as counts.
            Count(HighestWorldUnlocked, StoreKey.UnlockWorld),
            Number("canSetProperties", "cansetproperties"),
            Number("typeUser", "typeuser"),
            Bought("buyStarterPack", StarterPackUI.BoughtKey),
            Count("levelCupcake", StoreKey.CupcakeHouseLevel),
            Time("timestarterpack"),
            Time(InstallTime),
            Number("firstLike", "firstlike"),
            Number("likeFacebook", StoreKey.LikedPage),
            Number("tutorial", StoreKey.Tutorial),
            Number("totalTimePlaygame", "totaltimeplaygame"),
            .. Numbers("firsttimeloselevel firsttimeloselevelT1 level_win_feature level_fail_feature"),
            .. Numbers("sendeventfeaturewin sendeventfeaturelose sendeventfeaturenormal sendeventfeaturecoinlost"),
            Number("firsttimelogin"),
            TextKeepingBought("dataUser", DataUserControl.InfoKey, "buyPackday3", "buyPackday7", "countIAP"),
            Text("dateEventSave", "dataeventsave"),
            // The quest's streak is renewed with each run of the quest, which the adopted event above tells.
            TextKeepingReachedInTheRun(StoreKey.Quest, StoreKey.Quest, RunRecord.AdoptedEvent, "countConsecutive"),
            TextKeepingBought("dataEventFoodCourt", StoreKey.FoodCourt, CourtPack),
            TextKeepingBought("dataEventFoodLorry", StoreKey.FoodLorry, LorryPack),
            Text("dataShowAdsItem", "datashowadsitem"),
            Text("dataShowAdsx2Coin", "datashowadsx2coin"),
            Text("dataDailyReward", "datadailyreward"),
            TextKeepingReached("dataDailyRewardNew", StoreKey.DailyReward, "indexProcress"),
            DateText("dayActiveAdsForce"),
            Text("countTimeOnline", "counttimeonline"),
            Number("reward_customize"),
        ];

    static Mirror[] Timers() =>
        [
            Time("timeCupcake", "timecupcake"),
            Time("timeshowadgem"),
            Time("datetimeItemEndGame"),
            Time("time_ads_cupcake"),
            TextKeepingReachedOfTheDay(
                StoreKey.DailyMissions,
                StoreKey.DailyMissions,
                "time",
                "itemDailyMissions[id].curValue"
            ),
            .. Numbers("count_show_ads_cupcake countAdsItemEndGame counttimesession"),
            Count("countfreebox", StoreKey.FreeBoxes, missing: StickerBoxOffer.StartingFreeBoxes),
            Count("countgemofferwall", OfferWall.Key),
            Number("turChargetCus"),
        ];

    // The records of single customers are the former way, and count only while there is no collection record.
    static Mirror Customers() =>
        Record(
            "dataCustomerdSaveToSever",
            [
                Text("dataselectcustomer"),
                .. Texts("lumbrecdata vessanydata sulvanadata norveldata marbeskdata robotdata anglecustomerdata"),
                .. Texts("osprendata wendrikdata doralindata zabrinedata tevannadata tobbindata grenmordata"),
                .. Texts("mirelodata libertydata ulviradata pumkindata fenwolddata breccandata kavrodata"),
                .. Numbers("buygentlemen buylady slostcustomer"),
                // The fragments are spent as coins are, so a count that tells nothing of them keeps the device's.
                TextKeepingReached(
                    "datanewcharacter",
                    StoreKey.Collection,
                    "structCharacterChills.listUnlock",
                    "countJiggsaw"
                ),
            ],
            (record, member) =>
                member == "dataselectcustomer"
                || (member == "datanewcharacter") == (TextOf(record?["datanewcharacter"]) != "")
        );

    static Mirror Tutorials() =>
        Record(
            "dataTutorialSaveToSever",
            [
                NumberAsText("tutorialx2Coin", "tutorialx2coin"),
                .. Each(Booster.Count, i => Number($"firstcollectcountitem{i}")),
                .. Numbers("firstcollectcandy level5tutoralcount level9tutoralcount firstleveltime tutorial2"),
                .. Numbers("firstcupcake firstcandy firstfirescenes firstangryscenes firsttrashscenes firstpause"),
                .. Each(Booster.Count, i => Number($"turotiralboost{i}")),
                .. Numbers("tutorialfire level13tutoralcount level14tutoralcount level15tutoralcount"),
                .. Numbers("level10tutoralcount level11tutoralcount level12tutoralcount"),
                .. Numbers("losefirsttime losefirstlike"),
                Number("losefirstfodd", "losefirstfood"),
                .. Numbers("firsttimeendgame0 firsttimeendgame1 firsttimeendgame2 firstkey2 firstkey1 turheart"),
                .. Numbers("nhacrate likefacebook feedbackfacebook opencakecup getcharacter Firstuseitem"),
                .. Numbers("firsttutorialcustomer firstclickShopTu turChar firstdishcenes tutorialtargetcombo"),
                .. Numbers("firstallscenes firsttouchfailscenes"),
            ]
        );

    static Mirror Packs() =>
        Record(
            "dataPackSaveToSever",
            [
                .. Texts("dataOfferGemInGetmoreGem dataShowRemoveAds"),
                TextKeepingBought("dataPack9K", "dataPack9K", CheapGems),
                TextKeepingBought("dataPackValentine", DataValentinPack.Key, ValentinePack),
                Text("dataPackWeek", DataWeekPack.StoreName),
                Text("dataPackMonth", DataMonthPack.StoreName),
                Text("dataDailyDeal", "datadailydeal"),
                Text("timeOpennoelpack2"),
                TextKeepingBought(DataPackNewRes.StoreName, DataPackNewRes.StoreName, WelcomePack),
                TextKeepingBought(DataFirstx2Gem.Key, DataFirstx2Gem.Key, DoubleGems),
                Array("dataPackNotiEndgame", Each(EndGamePackCount, RescueBundleOf)),
                Bought("buynoelpack1", "buynoelpack1"),
                Bought("buynoelpack2", "buynoelpack2"),
            ]
        );

    static Mirror RescueBundleOf(int reason) =>
        TextKeepingBought($"dataPackNotiEndgame{reason}", $"dataPackNotiEndgame{reason}", RescueBundle);

    /// <summary>
    /// The level events' records, with how far each got: the wheel's level and wins, the sugar's cakes and wins, and
    /// the
    /// vizi's streak.
    /// </summary>
    static Mirror LevelEvents() =>
        Record(
            "dataEventGamePlayDataSave",
            [
                Text(StoreKey.LevelEvent),
                TextKeepingReached(StoreKey.Wheel, StoreKey.Wheel, "indexSpin", "countWin"),
                TextKeepingReached(StoreKey.SugarCakes, StoreKey.SugarCakes, "indexCake", "countWin"),
                TextKeepingReached(StoreKey.Vizi, StoreKey.Vizi, "index"),
            ]
        );

    static Mirror DailyPacks() =>
        Record(
            "dataPackDailyToSever",
            [
                Text(DataPackDaily.StoreName),
                .. DailyPackTexts("dataPackNature dataPackSemtimental dataSurprising datasummer dataGalatic"),
                .. DailyPackTexts("packPristine dataFlavoful datasameprice dataGreatChef"),
            ],
            (record, _) => TextOf(record?["dataPackDaily"]) != ""
        );

    static IEnumerable<Mirror> DailyPackTexts(string keys) =>
        keys.Split(' ').Select(key => TextKeepingBought(key, key, DailyPack));

    static Mirror Worlds(DataWorldMap[] worlds)
    {
        var all = Array(WorldList, worlds.Select(World), mayBeShort: true);

        // An entry's place says which world it is, so a world without a save keeps its place before a later one.
        var saved = System.Array.FindLastIndex(worlds, world => App.Current.Store.HasKey(LevelsKey(world))) + 1;
        return new(
            all.Member,
            Array(all.Member, worlds.Take(saved).Select(World)).Pack,
            (node, writes) =>
            {
                if (node is JsonArray list)
                {
                    if (list.Count > worlds.Length)
                        throw new JsonException("There are too many worlds.");
                    node = WorldsTheCopyReached.Of(list, worlds);
                }
                all.Unpack(node, writes);
            }
        );
    }

    static Mirror World(DataWorldMap world, int index)
    {
        var restaurants = world.structMap.limitLevels[^1].indexScenes;
        // Named by its place, which tells the world that it stands for.
        return Record(
            $"{WorldList}[{index}]",
            [
                Count("currencyWorld", world.currency),
                Text("dataWorldMapShow", DataWorldMapShow.KeyOf(world.dataName)),
                Number("tutorialUnlockWorld", $"tutorialunlockworld{index}"),
                TextKeepingReached("levelSave", LevelsKey(world), WorldReached),
                Array(
                    "dataUpgrade",
                    Each(restaurants, k => TextKeepingReached(UpgradesKey(k, world), UpgradesKey(k, world), "value"))
                ),
                Array("dataOpen", Each(restaurants, k => Text(DataOpenString.KeyOf(k, world.dataName)))),
                Text("dataExtraTime", ListLevelExtra.KeyOf(world.dataName)),
            ]
        );
    }

    // The keys found, the open level and the range that holds it, and each level's sub-levels won and best score, are
    // how far the player got in the world; the levels are paired by the id beside each.
    static readonly string[] WorldReached =
    [
        "curKey",
        "levelUnlock",
        "indexLimit",
        "value(id).indexChil",
        "value(id).highScore",
    ];

    static string LevelsKey(DataWorldMap world) => DataLevelSaveString.KeyOf(world.dataName);

    static string UpgradesKey(int restaurant, DataWorldMap world) =>
        DataUpgradeString.KeyOf(restaurant, world.dataName);

    static IEnumerable<Mirror> Each(int count, Func<int, Mirror> mirror) => Enumerable.Range(0, count).Select(mirror);
}
