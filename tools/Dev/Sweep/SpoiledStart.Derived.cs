namespace Brindlow.Dev;

public static partial class SpoiledStart
{
    /// <summary>
    /// Values worked out from another, which change when it is spoiled; and, named as <see cref="ScreenWalk.Screen"/>
    /// names them, the screens that the spoiled value rightly takes out of reach, by its key or by the case itself.
    /// </summary>
    public static readonly (Excused Spoiled, string[] Derived, string Why)[] DerivedFrom =
    [
        (
            DataCustomize2.Key,
            [StoreKey.Avatar],
            "the avatar is the chef's look from the shoulders up, which is stored again as the dress-up closes"
        ),
        (
            $"{DataCustomize2.Key} $.selectCustomize.IndexCharacter",
            [$"{DataPackCustomize.StoreName} $.idCharacter"],
            "the outfits that a day's turn puts on offer are for the chef selected, and a fraction halfway between the "
                + "two chefs may read as either"
        ),
        (
            $"{DataCustomize.Key} $.IndexCharacter",
            [$"{DataPackCustomize.StoreName} $.idCharacter"],
            "the old form's chef is the chef selected once its wardrobe is migrated, held to the nearer of the two, and "
                + "the outfits that a day's turn puts on offer are for that chef"
        ),
        .. WhenTheTopUpReads(variant => variant == 0)
            .Select(served =>
                (
                    served,
                    new[] { ScreenWalk.HeartForAnAd, ScreenWalk.Claim("free", nameof(GetmoreHeart)) },
                    "the variant of the hearts' top-up that a setting of 0 names offers no heart for an ad; the walk is "
                        + "short of what the unspoiled walk's ad gave there, and of no more"
                )
            ),
        // The store's key, and the two names by which the server's copy holds it.
        .. (
            from key in new[] { StoreKey.UnlimitedHeartsEnd, "timeUnlimitHeart", "TimeUnlimitHeart" }
            from kind in Spoilers.FarAhead
            select (
                (Excused)$"{key} {Spoilers.Whole} {kind}",
                new[]
                {
                    ScreenWalk.Screen(nameof(GetmoreHeart)),
                    ScreenWalk.Screen(nameof(PauseControl)),
                    ScreenWalk.Screen(nameof(ConfirmQuitGameplay)),
                },
                "lives unlimited for longer than the walk waits leave no life to give up, and no top-up to open"
            )
        ),
        .. TutorialUndoneKinds.Select(kind =>
            (
                (Excused)$"{StoreKey.Tutorial} {Spoilers.Whole} {kind}",
                new[] { "last_level_play", StarterPackUI.ShownKey },
                "a tutorial that reads as none done sends the player back to it, to play the first level again, "
                    + "before the map's first showing of an offer"
            )
        ),
        (
            Excused.AtSignIn($"{StoreKey.Tutorial} {Spoilers.Whole} zero"),
            new[] { DoubleGemsShownAsGiven },
            "a copy with no tutorial done sends the signed-in player from the start screen into the first level, so "
                + "that the map's greeting, which announces the double gems, waits for the map: their note of a first "
                + "showing stands as the copy gave it; the purchases and the two days are kept"
        ),
        .. TutorialUndoneKinds.Select(kind =>
            (
                $"{StoreKey.Tutorial} {Spoilers.Whole} {kind}",
                new[] { ScreenWalk.Screen(nameof(NotiEndGame)) },
                "a tutorial that reads as none done sends a newcomer back to the very first levels, out of which "
                    + "nobody walks, so that no level is lost to offer a continue"
            )
        ),
        (
            new Excused("versioncode").Holding(landed =>
                (WholeSetting.AsStored(landed.Value, Whole.Nearest) ?? 0)
                < RemoteConfigController.ShippedLevelTablesVersion
            ),
            LastLevelsPlayed,
            "a version of the level tables read as older than the tables shipped, or as missing where it cannot be "
                + "read, has the reached worlds' progress rebuilt"
        ),
        (
            $"{DataPackDaily.StoreName} $.listTypePack",
            [
                $"{DataPackDaily.StoreName} $.listTypePack",
                $"{DataPackDaily.StoreName} $.idPackGem",
                $"{DataPackDaily.StoreName} $.idPackAll",
                $"{DataPackDaily.StoreName} $.idPackItem",
                $"{DataPackDaily.StoreName} $.idPackOne",
                $"{DataPackDaily.StoreName} $.currentPack",
                "packPristine",
                ScreenWalk.Screen(nameof(BallRoomHighPack)),
                ScreenWalk.Screen(nameof(PristinePackControl)),
            ],
            "a series of packs that cannot be read starts again, so that a day's turn draws the day's pack from the "
                + "first pool, and one that names a pool of none draws from another: the packs on offer and what they "
                + "hold differ"
        ),
        (
            $"{DataPackDaily.StoreName} $.idPackAll",
            [$"{DataPackDaily.StoreName} $.idPackAll", $"{DataPackDaily.StoreName} $.currentPack", "packPristine"],
            "a pack to come that names none is cut from its pool, so that the day's draw from the pool may take "
                + "another: the pack on offer, what it holds, and the packs left differ"
        ),
        .. (
            from slot in Enumerable.Range(0, PackCustomize.packCustomize.Count)
            select (
                (Excused)$"{DataPackCustomize.StoreName} $.idPack[{slot}]",
                new[] { $"{DataPackCustomize.StoreName} $.idPack", $"{DataPackCustomize.StoreName} $.currentPack" },
                "an outfit pack to come that names none is cut, so that the day's draw, at random among those left, "
                    + "may take another: the pack on offer and the packs left differ"
            )
        ),
        .. Spoilers.FarAhead.Select(kind =>
            (
                $"{DataPackDaily.StoreName} $.endDate {kind}",
                new[] { "packPristine" },
                "an end too far ahead is cut to the latest that a pack lasts, so that a day later the pack stays on "
                    + "offer and the day's pack is not drawn, nor what it holds"
            )
        ),
        (
            StoreKey.IndexWorld,
            ["dataConsecutiveEvent1 $.curLevel"],
            "the streak of wins follows a level of the current world"
        ),
        (
            StoreKey.IndexWorld,
            [ScreenWalk.Screen(nameof(FullWorldControl)), ScreenWalk.Screen(nameof(GiftOpen))],
            "a world index that reads as another world open shows that world's map: where all its keys are won the "
                + "taxi leaves for the worlds, with nothing left to explain, and no gate may be in view of its open "
                + "level"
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
        .. Enumerable
            .Range(0, Booster.Count)
            .Select(booster =>
                (
                    Excused.Where(FirstOpenItem.KeyOf(StoreKey.BoosterCount(booster)), ReadsAsTaken),
                    new[] { ScreenWalk.Place(ScreenWalk.GiftPlace(booster)) },
                    "a gift's flag above zero is the flag of a gift claimed, which the map no longer offers"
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
        .. new[] { "$.typeEvent zero", $"{Spoilers.Whole} emptied" }.Select(served =>
            (
                (Excused)$"{MapEventRota.Key} {served}",
                new[] { ScreenWalk.Place(ClaimWatch.LorryBox) },
                "the box due lies on the lorry's map, which a quest or no event served for its dates closes, and waits "
                    + "in the lorry's record for its return"
            )
        ),
        .. DefinitionLostKinds.Select(kind =>
            (
                Excused.Where($"{StoreKey.AdoptedEvent} $.{nameof(DataEventSave.dataEventSever)} {kind}", IsClosed),
                new[] { $"{StoreKey.AdoptedEvent} $.{nameof(DataEventSave.isEnd)}" },
                "a closed copy whose definition is gone has lost its event's day with it, which alone tells whether "
                    + "the absence of an event that the settings serve is a new one, which a start adopts, and so opens "
                    + "the copy: a copy of no event, open or closed, holds nothing to play or to claim"
            )
        ),
        .. WhenTheTablesVersionReads(version => version > RemoteConfigController.ShippedLevelTablesVersion)
            .Select(served =>
                (
                    served,
                    (string[])["versioncode", .. LastLevelsPlayed],
                    "a version of the level tables read as newer than the one shipped, on which every save was built, "
                        + "is noted, and has the reached worlds' progress rebuilt on it"
                )
            ),
        .. WhenTheNextLevelLimitReads(NoNextLevelOffered)
            .Select(served =>
                (
                    served,
                    new[] { "dataConsecutiveEvent1 $.curLevel" },
                    "where no next level is offered, the play button picks another level, which the streak of wins "
                        + "follows"
                )
            ),
        .. WhenTheNextLevelLimitReads(NoNextLevelOffered)
            .Select(served =>
                (
                    served,
                    new[] { ScreenWalk.Screen(nameof(GiftOpen)) },
                    "where no next level is offered, the play button picks another level, and the map shown around it "
                        + "may hold no gate to explain"
                )
            ),
        .. WhenTheNextLevelLimitReads(NoNextLevelOffered)
            .Select(served =>
                (
                    served,
                    new[] { ScreenWalk.Screen(nameof(FullWorldControl)) },
                    "where no next level is offered, the play shortcut opens an extra level picked at random, which "
                        + "may lie far from the taxi, out of the walk's sight"
                )
            ),
        .. WhenTheNextLevelLimitReads(NoNextLevelOffered)
            .Select(served =>
                (
                    served,
                    new[] { ScreenWalk.Screen(nameof(ConfirmQuitCusentiveEvent)) },
                    "where no next level is offered, the streak of wins follows another level, and a loss of the level "
                        + "up puts no streak at stake"
                )
            ),
        (
            $"{StoreKey.Hearts} {Spoilers.Whole} zero",
            ["turheart"],
            "the lesson on lives is given the first time they are not full, as none left is not"
        ),
        .. (
            from kind in new[] { "below zero", "minus one", "zero" }
            select (
                $"{StoreKey.FreeBoxes} {Spoilers.Whole} {kind}",
                new[]
                {
                    ScreenWalk.Screen(nameof(FinishOpenSticker)),
                    ScreenWalk.Claim("free", nameof(OpenBoxSticker)),
                },
                "a count of free boxes that reads as none left offers no free box, so that none is claimed, opened and "
                    + "summed up"
            )
        ),
        (
            $"{DataDailyDeal.Key} $.collect[0] one more",
            [ScreenWalk.Claim("Deal 0", nameof(ShopControl))],
            "the day's free deal held as taken, as one taken is held, is shown taken and cannot be claimed again"
        ),
        .. ReadAsNoneKinds.Select(kind =>
            (
                $"{StoreKey.Tickets} {Spoilers.Whole} {kind}",
                new[] { StoreKey.BoxAffordableLogged },
                "a free box opened with fewer tickets left than a box costs, as none or a count that cannot be read "
                    + "leaves, clears the note that one was affordable, which is logged again once one is"
            )
        ),
        .. WhenTheRevenueThresholdReads(threshold => threshold <= UnplayedKeys.AdRevenueTally)
            .Select(read =>
                (
                    read,
                    new[] { "TaichiTroas" },
                    "the tally of ad revenue is reported and starts afresh once it reaches the threshold, as it "
                        + "does at the first ad where the threshold reads as 0 or below, or as no more than the tally "
                        + "that a played save holds"
                )
            ),
        .. Spoilers
            .Kinds.Except([.. Spoilers.FarAhead, "zero"])
            .Select(kind =>
                (
                    $"{StarterPackUI.EndKey} {Spoilers.Whole} {kind}",
                    new[] { ScreenWalk.Screen(nameof(StarterPackUI)) },
                    "a starter pack whose end is past, or unreadable and so read as the start of today, is offered no "
                        + "more"
                )
            ),
        .. WhenReadAs(nameof(RemoteConfigController.active_salepack), read => read == 0)
            .Select(served =>
                (
                    served,
                    SalePacks.Select(ScreenWalk.Screen).ToArray(),
                    "a sale switch read as 0, or as no whole number, which keeps its default of 0, turns every pack off"
                )
            ),
        .. WhenReadAs(nameof(RemoteConfigController.enableEvent), read => read != 1)
            .Select(served =>
                (
                    served,
                    LevelEventCards,
                    "an events switch read as anything but 1, or as no whole number, which keeps its default of 0, "
                        + "draws no level event"
                )
            ),
        .. WhenReadAs(nameof(RemoteConfigController.active_customize), read => read != 0)
            .Select(served =>
                (
                    served,
                    new[] { ScreenWalk.Screen(nameof(UICustomizeControl)) }
                        .Concat(OutfitPacks.Select(ScreenWalk.Screen))
                        .ToArray(),
                    "a dress-up switch read as a whole number but 0 turns dress-up off, and the outfit packs with it; "
                        + "one read as no whole number keeps its default of 0, which leaves dress-up on"
                )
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
                    "a lorry put further along its route comes back to the box of its segment, and has no level to open "
                        + "until the box is"
                )
            ),
        .. new[]
        {
            "below zero",
            "minus one",
            "zero",
            "field missing",
            "null",
            "wrong kind",
            "not a number",
            "infinity",
        }.Select(kind => ($"{StoreKey.FoodLorry} $.levelUnlock {kind}", new[] { LorryBox }, LorryLevelOfNone)),
        .. new[] { Spoilers.NumberAsText, Spoilers.EmptyForANumber }.Select(kind =>
            (
                new Excused($"{StoreKey.FoodLorry} $.levelUnlock {kind}", [SweepSource.Store, SweepSource.SignIn]),
                new[] { LorryBox },
                LorryLevelOfNone
                    + ": any text there does, its own digits too, stored or in the copy that a sign-in "
                    + "takes; a copy restored as the game starts holds no level reached there, and the device keeps "
                    + "its own"
            )
        ),
        .. new[] { "unreadable", "wrong kind", Spoilers.EmptyText }.Select(kind =>
            (
                $"{StoreKey.FoodLorry} {Spoilers.Whole} {kind}",
                new[] { LorryBox },
                "a lorry record that cannot be read starts its route afresh, with no box due"
            )
        ),
        (
            $"{StoreKey.FoodLorry} {Spoilers.Whole} {Spoilers.NoFields}",
            [LorryBox],
            "a lorry record of no fields reads its level as none, as one without its level does, so that the box of "
                + "its segment waits until that segment's levels are won again"
        ),
        .. new[] { "null", "field missing" }.Select(kind =>
            (
                Excused.AtSignIn($"dataEventFoodLorry {Spoilers.Whole} {kind}"),
                new[] { LorryBox },
                "a copy that gives no lorry record leaves the new device the one it holds, and a new device holds "
                    + "none, so the lorry starts its route afresh with no box due: only that record tells how far along "
                    + "its route the lorry was"
            )
        ),
        (
            $"{StoreKey.FoodLorry} $.indexLimit one more",
            [LorryBox],
            "a lorry segment read one more is a route that reads sane, the box before it passed as opened, which the "
                + "record cannot tell from a box opened"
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
        .. ReadAsNoneKinds.Select(kind =>
            (
                new Excused(
                    $"cansetproperties {Spoilers.Whole} {kind}",
                    UnreadableNumberKinds.Contains(kind) ? [SweepSource.Store] : null
                ),
                new[] { "typeuser" },
                "until the segment's properties are set, the player's type starts afresh, and a flag read as none or "
                    + "below reads as not set, as one stored as no number does, which reads as missing; a copy "
                    + "restored with no number there leaves the device's own flag"
            )
        ),
        (
            FirstWorldUnread,
            ["typeuser"],
            "a first world with no progress is a fresh game, whose player type starts afresh"
        ),
        .. (
            from world in Worlds.Load(TestGame.SharedContent)
            from list in LevelStatesLost(world.dataName)
            select (
                (Excused)list,
                new[] { ScreenWalk.Screen(nameof(PopUpExtraShift)) },
                "a world whose list of level states is gone, or cut short with its list of levels, has every level's "
                    + "state lost with it, and so no level won in full, from which extra shifts are sought"
            )
        ),
        (
            Excused.Where(FirstWorldUnread, LandsUnreadable),
            [ScreenWalk.Screen(nameof(PopUpExtraShift))],
            "the first world's levels rebuilt where none can be read are won only up to their keys, so that a level "
                + "finished past its key, from which an extra shift is sought, comes back unfinished"
        ),
        (
            Excused.Where(FirstWorldUnread, landed => landed.Kind is Spoilers.EmptyText or Spoilers.NoFields),
            [ScreenWalk.Screen(nameof(PopUpExtraShift))],
            "the first world's levels stored empty or with no fields, where it was played, hold no level and are "
                + "rebuilt as those that cannot be read are, won only up to their keys"
        ),
        .. Worlds
            .Load(TestGame.SharedContent)
            .Select(world =>
                (
                    Excused.AtSignIn($"{DataLevelSaveString.KeyOf(world.dataName)} {Spoilers.Whole}"),
                    new[] { StoreKey.MaxLevel },
                    "a world whose levels the copy cannot give keeps the new device's, or has them rebuilt from its "
                        + "summary, whose keys may count fewer levels than were won; the overall level is worked out "
                        + "from those levels, and may fall to the level that they open"
                )
            ),
        // The restore's source holds the score to the plays at the start, by the game's own sum of them.
        .. Worlds
            .Load(TestGame.SharedContent)
            .Select(world =>
                (
                    Excused.WhenRestored(DataWorldMapShow.KeyOf(world.dataName)),
                    new[] { StoreKey.Score },
                    "a restored copy holds no score, which is worked out afresh from the plays of each world and kept "
                        + "no lower than the device's own; it is held to what the other worlds' plays give, with none "
                        + "to the most that the worlds spoiled may hold"
                )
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
        (
            Excused.AtSignIn($"{DataLevelSaveString.KeyOf(FirstWorld)} $").Beside(DataWorldMapShow.KeyOf(FirstWorld)),
            [StarterPackUI.ShownKey, TheDaysMissions.HeldGivenOrDrawnAfresh],
            "a first world whose levels and summary the copy cannot give is kept at the new device's first levels, "
                + "below those from which the map offers the starter pack and turns the day's missions, which stand "
                + "whole as the copy gave them or as a turn draws them; where it gives the summary, the levels are "
                + "rebuilt from it"
        ),
        (
            Excused.AtSignIn($"{DataLevelSaveString.KeyOf(FirstWorld)} $").Beside(DataWorldMapShow.KeyOf(FirstWorld)),
            [DoubleGemsShownAsGiven],
            "a first world whose levels and summary the copy cannot give is kept at the new device's first levels, "
                + "below the level from which the double gems are offered, so that the map does not announce them and "
                + "their note of a first showing stands as the copy gave it; the purchases and the two days are kept"
        ),
        (
            Excused.AtSignIn($"{DataLevelSaveString.KeyOf(LastWorld)} $").Beside(DataWorldMapShow.KeyOf(LastWorld)),
            [DoubleGemsShownAsGiven],
            "a last world whose levels and summary the copy cannot give is kept as the new device holds it, as none, so "
                + "that its player reads as just come into it and the map greets them with the world's gift, not with "
                + "the double gems: their note of a first showing stands as the copy gave it; the purchases and the "
                + "two days are kept"
        ),
        .. NamelessAtSignIn.Select(nameless =>
            (
                Excused.AtSignIn(nameless),
                new[] { StarterPackUI.ShownKey, DoubleGemsShownAsGiven },
                "a name that the copy does not give is the new device's, which is none, and a nameless player is asked "
                    + "for one as the map opens, in the turn of the starter pack or of the double gems, whose note of a "
                    + "first showing stands as the copy gave it"
            )
        ),
        .. NamelessOnTheMap.Select(nameless =>
            (
                nameless,
                new[] { ChangedOnlyTo.Named(StoreKey.UserIcon, 0) },
                "a player without a name is asked for one as the map opens, and the profile editor saves the name "
                    + "with the first icon, whatever icon the player held"
            )
        ),
        .. StarterPackGoneAtSignIn.Select(gone =>
            (
                gone,
                new[] { StarterPackUI.ShownKey, $"{DataPackDaily.StoreName} $.firstShow" },
                "a sign-in goes back through the start screen to a map that has had its first opening, and a map "
                    + "opened again gives its first showing of an offer to the starter pack where it is on offer; with "
                    + "none to offer, the daily pack takes it"
            )
        ),
    ];

    /// <summary>
    /// The cases of a remote switch, served or from its stored copy where the service cannot be reached, that the game
    /// reads as the rule says: one that it reads as no whole number keeps the default of every switch, 0.
    /// </summary>
    static Excused[] WhenReadAs(string key, Func<int, bool> rule) =>
        [
            WhenServedAs(key, rule, untaken: 0),
            WhenStoredAs(key, [SweepSource.Offline], Whole.TowardZero, rule, untaken: 0),
        ];

    /// <summary>
    /// The cases of the hearts' top-up's variant that the game reads as the rule says. It is read from the store alone,
    /// where the fetch stores it as it is served; a value served that it does not take leaves the 1 stored before. A
    /// stored copy that nothing served stands over, whether the service answers or not, is read as any stored whole
    /// number: a fraction to the nearest, and what is no number as missing, which is 1.
    /// </summary>
    static Excused[] WhenTheTopUpReads(Func<int, bool> rule) =>
        [
            WhenServedAs(TopUpVariant, rule, untaken: 1),
            WhenStoredAs(TopUpVariant, [SweepSource.Offline, SweepSource.Store], Whole.Nearest, rule, untaken: 1),
        ];

    const string TopUpVariant = nameof(RemoteConfigController.AbUiGetMoreHeart);

    /// <summary>
    /// The cases of the version of the level tables that the game reads as the rule says: served, or from its stored
    /// copy where the service cannot be reached. One served as no whole number leaves the version shipped; one stored
    /// so reads as that version too. A copy in the store beside a service that answers is served over.
    /// </summary>
    static Excused[] WhenTheTablesVersionReads(Func<int, bool> rule) =>
        [
            WhenServedAs(TablesVersion, rule, untaken: RemoteConfigController.ShippedLevelTablesVersion),
            WhenStoredAs(
                TablesVersion,
                [SweepSource.Offline],
                Whole.TowardZero,
                rule,
                untaken: RemoteConfigController.ShippedLevelTablesVersion
            ),
        ];

    const string TablesVersion = nameof(RemoteConfigController.ver2);

    /// <summary>
    /// The cases of the limit past which no next level is offered that the game reads as the rule says: served, or from
    /// its stored copy where the service cannot be reached. One that it takes as no whole number leaves the limit it
    /// starts with, served, or reads as the stored copy's default: both lie past every level.
    /// </summary>
    static Excused[] WhenTheNextLevelLimitReads(Func<int, bool> rule) =>
        [
            WhenServedAs(NextLevelLimit, rule, untaken: int.MaxValue),
            WhenStoredAs(NextLevelLimit, [SweepSource.Offline], Whole.TowardZero, rule, untaken: int.MaxValue),
        ];

    const string NextLevelLimit = nameof(RemoteConfigController.level_call_next);

    /// <summary>
    /// Whether a limit on the next level, as read, leaves none offered: the map offers none where the level open lies
    /// past the limit, as every level does past one below zero, and every level but a world's first past none.
    /// </summary>
    static bool NoNextLevelOffered(int limit) => limit <= 0;

    /// <summary>
    /// The cases of the threshold of ad revenue that the game reads as the rule says. It is read from the store alone,
    /// where the fetch stores a finite number served, and leaves what was stored otherwise; a stored copy that is no
    /// finite number reads as missing. Every save holds the default where it holds the threshold at all.
    /// </summary>
    static Excused[] WhenTheRevenueThresholdReads(Func<float, bool> rule) =>
        [
            new Excused(RevenueThreshold, [SweepSource.Remote]).Holding(landed =>
                rule(RemoteSource.StoredAsServed(RevenueThreshold, landed.Value) as float? ?? UnsetThreshold)
            ),
            new Excused(RevenueThreshold, [SweepSource.Offline, SweepSource.Store]).Holding(landed =>
                rule(ThresholdAsStored(landed.Value) ?? UnsetThreshold)
            ),
        ];

    const string RevenueThreshold = nameof(RemoteConfigController.taichi_threshold);
    const float UnsetThreshold = RemoteConfigController.DefaultTaichiThreshold;

    /// <summary>A stored threshold as the store reads a number: whole, or a finite fraction, or else none.</summary>
    static float? ThresholdAsStored(object value) =>
        Spoilers.AsStored(value) switch
        {
            int whole => whole,
            float fraction when float.IsFinite(fraction) => fraction,
            _ => null,
        };

    /// <summary>The served cases of a setting that the game reads as the rule says, or as it was where it takes none.</summary>
    static Excused WhenServedAs(string key, Func<int, bool> rule, int untaken) =>
        new Excused(key, [SweepSource.Remote]).Holding(landed => rule(WholeSetting.AsServed(landed.Value) ?? untaken));

    /// <summary>The stored cases of a setting that the game reads as the rule says, or as missing where it is no number.</summary>
    static Excused WhenStoredAs(
        string key,
        SweepSource[] sources,
        Func<double, double> toWhole,
        Func<int, bool> rule,
        int untaken
    ) => new Excused(key, sources).Holding(landed => rule(WholeSetting.AsStored(landed.Value, toWhole) ?? untaken));

    /// <summary>The double gems' note of a first showing, held to what the copy gave.</summary>
    public const string DoubleGemsShownAsGiven = $"{DataFirstx2Gem.Key}{AsGivenAt}$.isShowFirst";

    /// <summary>The kinds of nonsense that leave the adopted copy no definition: taken away, or made no record.</summary>
    static string[] DefinitionLostKinds =>
        ["field missing", "null", "a number instead", "a text instead", "wrong kind"];

    /// <summary>
    /// Whether a one-time flag, as the case spoils it, reads as taken: a number whose nearest whole number is above zero,
    /// as the store reads it.
    /// </summary>
    static bool ReadsAsTaken(Spoiled landed) =>
        landed.Value is int or long or float or double or decimal
        && Convert.ToDouble(landed.Value, System.Globalization.CultureInfo.InvariantCulture) is var flag
        && double.IsFinite(flag)
        && Whole.Nearest(flag) > 0;

    /// <summary>Whether the adopted copy, as the case spoils it, is closed.</summary>
    static bool IsClosed(Spoiled landed) =>
        AfterTheWalk.Parse(landed.Value)?[nameof(DataEventSave.isEnd)]?.ToJsonString() == "true";

    /// <summary>The cases of the server's reply that leave the player without a name: the info, or its name, not given.</summary>
    static string[] NamelessAtSignIn =>
        [
            "info $",
            .. new[] { "emptied", "null", "field missing", "wrong kind" }.Select(kind =>
                $"{StoreKey.UserName} $ {kind}"
            ),
        ];

    /// <summary>
    /// The cases that leave the player without a name, from the sources where they do: the stored name emptied, or
    /// stored as no text, and a restore's name emptied. A restore that sends the name as null, or not at all, keeps the
    /// device's own, which at a sign-in is none.
    /// </summary>
    static Excused[] NamelessOnTheMap =>
        [
            new($"{StoreKey.UserName} {Spoilers.Whole} emptied", [SweepSource.Store, SweepSource.Server]),
            new($"{StoreKey.UserName} {Spoilers.Whole} wrong kind", [SweepSource.Store]),
            .. NamelessAtSignIn.Select(Excused.AtSignIn),
        ];

    /// <summary>
    /// Values that the spoiled value may raise, and never lower, with the reason: named as <see cref="DerivedFrom"/>
    /// names them. Within a record, a value may be added or raised, and none taken away.
    /// </summary>
    public static readonly (Excused Spoiled, string[] Derived, string Why)[] RaisedFrom =
    [
        (
            "lasttimelogin",
            ["dataarchievement_20 $.value", "counttimelogin"],
            "without a last login, today counts as one more day of logging in"
        ),
        (
            "lasttimelogin",
            ["dataarchievement_33 $.value"],
            "without a last login the day may not have turned, so the wins counted today are kept"
        ),
        .. Spoilers
            .Kinds.Except(RaisedKinds)
            .Select(kind =>
                (
                    (Excused)$"reward_customize {Spoilers.Whole} {kind}",
                    new[] { "DataCustomize2 $.listUnlockCustomize" },
                    "without the flag that the dress-up gift was given, which a count past none would read as, its "
                        + "hairstyle is unlocked again"
                )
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
        // The restore writes the world's levels from the copy, so a case of the copy covers them by the store's key.
        .. Worlds
            .Load(TestGame.SharedContent)
            .Select(world =>
                (
                    (Excused)DataLevelSaveString.KeyOf(world.dataName),
                    new[] { $"{DataWorldMapShow.KeyOf(world.dataName)} $.countStar" },
                    "the summary of the world played counts no fewer keys than its progress holds as the start reads "
                        + "it, so a level read as won further, or more keys found, raise it"
                )
            ),
        .. Worlds
            .Load(TestGame.SharedContent)
            .Select(world =>
                (
                    (Excused)$"{DataLevelSaveString.KeyOf(world.dataName)} {Spoilers.Whole}",
                    new[] { StoreKey.MaxLevel },
                    "a world whose progress is read afresh has its levels rebuilt from the overall level, the keys "
                        + "found and the extra shifts finished, and the start holds the overall level no lower than "
                        + "the level open, nor lowers it"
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
        .. OutfitPackDrawn.Select(drawing =>
            (
                (Excused)drawing,
                OutfitPacks.Select(ScreenWalk.Screen).ToArray(),
                "an outfit pack whose end is long past, or cannot be read, is due, as one that names no outfit pack "
                    + "is, and another pack is drawn in its place"
            )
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
    /// calendar's first days or at the earliest clock, whose two days are long over. A start below zero ticks is no date, and is read as today.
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
                    .Append(Spoilers.BeforeTheInstall)
                    .Select(kind => $"{DataFirstx2Gem.Key} $.startDate {kind}"),
            ];
        }
    }

    /// <summary>
    /// The cases of a world's progress that leave it with no level's state: the record read afresh, or either of its
    /// lists of levels and of their states gone, or cut short with the other to the first level's.
    /// </summary>
    static IEnumerable<string> ProgressLost(string world) =>
        [$"{DataLevelSaveString.KeyOf(world)} {Spoilers.Whole}", .. LevelListsLost(world)];

    static IEnumerable<string> LevelListsLost(string world) =>
        [.. ListLost(world, "$.id"), .. ListLost(world, "$.value")];

    /// <summary>
    /// The cases of a world's progress that lose every level's state: its list of states gone, or its list of levels
    /// cut short with the states. A list of levels gone alone leaves every state, read by its level's place.
    /// </summary>
    static IEnumerable<string> LevelStatesLost(string world) =>
        [.. ListLost(world, "$.value"), $"{DataLevelSaveString.KeyOf(world)} $.id cut short"];

    /// <summary>The cases of one list of a world's progress that leave it gone, or cut short with the other.</summary>
    static IEnumerable<string> ListLost(string world, string list) =>
        from kind in new[]
        {
            "null",
            "field missing",
            "emptied",
            "cut short",
            "wrong kind",
            "a number instead",
            "a text instead",
        }
        select $"{DataLevelSaveString.KeyOf(world)} {list} {kind}";

    /// <summary>
    /// The cases that leave the daily pack due, so that another is drawn: the record read afresh, an end that reads as
    /// long ago, and a pack named that is none of the packs. The end is stored twice: a copy that cannot be read or is
    /// missing gives way to the other, and a reading that differs from the field gives way to the field, so that
    /// neither draws a pack. An end too far ahead is cut short, not redrawn.
    /// </summary>
    static IEnumerable<string> DailyPackDrawn =>
        [
            $"{DataPackDaily.StoreName} {Spoilers.Whole}",
            $"{DataPackDaily.StoreName} $.currentPack",
            .. from kind in LongAgo select $"{DataPackDaily.StoreName} $.endDate {kind}",
        ];

    /// <summary>
    /// The cases that leave the outfit pack due, so that another is drawn: the record read afresh, a pack that may name
    /// none of the offer's, or an end that reads as long ago.
    /// </summary>
    static IEnumerable<string> OutfitPackDrawn =>
        [
            $"{DataPackCustomize.StoreName} {Spoilers.Whole}",
            $"{DataPackCustomize.StoreName} $.currentPack",
            .. from kind in LongAgo select $"{DataPackCustomize.StoreName} $.endDate {kind}",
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

    /// <summary>
    /// What a new level event starts afresh, and may start as nothing else: the wheel's level and wins towards a spin,
    /// and the others' records. The records of the kinds not drawn stay as they were.
    /// </summary>
    static string[] LevelEventRecords =>
        [
            HeldFresh.Named(StoreKey.Wheel, $"$.{nameof(DataEventGameSpin.indexSpin)}"),
            HeldFresh.Named(StoreKey.Wheel, $"$.{nameof(DataEventGameSpin.countWin)}"),
            HeldFresh.Named(StoreKey.SugarCakes),
            HeldFresh.Named(StoreKey.Vizi),
        ];

    /// <summary>
    /// The kinds of nonsense that raise a count of none, or read as one past none: a half reads as one, the nearest whole
    /// number further from zero.
    /// </summary>
    static string[] RaisedKinds =>
        ["one more", "huge", "largest whole number", "past 32 bits", "far past 32 bits", "fractional"];

    /// <summary>
    /// The cases of a sign-in whose copy leaves no starter pack to offer: a bought flag that it raises, which reads as
    /// bought, or an end that it gives as long past. The end travels as ticks, and a count no larger than far past 32
    /// bits is a moment in the calendar's first two days. A flag below zero, an end of no ticks or one ahead, and one
    /// that cannot be read, which keeps the device's own, leave the pack on offer.
    /// </summary>
    static IEnumerable<Excused> StarterPackGoneAtSignIn =>
        [
            .. RaisedKinds.Select(kind => Excused.AtSignIn($"{StarterPackUI.BoughtKey} {Spoilers.Whole} {kind}")),
            .. StarterPackEndLongPastKinds.Select(kind =>
                Excused.AtSignIn($"{StarterPackUI.EndKey} {Spoilers.Whole} {kind}")
            ),
        ];

    /// <summary>The kinds of nonsense that a copy's end of the starter pack, held as ticks, reads as long past.</summary>
    static string[] StarterPackEndLongPastKinds =>
        [
            "one more",
            "huge",
            "largest whole number",
            "past 32 bits",
            "far past 32 bits",
            "far past",
            Spoilers.BeforeTheInstall,
        ];

    /// <summary>
    /// The kinds of nonsense that a whole number stored reads as none or below: none, fewer, or a value that cannot be
    /// read, which reads as missing. No tickets are left, no one-time flag is taken, no version of the tables is set.
    /// </summary>
    static string[] ReadAsNoneKinds => ["below zero", "minus one", "zero", .. UnreadableNumberKinds];

    /// <summary>
    /// The kinds of nonsense that leave a whole number stored as none that the store can read: a text of no digits, an
    /// empty one too, or a number that is not finite.
    /// </summary>
    static string[] UnreadableNumberKinds => ["wrong kind", "not a number", "infinity", Spoilers.EmptyForANumber];

    /// <summary>
    /// The kinds of nonsense that a tutorial reads as none done: none, or a value that cannot be read, as some of the
    /// whole values of any kind that the test of stored values tries are.
    /// </summary>
    static string[] TutorialUndoneKinds => ["zero", .. UnreadableNumberKinds, "nonsense"];

    const string LorryLevelOfNone =
        "a lorry level that reads as none starts at the first level after the boxes opened, so that the box of its "
        + "segment waits until that segment's levels are won again";

    /// <summary>The lorry's box, as the walks hold it while it is due.</summary>
    static string LorryBox => ScreenWalk.Claim(ClaimWatch.LorryBox, nameof(SLMFoodLorry));

    /// <summary>The cards of the level events in the level's popup, and the popups that they open.</summary>
    static string[] LevelEventCards =>
        [
            .. new[] { "wheel", "sugar", "vizi" }.Select(ScreenWalk.Place),
            .. new[] { nameof(SpinPopupUIControl), nameof(SugarPopupUI), nameof(ViziPopupUI) }.Select(
                ScreenWalk.Screen
            ),
        ];

    /// <summary>The first world's name, read once when first asked for, as the tables above are built first.</summary>
    static string FirstWorld => firstWorld ??= Worlds.Load(TestGame.SharedContent)[0].dataName;

    static string? firstWorld;

    /// <summary>The last world's name, read once as the first world's is.</summary>
    static string LastWorld => lastWorld ??= Worlds.Load(TestGame.SharedContent)[^1].dataName;

    static string? lastWorld;

    /// <summary>The cases of a first world's progress that cannot be read, which leave the game with none.</summary>
    static string FirstWorldUnread => $"{DataLevelSaveString.KeyOf(FirstWorld)} {Spoilers.Whole}";

    /// <summary>
    /// The kinds of nonsense that leave a stored record that cannot be read: broken, of the other JSON kind, or a text
    /// that is no record. A record that is longer, or that a restore writes as the copy gave it while another of its
    /// members is spoiled, still reads.
    /// </summary>
    static string[] UnreadableRecordKinds => ["unreadable", "wrong kind", "unknown name"];

    /// <summary>
    /// Whether a case lands as a stored record that cannot be read. A copy whose member says nothing of the record, as
    /// one of another kind, writes nothing there, which its landing holds as an empty text: the device keeps its own
    /// record, which reads.
    /// </summary>
    static bool LandsUnreadable(Spoiled landed) =>
        UnreadableRecordKinds.Contains(landed.Kind) && landed.Value is not "";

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
    static string[] UnsetDates =>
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
    /// moments of the calendar's first days, and the earliest clock, before any install.
    /// </summary>
    static string[] LongAgo =>
        [
            "below zero",
            "minus one",
            "zero",
            "one more",
            "huge",
            "far past",
            Spoilers.BeforeTheInstall,
            "largest whole number",
            "past 32 bits",
            "far past 32 bits",
        ];
}
