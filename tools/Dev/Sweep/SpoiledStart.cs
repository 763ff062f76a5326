namespace Brindlow.Dev;

/// <summary>
/// Starts a played save with one value spoiled, checks that nothing else the player owns changed, and walks what the
/// save can reach.
/// </summary>
public static class SpoiledStart
{
    /// <summary>
    /// Values worked out from another, which change when it is spoiled; and, named as <see cref="ScreenWalk.Screen"/>
    /// names them, the screens that the spoiled value rightly takes out of reach, by its key or by the case itself.
    /// </summary>
    public static readonly (Excused Spoiled, string[] Derived, string Why)[] DerivedFrom =
    [
        (
            "lasttimelogin",
            ["dataarchievement_20 $.value"],
            "without a last login, today counts as one more day of logging in"
        ),
        (
            DataCustomize2.Key,
            [StoreKey.Avatar],
            "the avatar is the chef's look from the shoulders up, which is stored again as the dress-up closes"
        ),
        (
            StoreKey.Tutorial,
            ["last_level_play", StarterPackUI.ShownKey],
            "a player sent back to the tutorial plays the first level again, before the map's first showing of an offer"
        ),
        (
            StoreKey.Tutorial,
            [ScreenWalk.Screen(nameof(NotiEndGame))],
            "a player sent back to the tutorial may stay within the very first levels, out of which nobody walks, so "
                + "that no level is lost to offer a continue"
        ),
        ("versioncode", LastLevelsPlayed, "older level tables have the reached worlds' progress rebuilt"),
        (
            StoreKey.IndexWorld,
            ["dataConsecutiveEvent1 $.curLevel"],
            "the streak of wins follows a level of the current world"
        ),
        (
            "levelSavealps",
            ["dataConsecutiveEvent1 $.curLevel"],
            "the streak of wins follows a level of the current world"
        ),
        (
            MapEventRota.Key,
            [StoreKey.AdoptedEvent],
            "the map event that the settings name, or none where they name nothing readable, is adopted"
        ),
        .. (
            from kind in new[] { "zero", "one more", "minus one" }
            select (
                $"{MapEventRota.Key} $.typeEvent {kind}",
                CourtAndLorry.Select(ScreenWalk.Screen).ToArray(),
                "at some stage this number is another known kind, whose event the settings name in place of the court "
                    + "or lorry"
            )
        ),
        .. (
            from record in new[] { StoreKey.FoodCourt, "dataEventFoodCourt" }
            from gift in Enumerable.Range(0, CourtProgress.Gifts.Count)
            select (
                $"{record} $.collectReward[{gift}] one more",
                new[] { ScreenWalk.Place($"gift {gift + 1}") },
                "a court gift not yet collected that reads as collected is one the player has taken, which the map "
                    + "offers no more"
            )
        ),
        .. (
            from world in Worlds.Load(TestGame.SharedContent)
            select (
                ListLevelExtra.KeyOf(world.dataName),
                new[] { ScreenWalk.Place(ScreenWalk.ExtraShift) },
                "the record is the list of extra shifts itself: a slot that reads as none, or a record made afresh, "
                    + "loses the shift it held until the map draws one again from the levels finished"
            )
        ),
        (
            $"{MapEventRota.Key} {Spoilers.Whole} emptied",
            [.. CourtAndLorry.Select(ScreenWalk.Screen)],
            "a map event that the service lacks is none, as between two events, and the court or lorry ends with it"
        ),
        (
            nameof(RemoteConfigController.ver2),
            ["versioncode", .. LastLevelsPlayed],
            "a newer version of the level tables is noted, and has the reached worlds' progress rebuilt on it"
        ),
        (
            nameof(RemoteConfigController.level_call_next),
            ["dataConsecutiveEvent1 $.curLevel"],
            "where no next level is offered, the play button picks another level, which the streak of wins follows"
        ),
        (
            nameof(RemoteConfigController.level_call_next),
            [ScreenWalk.Screen(nameof(GiftOpen))],
            "where no next level is offered, the play button picks another level, and the map shown around it may "
                + "hold no gate to explain"
        ),
        (
            nameof(RemoteConfigController.level_call_next),
            [ScreenWalk.Screen(nameof(ConfirmQuitCusentiveEvent))],
            "where no next level is offered, the streak of wins follows another level, and a loss of the level up puts "
                + "no streak at stake"
        ),
        (StoreKey.Hearts, ["turheart"], "the lesson on lives is given the first time they are not full"),
        .. (
            from kind in new[] { "below zero", "minus one", "zero", "fractional" }
            select (
                $"{StoreKey.FreeBoxes} {Spoilers.Whole} {kind}",
                new[] { ScreenWalk.Screen(nameof(FinishOpenSticker)) },
                "a count of free boxes that reads as none left offers no free box, so that none is opened and summed up"
            )
        ),
        (
            StoreKey.Tickets,
            [StoreKey.BoxAffordableLogged],
            "a free box opened with fewer tickets left than a box costs clears the note that one was affordable, which "
                + "is logged again once one is"
        ),
        (
            nameof(RemoteConfigController.taichi_threshold),
            ["TaichiTroas"],
            "the tally of ad revenue is reported and starts afresh once it reaches the threshold, as it does at once at 0"
        ),
        .. Spoilers
            .Kinds.Except(["far future", "zero"])
            .Select(kind =>
                (
                    $"{StarterPackUI.EndKey} {Spoilers.Whole} {kind}",
                    new[] { ScreenWalk.Screen(nameof(StarterPackUI)) },
                    "a starter pack whose end is past, or unreadable and so read as the start of today, is offered no "
                        + "more"
                )
            ),
        (
            Excused.WhenServed(nameof(RemoteConfigController.active_salepack)),
            [.. SalePacks.Select(ScreenWalk.Screen)],
            "a sale switch served as 0, or as no whole number, which keeps its default of 0, turns every pack off"
        ),
        (
            Excused.WhenServed(nameof(RemoteConfigController.enableEvent)),
            LevelEventCards,
            "an events switch served as 0, or as no whole number, which keeps its default of 0, turns the level "
                + "events off"
        ),
        (
            Excused.WhenServed(nameof(RemoteConfigController.active_customize)),
            [ScreenWalk.Screen(nameof(UICustomizeControl)), .. OutfitPacks.Select(ScreenWalk.Screen)],
            "a dress-up switch served as anything but 0 turns dress-up off, and the outfit packs with it"
        ),
        .. RaisedKinds.Select(kind =>
            (
                $"{StoreKey.FoodLorry} $.buyPack {kind}",
                new[] { ScreenWalk.Screen(nameof(FoodLorryPackSale)) },
                "a lorry whose pack reads as bought, as every count past none does, is offered its pack no more"
            )
        ),
        .. RaisedKinds
            .Append("one past its table")
            .Select(kind =>
                (
                    $"{StoreKey.FoodLorry} $.levelUnlock {kind}",
                    new[] { ScreenWalk.Screen(nameof(PopupSLMFoodLorry)) },
                    "a lorry put further along its route, as far as its end or past it, stands at its end, or at the box "
                        + "of its segment, and has no level to open until the box is"
                )
            ),
        (
            $"{StoreKey.FoodLorry} $.indexLimit",
            [ScreenWalk.Screen(nameof(PopupSLMFoodLorry))],
            "a lorry whose segment is read otherwise may be put back to wait at the box before its level, and has no "
                + "level to open until the box is"
        ),
        .. new[] { Spoilers.Whole, "$.countConsecutive" }.Select(field =>
            (
                Excused.AtSignIn($"dataConsecutiveEvent1 {field}"),
                new[] { $"{DataPackDaily.StoreName} $.firstShow" },
                "a streak that reads as none won has no news for the map's first opening after a sign-in, so the daily "
                    + "pack takes that first showing and is marked as shown"
            )
        ),
        .. RaisedKinds.Select(kind =>
            (
                $"{DataUserControl.InfoKey} $.countIAP {kind}",
                new[] { ScreenWalk.Screen(nameof(GEmPack9kControl)) },
                "a player who reads as having bought before is not offered the gems after a level lost, which are for "
                    + "one who never bought"
            )
        ),
        .. RaisedKinds.Select(kind =>
            (
                $"{nameof(DataUserControl.dataPack9K)} $.countBuy {kind}",
                new[] { ScreenWalk.Screen(nameof(GEmPack9kControl)) },
                "the gems after a level lost are bought once, so a pack whose purchases read as one or more is not "
                    + "offered again"
            )
        ),
        (
            StarterPackUI.BoughtKey,
            [ScreenWalk.Screen(nameof(StarterPackUI))],
            "a starter pack that reads as bought, as every value but 0 does, is offered no more"
        ),
        (
            DataFirstx2Gem.Key,
            [StarterPackUI.ShownKey],
            "the double gems come before the starter pack among the map's first showings, so a double gems offer that is "
                + "due to be shown again takes the starter pack's turn, which waits for the next opening of the map"
        ),
        .. new[] { "null", "field missing", "emptied", "wrong kind" }.Select(kind =>
            (
                $"{DataPackCustomize.StoreName} $.currentPack {kind}",
                OutfitPacks.Select(ScreenWalk.Screen).ToArray(),
                "an outfit pack that reads as none is the one just bought, and no other is offered until its end"
            )
        ),
        .. DailyPackDrawn.Select(drawing =>
            (
                (Excused)drawing,
                DailyPackManager
                    .Pools.SelectMany(pool => pool)
                    .Select(pack => pack.Recipe?.Key)
                    .OfType<string>()
                    .ToArray(),
                "a pack drawn in place of a due one has its contents drawn afresh"
            )
        ),
        .. LevelEventDrawn.Select(drawing =>
            (
                (Excused)drawing,
                (string[])[.. LevelEventRecords, .. LevelEventCards],
                "a level event that is read afresh, or whose end is past, has a new one drawn, whose record starts "
                    + "afresh, and whose card and popup are its own"
            )
        ),
        (
            $"{StoreKey.LevelEvent} $.typeEvent",
            LevelEventCards,
            "a level event of another kind, or of none, or of a kind unknown and so the calendar's, shows the card and "
                + "popup of that kind"
        ),
        ("cansetproperties", ["typeuser"], "until the segment's properties are set, the player's type starts afresh"),
        (
            FirstWorldUnread,
            ["typeuser"],
            "a first world with no progress is a fresh game, whose player type starts afresh"
        ),
        .. (
            from world in Worlds.Load(TestGame.SharedContent)
            from list in LevelListsLost(world.dataName)
            select (
                (Excused)list,
                new[] { ScreenWalk.Screen(nameof(PopUpExtraShift)) },
                "a world whose list of levels or of their states is gone has every level's state lost with it, and so "
                    + "no level won in full, from which extra shifts are sought"
            )
        ),
        .. FreshGameCannotReach.Select(each =>
            (FirstWorldUnread, each.Screens.Select(ScreenWalk.Screen).ToArray(), each.Why)
        ),
        .. Worlds
            .Load(TestGame.SharedContent)
            .SelectMany(world =>
                new[]
                {
                    (
                        Excused.WhenRestored(DataWorldMapShow.KeyOf(world.dataName)),
                        new[] { StoreKey.Score },
                        "a restored copy has the score worked out afresh from the plays of each world"
                    ),
                    (
                        (Excused)$"{DataLevelSaveString.KeyOf(world.dataName)} {Spoilers.Whole}",
                        new[] { StoreKey.MaxLevel },
                        "a world whose progress is read afresh has the overall level worked out afresh from the worlds "
                            + "that are saved"
                    ),
                }
            ),
        .. (
            from world in Worlds.Load(TestGame.SharedContent)
            from lost in ProgressLost(world.dataName)
            select (
                (Excused)lost,
                new[] { ListLevelExtra.KeyOf(world.dataName) },
                "an extra shift is a finished level of its restaurant, and progress read afresh has none finished, so "
                    + "that the shifts are drawn again"
            )
        ),
        .. DoubleGemsClosed.Select(closing =>
            (
                closing,
                new[] { $"{DataPackDaily.StoreName} $.firstShow" },
                "a double gems offer closed by a purchase made, or by a start long past, is not announced, and the map's "
                    + "first showing goes to the daily pack"
            )
        ),
        .. new[] { StarterPackUI.BoughtKey, StarterPackUI.EndKey }.Select(key =>
            (
                key,
                new[] { StarterPackUI.ShownKey, $"{DataPackDaily.StoreName} $.firstShow" },
                "a map that opens with no starter pack to offer, as after a sign-in, offers the daily pack in its place"
            )
        ),
    ];

