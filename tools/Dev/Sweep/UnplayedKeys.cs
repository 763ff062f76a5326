namespace Brindlow.Dev;

/// <summary>
/// Keys that the game reads but that the played saves' play never writes: the sound switch, the guild, boosters never
/// bought, the lessons of a lost level, the hints of a level, the milestones and tallies that analytics keep. A save is
/// given what a player who had got there would hold, so that the sweep spoils them too.
/// </summary>
public static class UnplayedKeys
{
    /// <summary>The ad revenue that a save holds unreported, a quarter of the way to the default threshold.</summary>
    public const float AdRevenueTally = 2.5f;

    /// <summary>What any player past the first world's first levels would hold.</summary>
    static readonly (string Key, Func<TestGame, object> Value)[] values =
    [
        (StoreKey.Candy, _ => 2),
        (StoreKey.Cupcakes, _ => 3),
        (StoreKey.RemoveAds, _ => 0),
        (StoreKey.SoundOff, _ => 0),
        (StoreKey.UserIcon, _ => 2),
        (StoreKey.AvatarSlot, _ => 2),
        (StoreKey.GuildName, _ => ""),
        (StoreKey.GuildIcon, _ => 0),
        (StoreKey.StreamToken, _ => ""),
        (StoreKey.CupcakesReadyTime, game => Store.FormatDate(App.Current.Clock.UtcNow.AddHours(2))),
        (StoreKey.CupcakeHouseLevel, _ => 1),
        (StoreKey.FreeBoxes, _ => StickerBoxOffer.FreeBoxesLeft),
        (StoreKey.LikedPage, _ => 0),
        (StoreKey.GaveFeedback, _ => 0),
        (StoreKey.StickerTutorialDone, _ => 1),
        ("score_tournament", _ => 3),
        ("last_time_show_ad_gem", _ => Store.FormatDate(App.Current.Clock.UtcNow.AddHours(-1))),
        ("timeshowadgem", _ => Store.FormatDate(App.Current.Clock.UtcNow.AddDays(-1))),
        (DataCustomize.Key, _ => Json.Write(new DataCustomize())),
        (StarterPackUI.BoughtKey, _ => 0),
        (StickerDraw.BoxCountKey, _ => 2),
        ("suggest_name", _ => 1),
        .. "losefirsttime losefirstlike losefirstfood firsttimeloselevel firsttimeloselevelT1".Split(' ').Select(Flag),
        .. Enum.GetValues<LossReason>().Select(reason => Flag($"firsttimeendgame{(int)reason}")),
        ("level_fail_feature", _ => 4),
        ("ads_rewared_feature", _ => 3),
        ("fs_force_ads", _ => 2),
        ("use_boost_fs", _ => 3),
        ("useItemfs", _ => 1),
        (Wallet.GemsSpentKey, _ => 120),
        // The coins spent on upgrades, short of their milestone, and the log of a box first affordable.
        ("coinlostfeature", _ => 1500),
        Flag(StoreKey.BoxAffordableLogged),
        // Before the milestones' flags, all passed: a purchase and an ad within the first days are still to be seen.
        ("first_purchase", _ => 0),
        ("check_adsed_3days", _ => 1),
        ("count_ads_type_user", _ => 2),
        ("TaichiTroas", _ => AdRevenueTally),
        (FaceBookControl.AppleUserIdKey, _ => ""),
        ("countgemofferwall", _ => 0),
        (nameof(RemoteConfigController.AbUiGetMoreHeart), _ => 1),
        (nameof(RemoteConfigController.taichi_threshold), _ => 10f),
        (StoreKey.TrashHints, _ => 1),
        .. MilestoneKeys.Tallies.Select(tally => (tally.Counter, Fixed(1))),
    ];

    /// <summary>
    /// What a player in the first world would hold besides: the boosters that its levels unlock, the lesson of its
    /// unlock, and the milestones of a threshold no higher than the levels won.
    /// </summary>
    /// <remarks>
    /// A milestone counts levels, ads, sessions, losses or purchases, so some passed here lie past the counts the save
    /// holds: a flag passed early only spares the milestone's event, and leaves its flag held to be spoiled.
    /// </remarks>
    static IEnumerable<(string Key, Func<TestGame, object> Value)> InTheFirstWorld(int levelsWon) =>
        [
            .. Boosters(PlayedSave.UnclaimedGift + 1),
            Flag(UnlockLesson(0)),
            .. MilestoneKeys.Milestones.Where(milestone => milestone.Threshold <= levelsWon).Select(PassedFlag),
        ];

