namespace Brindlow.Dev;

/// <summary>
/// Keys that the game reads but that the played saves' play never writes: the sound switch, the guild, boosters never
/// bought, the lessons of a lost level, the hints of a level, the milestones and tallies that analytics keep. A save is
/// given what a player who had got there would hold, so that the sweep spoils them too.
/// </summary>
public static class UnplayedKeys
{
    static readonly (string Key, Func<TestGame, object> Value)[] values =
    [
        (StoreKey.Candy, _ => 2),
        (StoreKey.Cupcakes, _ => 3),
        .. Enumerable.Range(0, Booster.Count).Select(booster => (StoreKey.BoosterCount(booster), Fixed(1))),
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
        .. Enumerable.Range(0, WorldCount).Select(world => ($"tutorialunlockworld{world}", Fixed(1))),
        ("suggest_name", _ => 1),
        .. "losefirsttime losefirstlike losefirstfood firsttimeloselevel firsttimeloselevelT1".Split(' ').Select(Flag),
        .. Enum.GetValues<LossReason>().Select(reason => Flag($"firsttimeendgame{(int)reason}")),
        ("level_fail_feature", _ => 4),
        ("ads_rewared_feature", _ => 3),
        ("fs_force_ads", _ => 2),
        ("use_boost_fs", _ => 3),
        ("useItemfs", _ => 1),
        (Wallet.GemsSpentKey, _ => 120),
        // Before the milestones' flags, all passed: a purchase and an ad within the first days are still to be seen.
        ("first_purchase", _ => 0),
        ("check_adsed_3days", _ => 1),
        ("count_ads_type_user", _ => 2),
        ("TaichiTroas", _ => 2.5f),
        (FaceBookControl.AppleUserIdKey, _ => ""),
        ("countgemofferwall", _ => 0),
        (nameof(RemoteConfigController.AbUiGetMoreHeart), _ => 1),
        (nameof(RemoteConfigController.taichi_threshold), _ => 10f),
        (StoreKey.TrashHints, _ => 1),
        .. MilestoneKeys.Milestones.Select(milestone => Flag(milestone.Flag)),
        .. MilestoneKeys.Tallies.Select(tally => (tally.Counter, Fixed(1))),
    ];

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
    public static void Fill(TestGame game)
    {
        foreach (var (key, value) in values.Concat(Records(game)).Where(each => !game.Store.HasKey(each.Key)))
            game.Store.SetValue(key, value(game));
    }

    static IEnumerable<(string Key, Func<TestGame, object> Value)> Records(TestGame game)
    {
        foreach (var (id, record) in ArrchievementControl.instance.dataArchievement)
            yield return (ArrchievementControl.KeyOf(id), _ => Json.Write(record));
        var worlds = Worlds.Load(TestGame.SharedContent);
        foreach (var world in worlds)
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