    /// <summary>
    /// Values that the spoiled value may raise, and never lower, with the reason: named as <see cref="DerivedFrom"/>
    /// names them. Within a record, a value may be added or raised, and none taken away.
    /// </summary>
    public static readonly (Excused Spoiled, string[] Derived, string Why)[] RaisedFrom =
    [
        (
            "reward_customize",
            ["DataCustomize2 $.listUnlockCustomize"],
            "without the flag that the dress-up gift was given, its hairstyle is unlocked again"
        ),
        .. (
            from field in new[] { "$.curKey", "$.id", "$.value" }
            select (
                $"levelSave {field}",
                new[] { StoreKey.MaxLevel, "dataarchievement_6" },
                "the keys found open levels, as does a level read as won from a pair whose key repeats another's, and "
                    + "the levels opened count as reached"
            )
        ),
        .. Worlds
            .Load(TestGame.SharedContent)
            .Select(world =>
                (
                    Excused.WhenRestored(DataLevelSaveString.KeyOf(world.dataName)),
                    new[] { StoreKey.MaxLevel },
                    "a restored copy has the overall level worked out afresh from the worlds that are saved, and no "
                        + "lower than the device had reached"
                )
            ),
        (
            StoreKey.IndexWorld,
            [.. Worlds.Load(TestGame.SharedContent).Select(world => ListLevelExtra.KeyOf(world.dataName))],
            "a world that becomes the current one has its extra shifts set up, and the map draws them where none are "
                + "drawn yet"
        ),
    ];