    /// <summary>What a player in a later world would hold besides: every booster, lesson and milestone.</summary>
    static IEnumerable<(string Key, Func<TestGame, object> Value)> InALaterWorld =>
        [
            .. Boosters(Booster.Count),
            .. Enumerable.Range(0, WorldCount).Select(world => Flag(UnlockLesson(world))),
            .. MilestoneKeys.Milestones.Select(PassedFlag),
        ];

    static IEnumerable<(string Key, Func<TestGame, object> Value)> Boosters(int count) =>
        Enumerable.Range(0, count).Select(booster => (StoreKey.BoosterCount(booster), Fixed(1)));

    /// <summary>The key of the lesson given as a world is unlocked.</summary>
    public static string UnlockLesson(int world) => $"tutorialunlockworld{world}";

    static (string, Func<TestGame, object>) PassedFlag(Milestone milestone) => Flag(milestone.Flag);

    /// <summary>
    /// The extra levels of a world played before the save's, none drawn, as its first load stores them.
    /// </summary>
    static string NoExtraLevels(int index, DataWorldMap world) =>
        Json.Write(
            new ListLevelExtra
            {
                levelExtra = [.. Enumerable.Repeat(ListLevelExtra.None, ExtraLevels.SlotsOf(index, world))],
            }
        );

    /// <summary>The worlds whose unlock lesson the keys note.</summary>
    static int WorldCount => Worlds.Load(TestGame.SharedContent).Length;

    /// <summary>
    /// Writes the keys that the save lacks: the records of the achievements not yet begun, the coins of the worlds not
    /// reached, the extra levels of the worlds played before, and the customers' records from before the collection.
    /// The level events' records are held by the stages that run those events.
    /// </summary>
    public static void Fill(TestGame game) => Write(game, values.Concat(InALaterWorld).Concat(Records(game)));

    /// <summary>
    /// Writes what a player in the first world who has won so many levels would hold and the save lacks: as
    /// <see cref="Fill"/> does, but for the boosters, lessons and milestones of the levels still to win, and the coins
    /// of the worlds still to reach.
    /// </summary>
    public static void FillInTheFirstWorld(TestGame game, int levelsWon) =>
        Write(game, values.Concat(InTheFirstWorld(levelsWon)).Concat(Records(game, worldsReached: 1)));

    static void Write(TestGame game, IEnumerable<(string Key, Func<TestGame, object> Value)> entries)
    {
        foreach (var (key, value) in entries.Where(each => !game.Store.HasKey(each.Key)))
            game.Store.SetValue(key, value(game));
    }

    static IEnumerable<(string Key, Func<TestGame, object> Value)> Records(TestGame game, int? worldsReached = null)
    {
        foreach (var (id, record) in ArrchievementControl.instance.dataArchievement)
            yield return (ArrchievementControl.KeyOf(id), _ => Json.Write(record));
        var worlds = Worlds.Load(TestGame.SharedContent);
        foreach (var world in worlds.Take(worldsReached ?? worlds.Length))
            yield return (world.currency, Fixed(0));
        foreach (var (index, world) in worlds.Index())
            if (game.Store.HasKey(DataLevelSaveString.KeyOf(world.dataName)))
                yield return (ListLevelExtra.KeyOf(world.dataName), _ => NoExtraLevels(index, world));
        foreach (var customer in CustomerCatalogue.Current.baseCharacters.Where(IsMigrated))
            yield return (DataCustomer.KeyOf(customer.id), _ => Json.Write(new DataCustomer()));
    }

    /// <summary>The customers whose earlier record the collection takes over; the first ones it opens itself.</summary>
    static bool IsMigrated(BaseCharacter customer) =>
        customer.id != CustomerCatalogue.TutorialCustomer && !CustomerCatalogue.Starting.Contains(customer.id);

    static Func<TestGame, object> Fixed(int value) => _ => value;

    /// <summary>A lesson or a report that is given once, and was.</summary>
    static (string, Func<TestGame, object>) Flag(string key) => (key, Fixed(1));
}
