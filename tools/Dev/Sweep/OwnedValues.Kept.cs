namespace Brindlow.Dev;

public static partial class OwnedValues
{
    /// <summary>A field that play only raises, and the most that a player can hold in it.</summary>
    /// <param name="Top">
    /// Null where the record's other fields bound it, as the levels won bound the open level: a fall is a loss, but
    /// a spoiled rise is none that the player could own, and the start may bring it back.
    /// </param>
    /// <param name="CountsWhatWasReached">
    /// Whether it counts what was reached, as the levels of a route won: a fraction of it has reached only the whole
    /// number below.
    /// </param>
    /// <param name="PlayReachesTheTop">
    /// Whether the top is the most that play reaches, as the game's last level is the overall level's, and not only the
    /// room that a count leaves for rewards: one kept past it is none that a player reached.
    /// </param>
    sealed record Kept(
        string Field,
        int? Top = int.MaxValue - 1,
        bool CountsWhatWasReached = false,
        bool PlayReachesTheTop = false
    );

    /// <summary>Progress bounded by its record that counts what was reached.</summary>
    static Kept Reached(string field) => new(field, ByTheRecord, CountsWhatWasReached: true);

    /// <summary>A count of what was reached up to the most that play reaches.</summary>
    static Kept ReachedUpTo(string field, int? top) =>
        new(field, top, CountsWhatWasReached: true, PlayReachesTheTop: true);

    const int Flag = 1;

    static readonly int? ByTheRecord = null;

    static readonly DataWorldMap[] worlds = Worlds.Load(TestGame.SharedContent);

    static readonly Kept[] WorldProgress =
    [
        new("$.indexLimit", ByTheRecord),
        new("$.levelUnlock", ByTheRecord),
        new("$.curKey", ByTheRecord),
        new("$.isCollectGiftOfWorld"),
        new("$.value.indexChil", ByTheRecord),
        new("$.value.highScore"),
    ];

    static readonly Kept[] Upgrades = [new("$.isFull"), new("$.value")];

    static readonly Kept[] CountBought = [new("$.countBuy")];

    /// <summary>What was bought: a pack's flag or count of purchases, and the tiers of a progressive pack taken.</summary>
    static IEnumerable<KeyValuePair<string, Kept[]>> Purchases =>
        [
            KeyValuePair.Create(StarterPackUI.BoughtKey, new Kept[] { new(Spoilers.Whole, Flag) }),
            KeyValuePair.Create(DataFirstx2Gem.Key, CountBought),
            KeyValuePair.Create("dataPack9K", CountBought),
            KeyValuePair.Create(DataPackNewRes.StoreName, CountBought),
            .. Enum.GetValues<LossReason>()
                .Select(reason => KeyValuePair.Create($"dataPackNotiEndgame{(int)reason}", CountBought)),
            KeyValuePair.Create(
                DataUserControl.InfoKey,
                new Kept[] { new("$.countIAP"), new("$.buyPackday3", Flag), new("$.buyPackday7", Flag) }
            ),
            KeyValuePair.Create(DataWeekPack.StoreName, new Kept[] { new("$.weekBuy") }),
            KeyValuePair.Create(DataMonthPack.StoreName, new Kept[] { new("$.monthBuy") }),
            KeyValuePair.Create(DataPackCustomize.StoreName, new Kept[] { new("$.buyPack") }),
            KeyValuePair.Create(DataValentinPack.Key, new Kept[] { new("$.buyPack", Flag), new("$.collect", Flag) }),
            .. TieredDailyPacks.Select(pack => KeyValuePair.Create(pack.Key, new Kept[] { new("$.listCollect") })),
            KeyValuePair.Create(PackRecipes.Summer.Key, new Kept[] { new("$.stringBool") }),
        ];

    static PackRecipe[] TieredDailyPacks => [PackRecipes.Flavorful, PackRecipes.Surprising, PackRecipes.Galactic];

    /// <summary>The keys of the daily packs whose tiers bought are held: each is bought while it is the day's offer.</summary>
    public static IReadOnlySet<string> DailyPackKeys { get; } =
        new HashSet<string>([.. TieredDailyPacks.Select(pack => pack.Key), PackRecipes.Summer.Key]);

    /// <summary>A map event's pack, which the event's record holds beside the event's progress.</summary>
    static Kept CourtPack => new("$.IAPPack");

    static Kept LorryPack => new("$.buyPack", Flag);

    /// <summary>The fields that hold the map events' packs, each by its event's key.</summary>
    public static IEnumerable<(string Key, string Field)> EventPackFields =>
        [(StoreKey.FoodCourt, CourtPack.Field), (StoreKey.FoodLorry, LorryPack.Field)];

    /// <summary>
    /// The fields that hold what was bought of the packs on sale in the shop and on the map, each by its key; the
    /// map events' packs are held apart.
    /// </summary>
    public static IEnumerable<(string Key, string Field)> PurchaseFields =>
        Purchases.SelectMany(purchase => purchase.Value.Select(kept => (purchase.Key, kept.Field)));