    /// <summary>
    /// Screens of which the spoiled value may show one in place of another, with the reason: the walk reaches one of
    /// them still, where the unspoiled walk reaches any.
    /// </summary>
    public static readonly (Excused Spoiled, string[] Screens, string Why)[] DrawnInPlace =
    [
        (
            DataPackCustomize.StoreName,
            [.. OutfitPacks.Select(ScreenWalk.Screen)],
            "an outfit pack whose end cannot be read is due, and another pack is drawn in its place"
        ),
        .. DailyPackDrawn.Select(drawing =>
            (
                (Excused)drawing,
                DailyPacks.Select(ScreenWalk.Screen).ToArray(),
                "a daily pack whose end or name cannot be read is due, and another pack is drawn in its place"
            )
        ),
    ];

    /// <summary>
    /// The cases that close the double gems offer for good: a purchase counted where none was, or a start in the
    /// calendar's first days, whose two days are long over. A start below zero ticks is no date, and is read as today.
    /// </summary>
    /// <remarks>A property, as the derived values read it before the tables of kinds below them are set.</remarks>
    static IEnumerable<string> DoubleGemsClosed
    {
        get
        {
            return
            [
                .. RaisedKinds.Select(kind => $"{DataFirstx2Gem.Key} $.countBuy {kind}"),
                .. RaisedKinds
                    .Append("zero")
                    .Append("far past")
                    .Select(kind => $"{DataFirstx2Gem.Key} $.startDate {kind}"),
            ];
        }
    }

    /// <summary>
    /// The cases of a world's progress that leave it with no level's state: the record read afresh, or either of its
    /// lists of levels and of their states gone.
    /// </summary>
    static IEnumerable<string> ProgressLost(string world) =>
        [$"{DataLevelSaveString.KeyOf(world)} {Spoilers.Whole}", .. LevelListsLost(world)];

    static IEnumerable<string> LevelListsLost(string world) =>
        from list in new[] { "$.id", "$.value" }
        from kind in new[] { "null", "field missing", "emptied", "wrong kind", "a number instead", "a text instead" }
        select $"{DataLevelSaveString.KeyOf(world)} {list} {kind}";

    /// <summary>
    /// The cases that leave the daily pack due, so that another is drawn: the record read afresh, an end that is past
    /// or cannot be read, and a pack named that is none of the packs. An end too far ahead is cut short, not redrawn.
    /// </summary>
    static IEnumerable<string> DailyPackDrawn =>
        [
            $"{DataPackDaily.StoreName} {Spoilers.Whole}",
            $"{DataPackDaily.StoreName} $.currentPack",
            .. from end in new[] { "$.endDate", "$.EndDate" }
            from kind in Spoilers.Kinds.Except(["far future"])
            select $"{DataPackDaily.StoreName} {end} {kind}",
        ];

    /// <summary>
    /// The cases that have a new level event drawn: the record read afresh, or an end in ticks that reads as long ago,
    /// as the calendar's first moments and a fraction of a tick do, or as none, as one past the calendar does. The end
    /// is read from its ticks, which come after the date beside them, so that date spoiled draws nothing.
    /// </summary>
    static IEnumerable<string> LevelEventDrawn =>
        [
            $"{StoreKey.LevelEvent} {Spoilers.Whole}",
            .. from kind in LongAgo.Concat(["null", "fractional", TickDates.PastTheLastDate])
            select $"{StoreKey.LevelEvent} $.EndDate {kind}",
        ];

    /// <summary>What a new level event starts afresh: the wheel's level and wins towards a spin, and the others' records.</summary>
    static string[] LevelEventRecords =>
        [
            $"{StoreKey.Wheel} $.{nameof(DataEventGameSpin.indexSpin)}",
            $"{StoreKey.Wheel} $.{nameof(DataEventGameSpin.countWin)}",
            StoreKey.SugarCakes,
            StoreKey.Vizi,
        ];

    /// <summary>The kinds of nonsense that raise a count that stays a whole number.</summary>
    static string[] RaisedKinds => ["one more", "huge", "largest whole number", "past 32 bits", "far past 32 bits"];

    /// <summary>The cases of a first world's progress that cannot be read, which leave the game with none.</summary>
    /// <summary>The cards of the level events in the level's popup, and the popups that they open.</summary>
    static string[] LevelEventCards =>
        [
            .. new[] { "wheel", "sugar", "vizi" }.Select(ScreenWalk.Place),
            .. new[] { nameof(SpinPopupUIControl), nameof(SugarPopupUI), nameof(ViziPopupUI) }.Select(
                ScreenWalk.Screen
            ),
        ];

    static string FirstWorldUnread => $"{DataLevelSaveString.KeyOf("")} {Spoilers.Whole}";

    /// <summary>The screens that a fresh game, which a first world with no progress is, cannot reach yet.</summary>
    static (string[] Screens, string Why)[] FreshGameCannotReach =>
        [
            (
                [.. DailyPacks, nameof(StarterPackUI), nameof(MagicDealPack)],
                "a fresh game is offered no packs before the level that they are offered from"
            ),
            (
                [
                    nameof(CollectCustomerUI),
                    nameof(OpenBoxSticker),
                    nameof(FinishOpenSticker),
                    nameof(PopupCupCakeCollect),
                    nameof(UICustomizeControl),
                ],
                "the collection, the sticker boxes, the cupcakes collected and the dress-up open at later levels"
            ),
            (
                [nameof(PopupUpgradeControl)],
                "the upgrades open at the first levels may be bought in full already, and the others are locked"
            ),
            ([nameof(PopUpExtraShift)], "a fresh game has won no level in full, from which extra shifts are sought"),
            (
                [nameof(AchievementUISLM)],
                "the achievements of levels reached count from the fresh progress, so that none waits to be collected"
            ),
            (
                CourtAndLorry,
                "the court and the lorry run for players from a later level, and with them their maps, packs and the "
                    + "gem top-up that their maps open"
            ),
        ];

    /// <summary>The screens of the court and the lorry: their maps, packs, and the gem top-up that their maps open.</summary>
    static string[] CourtAndLorry =>
        [
            nameof(SLMFoodCourtControl),
            nameof(PopupSLMFoodCourt),
            nameof(FoodCourtUI),
            nameof(FoodCourtPackSaleControl),
            nameof(SLMFoodLorry),
            nameof(PopupSLMFoodLorry),
            nameof(FoodLorryUI),
            nameof(FoodLorryPackSale),
            nameof(GetMoreSpoon),
        ];

    /// <summary>
    /// What a rebuild of the worlds' progress on the level tables changes: it counts each world's open level as the last
    /// one played, and leaves the rest as it was.
    /// </summary>
    static string[] LastLevelsPlayed =>
        [
            .. Worlds
                .Load(TestGame.SharedContent)
                .Select(world => $"{DataLevelSaveString.KeyOf(world.dataName)} $.lastLevel"),
        ];

    /// <summary>The stored dates that the game reads as its own default where they hold null.</summary>
    static readonly string[] UnsetDates =
    [
        "dataPackCustomize $.endDate",
        "dataPackDaily $.endDate",
        "dataPackNewRes $.endDate",
        "dataeventsave $.dataEventSever.EndDate",
        "dataeventsave $.dataEventSever.StartDate",
        "datamission $.time",
        "datamonthpack $.EndDate",
        "datamonthpack $.endDate",
        "dataweeksale $.EndDate",
        "dataweeksale $.endDate",
        "datashowadsgem $.lastDate",
        "datashowadsgemcloseshop $.lastDate",
        "datashowadsitem $.lastDate",
        "datashowadsx2coin $.lastDate",
        "datauser $.dayFirstTime",
    ];

    /// <summary>
    /// The numbers that a date in ticks takes for a moment long past: the whole numbers past 32 bits too, which are
    /// moments of the calendar's first days.
    /// </summary>
    static string[] LongAgo =>
        [
            "below zero",
            "minus one",
            "zero",
            "one more",
            "huge",
            "far past",
            "largest whole number",
            "past 32 bits",
            "far past 32 bits",
        ];