    /// <summary>
    /// The progress of the level events and of the day: the wheel's level and its wins towards a spin, the sugar's
    /// cakes, the vizi's and the quest's streaks, the missions' progress and collection, and the calendar's step and
    /// boxes. Each is bounded by its own table, so a spoiled rise is none the player could own.
    /// </summary>
    static IEnumerable<KeyValuePair<string, Kept[]>> EventsAndTheDay =>
        [
            KeyValuePair.Create(StoreKey.Wheel, new Kept[] { new("$.indexSpin", ByTheRecord), Reached("$.countWin") }),
            KeyValuePair.Create(
                StoreKey.SugarCakes,
                new Kept[] { Reached("$.indexCake"), Reached("$.countWin"), new("$.isCollect", Flag) }
            ),
            KeyValuePair.Create(StoreKey.Vizi, new Kept[] { Reached("$.index") }),
            KeyValuePair.Create(StoreKey.Quest, new Kept[] { Reached("$.countConsecutive") }),
            KeyValuePair.Create(
                StoreKey.DailyMissions,
                new Kept[] { Reached("$.itemDailyMissions.curValue"), new("$.itemDailyMissions.isCollect", Flag) }
            ),
            KeyValuePair.Create(
                StoreKey.DailyReward,
                new Kept[] { Reached("$.indexProcress"), new("$.isCollectproces", Flag) }
            ),
        ];

    /// <summary>
    /// What play only raises, by the key that holds it: the progress made, as a world's levels, keys and upgrades and
    /// the overall level reached, the tiers of an achievement collected, the food court's levels and gifts and the
    /// lorry's stop, the progress of the level events and of the day, and what was bought. Taking any of it away is a
    /// loss, but its rise grants nothing, so no reward is told by it.
    /// </summary>
    /// <remarks>
    /// Left out: a world's summary and the score, which are worked out from its progress; the achievements' counters,
    /// some of which a loss ends; and the daily deals' flags, which each day clears. What play itself takes from the
    /// events in a walk, as a spin spends the wins or a loss ends a streak, is told where the walk is held.
    /// </remarks>
    static readonly Dictionary<string, Kept[]> kept = new([
        // The highest world entered is the player's own to keep, up to the last world, and a fraction of it entered
        // only the world below.
        KeyValuePair.Create(
            StoreKey.UnlockWorld,
            new Kept[] { ReachedUpTo(Spoilers.Whole, Worlds.HighestWorld(TestGame.SharedContent)) }
        ),
        // So is the overall level, which the levels open bound from below and the game's last level from above, and a
        // fraction of it reached only the level below.
        KeyValuePair.Create(
            StoreKey.MaxLevel,
            new Kept[] { ReachedUpTo(Spoilers.Whole, Worlds.HighestOverallLevel(TestGame.SharedContent)) }
        ),
        // The cupcake house's upgrades bought, up to its last.
        KeyValuePair.Create(
            StoreKey.CupcakeHouseLevel,
            new Kept[] { new(Spoilers.Whole, CupcakeBakery.priceUpgrade.Count) }
        ),
        .. worlds.Select(world => KeyValuePair.Create(DataLevelSaveString.KeyOf(world.dataName), WorldProgress)),
        .. from world in worlds
        from restaurant in Enumerable.Range(0, world.baseUpgrade.Length)
        select KeyValuePair.Create(DataUpgradeString.KeyOf(restaurant, world.dataName), Upgrades),
        .. BaseArchievement
            .All(TestGame.SharedContent)
            .Select(achievement =>
                KeyValuePair.Create(ArrchievementControl.KeyOf(achievement.id), new Kept[] { new("$.indexOpen") })
            ),
        KeyValuePair.Create(
            StoreKey.FoodCourt,
            new Kept[]
            {
                new("$.restInfoFoodCourts.listLevel", ByTheRecord),
                // A gift is collected only once its levels are won, so they bound its flag.
                new("$.collectReward", ByTheRecord),
                CourtPack,
            }
        ),
        KeyValuePair.Create(
            StoreKey.FoodLorry,
            new Kept[] { Reached("$.levelUnlock"), Reached("$.indexLimit"), LorryPack }
        ),
        .. EventsAndTheDay,
        .. Purchases,
    ]);

    /// <summary>The fields that count what the player reached, each by its key.</summary>
    public static IEnumerable<(string Key, string Field)> ReachedFields =>
        from pair in kept
        from each in pair.Value
        where each.CountsWhatWasReached
        select (pair.Key, each.Field);

    /// <summary>Whether the value at the path within the key counts what the player reached.</summary>
    public static bool CountsWhatWasReached(string key, string path) => KeptAt(key, path)?.CountsWhatWasReached == true;

    /// <summary>The most that play reaches at the path, where the game's content bounds it; null where it does not.</summary>
    public static int? ReachOf(string key, string path) =>
        KeptAt(key, path) is { PlayReachesTheTop: true } field ? field.Top : null;

    /// <summary>
    /// What a count of the player's that is not stored reads as: lives and free sticker boxes as many as a player
    /// starts with, any other, and any field of a record not stored, as none.
    /// </summary>
    public static int UnstoredOf(string key, string path) =>
        path != Spoilers.Whole ? 0
        : key == StoreKey.Hearts ? Hearts.Max
        : key == StoreKey.FreeBoxes ? StickerBoxOffer.StartingFreeBoxes
        : 0;

    static Kept? KeptAt(string key, string path) =>
        kept.GetValueOrDefault(key)?.FirstOrDefault(field => AfterTheWalk.IsUnder(Unlisted(path), field.Field));

    /// <summary>
    /// The most that a player can hold at the path, where it is known alone: a flag holds one, lives no more than
    /// they hold, and free sticker boxes no more than a player starts with. One at the 32-bit limit leaves no room for
    /// a reward to grant anything.
    /// </summary>
    public static int? TopOf(string key, string path) =>
        key == StoreKey.Hearts ? Hearts.Max
        : key == StoreKey.FreeBoxes ? StickerBoxOffer.StartingFreeBoxes
        : KeptAt(key, path) is { } field ? field.Top
        : int.MaxValue - 1;
}