    /// <summary>
    /// Spoiled values that are still sane, which the start rightly writes anew as the game goes on, and so without a
    /// repair: by the key, or by the key and the path within it, with the kinds of nonsense that stay sane there.
    /// </summary>
    public static readonly (string Spoiled, string[] Kinds, string Why)[] PlayedOn =
    [
        ("dataEventGame $.endDate", LongAgo, "a level event that ended long ago makes way for the next"),
        (
            "dataEventGame $.EndDate",
            [.. LongAgo, "null"],
            "a level event that ended long ago, or whose end reads as none, makes way for the next"
        ),
        .. (
            from field in new[] { "dataEventGame $.EndDate", "dataEventGame $.isFirstShow" }
            select (
                field,
                new[] { "field missing" },
                "the level event is stored again as it is loaded at each start, so a record of before a field has it"
            )
        ),
        ("dataPackDaily $.endDate", LongAgo, "a daily pack that ended long ago makes way for the next"),
        .. (
            from achievement in BaseArchievement.All(TestGame.SharedContent)
            from tier in new[]
            {
                (
                    Field: "$.indexSLM",
                    Kind: "zero",
                    Why: "a reached tier not yet announced is announced by the map as it opens, and stored so"
                ),
                (
                    Field: "$.indexOpen",
                    Kind: "one more",
                    Why: "one tier more collected leaves the next tier reached or not: one reached is announced by the map "
                        + "as it opens, and stored so"
                ),
            }
            select ($"{ArrchievementControl.KeyOf(achievement.id)} {tier.Field}", new[] { tier.Kind }, tier.Why)
        ),
        .. (
            from field in new[] { "dataEventGame $.endDate", "dataEventGame $.typeEvent", "dataEventGame $.IsNull" }
            select (
                field,
                new[] { "field missing" },
                "the level event is stored again as it is loaded at each start, so a record of before a field has it"
            )
        ),
        (
            "dataEventGame $.endDate",
            ["null", "far future"],
            "the level event's end is read from the ticks written after it, and is written with them at each start"
        ),
        (
            "dataEventGame $.IsNull",
            ["null", "wrong kind"],
            "whether the level event has an end is told by its end, never read, and written with it at each start"
        ),
        .. (
            from field in new[] { "$.countConsecutive", "$.curLevel" }
            select (
                $"dataConsecutiveEvent1 {field}",
                new[] { "field missing" },
                "the map aims the quest at its next level at each start and stores it, so a record of before a field has it"
            )
        ),
        (
            "dataConsecutiveEvent1 $.curLevel",
            ["below zero", "minus one", "zero", "one more"],
            "the map aims the quest at its next level at each visit and stores it, whichever level the record named"
        ),
        (
            "dataConsecutiveEvent1",
            ["null", "field missing"],
            "a quest record that a copy lacks is made afresh as the quest settles, as for a player who never had one"
        ),
        (
            "versioncode",
            ["zero"],
            "a save of no data version yet is brought up to the current one, as a first start is"
        ),
        ("levelSave $.curKey", ["one more"], "one more key opens the gate that it was short of"),
        .. (
            from pack in new[] { "dataweeksale", "datamonthpack" }
            from end in new[] { "$.endDate", "$.EndDate" }
            select ($"{pack} {end}", LongAgo, "a pack of sales that ended long ago makes way for the next period's")
        ),
        .. (
            from label in new[]
            {
                "dataweeksale $.weekShow",
                "dataweeksale $.weekBuy",
                "datamonthpack $.monthShow",
                "datamonthpack $.monthBuy",
            }
            select (label, Spoilers.Kinds, "the labels of a pack's period long over are written afresh at each start")
        ),
        .. (
            from pack in new[] { "dataweeksale", "datamonthpack" }
            select (
                $"{pack} $.EndDate",
                Spoilers.Kinds,
                "the reading of a pack's end is read before the end itself, which takes its place, and is written with it"
            )
        ),
        .. (
            from pack in new[] { "dataweeksale", "datamonthpack" }
            select (
                $"{pack} $.isShow",
                new[] { "field missing" },
                "a pack of a period long over is not yet shown in the next, and is stored so at each start"
            )
        ),
        .. (
            from date in UnsetDates
            select (
                date,
                new[] { "null", "field missing" },
                "a date not yet set, or of a record older than it, reads as its default and is set when first read"
            )
        ),
        .. (
            from pack in new[] { "dataweeksale", "datamonthpack" }
            select (
                $"{pack} $.IsNull",
                Spoilers.Kinds,
                "whether a pack's period has an end is told by its end, never read, and written with it"
            )
        ),
        ("datetimeItemEndGame", LongAgo, "the ad continues of a day long past make way for today's"),
        (
            StoreKey.Hearts,
            ["zero"],
            "lives run out long enough ago are refilled by the time passed, as the game starts"
        ),
        (
            "firstkey2",
            ["zero"],
            "a newcomer whose hint at the second level reads as not yet given is given it as the map opens, and it is noted"
        ),
        (
            "defaultlanguage",
            ["zero"],
            "a first start's choice of language from the device, read as not yet made, is made at the start and noted"
        ),
        ("firsttimelogin", ["zero"], "a first run, read as not yet begun, is timed from this start and noted"),
        (
            "reward_customize",
            ["zero", "below zero", "minus one"],
            "the dress-up's hairstyle gift, read as not yet given at 0 or below, is given as the map opens and noted"
        ),
        (StoreKey.CupcakeSkipsDay, LongAgo, "the baking skipped for ads on a day long past makes way for today's"),
        (
            StarterPackUI.EndKey,
            ["zero"],
            "a starter pack's end of zero ticks is one not yet begun, whose two days begin as the map offers the pack"
        ),
        (
            $"{DataFirstx2Gem.Key} $.isShowFirst",
            ["field missing"],
            "a record of before the flag reads as not yet shown, and the map's first showing of the double gems sets it"
        ),
        (
            StoreKey.UnlockWorld,
            ["below zero", "minus one", "zero"],
            "the map of the world that the player is in counts that world as opened, as on entering a new world"
        ),
        (
            StoreKey.GuildName,
            ["emptied", "wrong kind", "unknown name"],
            "the guild that the player is in is named again by the server, before its stored name is read"
        ),
        .. (
            from slot in Enumerable.Range(0, 3)
            select (
                $"dataPackNotiEndgame{slot} $.countBuy",
                new[] { "one more", "huge", "largest whole number" },
                "a rescue bundle bought since its period began ends the period, and the next begins once a day is past"
            )
        ),
        (
            StoreKey.GuildIcon,
            Spoilers.Kinds,
            "the icon of the guild that the player is in is named again by the server"
        ),
        ("datashowadsgem $.lastDate", LongAgo, "the ads counted on a day long past make way for today's count"),
        ("datashowadsitem $.lastDate", LongAgo, "the ads counted on a day long past make way for today's count"),
        (
            "datashowadsgemcloseshop $.lastDate",
            LongAgo,
            "the ads counted on a day long past make way for today's count"
        ),
        ("datashowadsx2coin $.lastDate", LongAgo, "the ads counted on a day long past make way for today's count"),
        ("datamission $.time", LongAgo, "the missions of a day long past make way for today's"),
        ("dataDailyRewardNew $.time", LongAgo, "a calendar last claimed long ago starts its week again"),
        (
            "dataConsecutiveEvent1 $.isStartOver",
            ["field missing"],
            "a quest record of before its flag reads as not started over, and is stored with it"
        ),
        ("dataPackCustomize $.endDate", LongAgo, "an outfit pack that ended long ago makes way for the next"),
        .. (
            from achievement in BaseArchievement.All(TestGame.SharedContent)
            select (
                $"{ArrchievementControl.KeyOf(achievement.id)} $.value",
                new[] { "huge", "largest whole number" },
                "a counter past its tier's threshold has reached the tier, which the map marks as it starts"
            )
        ),
    ];

    /// <summary>
    /// The popups of the packs that the sale switch turns on: the starter, outfit and daily packs, and the gems offered
    /// after a level lost.
    /// </summary>
    static string[] SalePacks => [nameof(StarterPackUI), nameof(GEmPack9kControl), .. OutfitPacks, .. DailyPacks];

    /// <summary>The popups of the outfit packs, which take turns.</summary>
    static string[] OutfitPacks =>
        [nameof(BallRoomHighPack), nameof(MagicDealPack), nameof(SuperStarPack), nameof(UrbanBlingPack)];

    /// <summary>The popups of the packs that the daily rotation draws from.</summary>
    static string[] DailyPacks =>
        [
            nameof(CheesyPackControl),
            nameof(FlavorfullPackControl),
            nameof(GalaticPackControl),
            nameof(GreateChefPackControl),
            nameof(LimitedGamePackControl),
            nameof(NaturePackControl),
            nameof(PristinePackControl),
            nameof(RefreshingPackControl),
            nameof(RetroPackControl),
            nameof(SamePricePackControl),
            nameof(SentimentalPackControl),
            nameof(SpecialPackControl),
            nameof(SummerPackControl),
            nameof(SurprisingPackControl),
            nameof(TicketPackControl),
        ];

    /// <summary>
    /// Fields of a record worked out from another field of it, which change when it is spoiled: by the records that
    /// hold them, the field spoiled and those worked out from it.
    /// </summary>
    public static readonly (string[] Keys, string Spoiled, string[] Derived, string Why)[] DerivedWithin =
    [
        (
            RotatedPacks,
            "$.endDate",
            ["$.currentPack", "$.firstShow", "$.idPack", "$.idPackAll", "$.listTypePack"],
            "an offer that has ended makes way for the next, drawn from the packs not yet offered"
        ),
        (
            RotatedPacks,
            "$.currentPack",
            ["$.endDate", "$.firstShow", "$.idPack", "$.idPackAll", "$.listTypePack"],
            "an offer that names no pack makes way for the next, drawn from the packs not yet offered"
        ),
        .. (
            from date in new[]
            {
                "$.endDate",
                "$.EndDate",
                "$.startDate",
                "$.lastDate",
                "$.timeCoolDown",
                "$.dayFirstTime",
                "$.timeDaily",
                "$.timeEnd",
            }
            select (
                FlaggingAMissingDate,
                date,
                new[] { "$.IsNull" },
                "a date that cannot be read is stored as not yet set, as the record's flag of a missing date tells"
            )
        ),
        (
            [Missions],
            "$.time",
            ["$.itemDailyMissions"],
            "a day of missions that cannot be read makes way for a new day's"
        ),
        .. (
            from slot in Enumerable.Range(0, StuctDailyMission.Slots)
            from change in new[]
            {
                (Field: "curValue", Why: "a mission whose count reaches its goal"),
                (Field: "chilId", Why: "a mission made easier reaches its lower goal sooner, and"),
            }
            select (
                new[] { Missions },
                $"$.itemDailyMissions[{slot}].{change.Field}",
                new[] { $"$.itemDailyMissions[{slot}].isCollect" },
                $"{change.Why} is collected by the walk, as by a player"
            )
        ),
        (
            ["dataDailyRewardNew"],
            "$.time",
            ["$.listItemCollect"],
            "a calendar last drawn more than a day ago starts its week over, drawing today's rewards afresh"
        ),
        (
            [DataFirstx2Gem.Key],
            "$.countBuy",
            ["$.isShowFirst"],
            "a first purchase that reads as not made has its offer shown afresh"
        ),
        (
            [DataFirstx2Gem.Key],
            "$.startDate",
            ["$.isShowFirst"],
            "an offer whose two days are over is not announced, so that its first showing is not noted"
        ),
        (
            ["dataPackNewRes"],
            "$.startDate",
            ["$.isShow"],
            "an offer whose start cannot be read starts again, not yet shown"
        ),
        (
            ["dataOfferGemInGetmoreGem"],
            "$.timeCanCreate",
            ["$.timeEnd", "$.TimeEnd"],
            "a gem sale that may begin at once is drawn afresh, with an end of its own"
        ),
        (
            ["datauser"],
            "$.dayFirstTime",
            ["$.DayFirstTime"],
            "the first day is stored once by field and once by its reading"
        ),
        (
            ["datadailydeal"],
            "$.timeDaily",
            ["$.idIndex", "$.collect"],
            "deals last drawn on a day long past make way for today's, drawn afresh with none taken"
        ),
        (EndedOffers, "$.endDate", ["$.EndDate"], "an offer's end is stored once by field and once by its reading"),
        .. new[] { "$.endDate", "$.EndDate" }.Select(end =>
            (
                new[] { StoreKey.LevelEvent },
                end,
                new[] { "$.isFirstShow" },
                "a level event whose end has passed makes way for the calendar's, whose introduction is shown afresh"
            )
        ),
        .. Enumerable
            .Range(0, StuctDailyMission.Slots)
            .Select(slot =>
                (
                    new[] { Missions },
                    $"$.itemDailyMissions[{slot}].id",
                    new[] { $"$.itemDailyMissions[{slot}]" },
                    "a mission of a kind that the table does not have is drawn afresh"
                )
            ),
        .. Enumerable
            .Range(0, StuctDailyMission.Slots)
            .Select(slot =>
                (
                    new[] { Missions },
                    $"$.itemDailyMissions[{slot}].id",
                    LaterSlots(slot).SelectMany(later => new[] { $"{later}.id", $"{later}.chilId" }).ToArray(),
                    "a slot made the kind of a later one leaves two slots of one kind, and the record cannot tell which "
                        + "was spoiled, so the later takes a kind that no slot holds, at a difficulty of that kind"
                )
            ),
        .. Enumerable
            .Range(0, PackRecord.ProgressiveTiers)
            .Select(tier =>
                (TieredPacks, $"$.listPack[{tier}].listItem", new[] { $"$.listPack[{tier}]" }, UnreadItems)
            ),
        (OneTierPacks, "$.listItem", ["$.listItem", "$.listValue", "$.listAction"], UnreadItems),
    ];

    static IEnumerable<string> LaterSlots(int slot) =>
        Enumerable.Range(slot + 1, StuctDailyMission.Slots - slot - 1).Select(later => $"$.itemDailyMissions[{later}]");

    const string UnreadItems =
        "a tier whose items cannot all be read no longer pairs them with their amounts, and is drawn again whole: "
        + "what it holds is the shop's until it is bought";

    /// <summary>The daily packs kept as tiers, and those kept as their one tier.</summary>
    static string[] TieredPacks =>
        [
            PackRecipes.Sentimental.Key,
            PackRecipes.SamePrice.Key,
            PackRecipes.Flavorful.Key,
            PackRecipes.Surprising.Key,
            PackRecipes.Galactic.Key,
        ];

    static string[] OneTierPacks => [PackRecipes.Nature.Key, PackRecipes.GreatChef.Key, PackRecipes.Pristine.Key];

    const string Missions = StoreKey.DailyMissions;

    /// <summary>The offers that take turns through a rotation of packs.</summary>
    static string[] RotatedPacks => [DataPackDaily.StoreName, DataPackCustomize.StoreName];

    /// <summary>The records that keep a flag of a date not yet set beside their dates.</summary>
    static string[] FlaggingAMissingDate =>
        [
            StoreKey.LevelEvent,
            "datamonthpack",
            "dataweeksale",
            "dataPackNewRes",
            "dataPack9K",
            DataFirstx2Gem.Key,
            "datauser",
            "datadailydeal",
            "datashowadsgem",
            "datashowadsgemcloseshop",
            "datashowadsitem",
            "datashowadsx2coin",
        ];

    /// <summary>The records that keep an end by its field and by its reading.</summary>
    static string[] EndedOffers =>
        [
            StoreKey.LevelEvent,
            "data_consecutive_event_sever_new",
            "datamonthpack",
            "dataweeksale",
            "dataPackNewRes",
            DataPackDaily.StoreName,
            DataPackCustomize.StoreName,
            .. Enumerable.Range(0, 3).Select(slot => $"dataPackNotiEndgame{slot}"),
        ];

    /// <summary>Every case of a save: each value, and each field of each record, in each way that fits it.</summary>
    public static IEnumerable<Spoiled> CasesOf(PlayedSave save, SweepSource? source = null) =>
        (source ?? SweepSource.Store).CasesOf(save);

    /// <summary>The line that tries one case again.</summary>
    public static string RepeatLine(PlayedSave save, Spoiled spoiled, SweepSource? source = null) =>
        $"./dev sweep --source {source ?? SweepSource.Store} --stage {save.Stage} --only {Quoted($"{spoiled}")}";

    /// <summary>A word that a shell passes on as it stands: a case may hold "$[0]", which it would expand.</summary>
    static string Quoted(string text) => $"'{text.Replace("'", "'\\''")}'";

    /// <summary>
    /// What went wrong in each case, or null where nothing did, tried on every core. The unspoiled walks that the cases
    /// are held against are walked first, all at once, lest every core wait on the one that walks a save.
    /// </summary>
    public static List<string?> FailuresOf(IReadOnlyList<(PlayedSave Save, SweepSource Source, Spoiled Spoiled)> cases)
    {
        cases
            .SelectMany(each => new[] { each.Save, each.Source.Unspoiled(each.Save, each.Spoiled) })
            .Distinct()
            .OnAllCores(UnspoiledWalk.Of);
        return cases.OnAllCores(each => FailureOf(each.Save, each.Spoiled, source: each.Source));
    }

    /// <summary>The walks of the save and of what a start without the case leaves, before the spoiled game runs.</summary>
    static void WalkUnspoiled(PlayedSave save, PlayedSave unspoiled)
    {
        UnspoiledWalk.Of(save);
        UnspoiledWalk.Of(unspoiled);
    }

    /// <returns>What went wrong, or null when nothing did.</returns>
    /// <param name="walks">Whether to walk the screens, or only to check the store after the start.</param>
    public static string? FailureOf(PlayedSave save, Spoiled spoiled, bool walks = true, SweepSource? source = null)
    {
        var from = source ?? SweepSource.Store;
        TestGame? game = null;
        try
        {
            var unspoiled = from.Unspoiled(save, spoiled);
            if (walks)
                WalkUnspoiled(save, unspoiled);
            game = from.Launch(save, spoiled);
            var written = from.KeysOf(save, spoiled).ToList();
            var landed = from.Landed(save, spoiled);
            var landings = from.LandedIn(save, spoiled).ToList();
            var mayChange = MayChange(written, landed, from).ToList();
            var mayRise = MayRise(written, landed, from).ToList();
            var faults = LostIn(unspoiled, mayChange, mayRise, game).ToList();
            faults.AddRange(AfterTheWalk.LostWithin(unspoiled, landings, game.Store));
            if (from.WrittenAs(save, spoiled) is { } stored)
            {
                faults.AddRange(AfterTheWalk.UnloggedRepairOf(stored.Landed, stored.Value, game));
                var key = stored.Landed.Key;
                var was = unspoiled.Values.GetValueOrDefault(key);
                var namesARow = IndexedTables.Of(save).IndexesAt(key, stored.Landed.Path, was);
                var now = game.Store.Values.GetValueOrDefault(key);
                faults.AddRange(SpoiledNumber.FaultsOf(stored, was, now, namesARow, from));
            }
            if (walks)
            {
                var atStart = new Dictionary<string, object>(game.Store.Values);
                var walk = new ScreenWalk(game);
                walk.Walk();
                faults.AddRange(walk.Faults);
                faults.AddRange(AfterTheWalk.FaultsOf(unspoiled, landings, atStart, mayChange, walk, game));
                faults.AddRange(UnspoiledReach.MissedBy(save, walk, [spoiled.Key, .. written], landed, from));
                var walksTheMap = !IsStoredAsItCame(from.WrittenAs(save, spoiled), game);
                faults.AddRange(NextStart.FaultsAfter(unspoiled, game, from, walksTheMap, spoiled));
            }
            return faults.Count == 0 ? null : string.Join("; ", faults);
        }
        catch (Exception error)
        {
            var place = error.StackTrace?.Split('\n').FirstOrDefault(line => line.Contains("Brindlow.Game."));
            return $"{error.GetType().Name}: {error.Message} {place?.Trim()}";
        }
        finally
        {
            game?.Abandon();
        }
    }

    /// <summary>
    /// Whether the game left the spoiled value in the store just as it was written there, neither repaired nor written
    /// anew: the next start then reads what this one read.
    /// </summary>
    public static bool IsStoredAsItCame(Written? written, TestGame game)
    {
        if (written is null)
            return false;
        var key = written.Landed.Key;
        var kept = game.Store.Values.TryGetValue(key, out var now) && Equals(now, written.Value);
        return kept && !game.Log.Repairs.Any(repair => repair.Key == key);
    }

    /// <summary>
    /// The stored keys that the spoiled value was written to, and the values and screens reached that derive from them.
    /// A derived value is named by the key it derives from, for every case of it; by the key and a path, for the cases
    /// at that path or within it ("$" alone is the whole value); or by the case itself.
    /// </summary>
    /// <param name="landed">The case as the stored record it lands in holds it; each other key written holds a case
    /// of its whole value.</param>
    /// <param name="source">Where the spoiled value came from; the store where none is given.</param>
    public static IEnumerable<string> MayChange(
        IEnumerable<string> written,
        Spoiled? landed = null,
        SweepSource? source = null
    )
    {
        var spoilt = written.ToList();
        return spoilt.Union(NamedFor(DerivedFrom, spoilt, landed, source).SelectMany(derived => derived));
    }

    /// <summary>Whether the game works the spoiled value out afresh from others, as a derived value names it.</summary>
    public static bool IsWorkedOutAfresh(Spoiled landed, SweepSource? source = null) =>
        NamedFor(DerivedFrom, [], landed, source)
            .SelectMany(derived => derived)
            .Any(each =>
                each == landed.Key
                || FieldsOf(landed.Key, [each]).Any(field => AfterTheWalk.IsUnder(landed.Path, field))
            );

    /// <summary>The values, named as <see cref="MayChange"/> names them, that the spoiled value may only raise.</summary>
    public static IEnumerable<string> MayRise(
        IEnumerable<string> written,
        Spoiled? landed = null,
        SweepSource? source = null
    ) => NamedFor(RaisedFrom, [.. written], landed, source).SelectMany(derived => derived).Distinct();

    /// <summary>The groups of screens of which the walk of the spoiled start may reach another than the unspoiled.</summary>
    public static IEnumerable<string[]> ShownInPlace(
        IEnumerable<string> written,
        Spoiled? landed = null,
        SweepSource? source = null
    ) => NamedFor(DrawnInPlace, [.. written], landed, source);

    /// <summary>The values of a table's entries that cover a case of the keys written, from the source it came from.</summary>
    static IEnumerable<string[]> NamedFor(
        (Excused Spoiled, string[] Derived, string Why)[] table,
        List<string> written,
        Spoiled? landed,
        SweepSource? source
    )
    {
        var cases = written
            .Where(key => key != landed?.Key)
            .Select(key => new Spoiled(key, Spoilers.Whole, "", ""))
            .Concat(landed is null ? [] : [landed])
            .ToList();
        var from = source ?? SweepSource.Store;
        return table
            .Where(each => each.Spoiled.IsFrom(from) && cases.Any(spoiled => Covers(each.Spoiled.Named, spoiled)))
            .Select(each => each.Derived);
    }

    static bool Covers(string named, Spoiled spoiled)
    {
        if (named == spoiled.Key || named == $"{spoiled.Key} {spoiled.Path}" || named == $"{spoiled}")
            return true;
        var field = $"{spoiled.Key} $.";
        return named.StartsWith(field, StringComparison.Ordinal)
            && AfterTheWalk.IsUnder(spoiled.Path, named[(spoiled.Key.Length + 1)..]);
    }

    /// <summary>
    /// Whether a value changed only where the spoiled value explains it, which the derived values name by the key and
    /// the path within it: anyhow in the fields that may change, and in those that may rise, with nothing lowered or
    /// taken away.
    /// </summary>
    public static bool ChangedWithin(
        string key,
        IEnumerable<string> mayChange,
        object? before,
        object? after,
        IEnumerable<string>? mayRise = null
    )
    {
        var changing = FieldsOf(key, mayChange);
        var rising = FieldsOf(key, mayRise ?? []);
        var lost = LoweredFrom(before, after);
        var differing = AfterTheWalk.PathsThatDiffer(before, after);
        return changing.Count + rising.Count > 0
            && differing.All(path => IsInAny(path, changing) || (IsInAny(path, rising) && !lost.Contains(path)));
    }

    /// <summary>
    /// The paths of the value before that are gone or lowered after, where an element of a list of plain values is held
    /// by what it is, not where it stands: a list that gains one keeps the others, though it may hold them in new places.
    /// </summary>
    static HashSet<string> LoweredFrom(object? before, object? after)
    {
        var inLists = PlainElementsOf(after)
            .GroupBy(element => element.List, element => element.Value)
            .ToDictionary(list => list.Key, list => list.ToList());
        var gone = PlainElementsOf(before)
            .Where(element => inLists.GetValueOrDefault(element.List)?.Remove(element.Value) != true)
            .Select(element => element.Path);
        var lowered = OwnedValues.LostFrom(before, after).Where(path => !path.EndsWith(']'));
        return [.. gone, .. lowered];
    }

    /// <summary>Each plain value that a list within a stored record holds, with the list's path and its own.</summary>
    static IEnumerable<(string List, string Path, string Value)> PlainElementsOf(object? value) =>
        from leaf in AfterTheWalk.Leaves(AfterTheWalk.Parse(value))
        where leaf.Key.EndsWith(']')
        select (leaf.Key[..leaf.Key.LastIndexOf('[')], leaf.Key, leaf.Value);

    /// <summary>The paths within the key that the derived values name; a key named alone is its whole value.</summary>
    static List<string> FieldsOf(string key, IEnumerable<string> derived) =>
        [
            .. derived
                .Where(each => each == key || each.StartsWith($"{key} $", StringComparison.Ordinal))
                .Select(each => each == key ? Spoilers.Whole : each[(key.Length + 1)..]),
        ];

    static bool IsInAny(string path, List<string> fields) => fields.Any(field => AfterTheWalk.IsUnder(path, field));

    /// <summary>What changed that the spoiled value does not explain, and the counts that went below zero.</summary>
    static IEnumerable<string> LostIn(PlayedSave save, List<string> mayChange, List<string> mayRise, TestGame game)
    {
        var now = game.Store.Values;
        var changed = save.ChangedIn(game.Store).Except(mayChange);
        var unexplained = changed.Where(key =>
            !ChangedWithin(key, mayChange, save.Values[key], now.GetValueOrDefault(key), mayRise)
        );
        foreach (var key in unexplained)
            yield return $"\"{key}\" changed";
        foreach (var key in FaultWatch.NegativeIn(game.Store))
            yield return $"\"{key}\" is negative";
    }
}
