/*
 * Decides which spoiled values in a save the start may replace or keep without that counting as a
 * missed repair. PlayedOn is the table for this: an entry names a key, or a key and a JSON path
 * joined by one space, with the kinds of spoiling it excuses and the reason. One label can stand
 * in several entries, as "dataEventGame $.endDate" does, so its excused kinds are those of all its
 * entries together. The two predicates cover what the table cannot say by label and kind alone.
 * PlayedOn is filled as the type initialises and walks the achievements then, so the shared
 * content must be loadable by that time.
 */
using System.Text.Json.Nodes;

namespace Brindlow.Dev;

public static partial class SpoiledStart
{
    /// <summary>
    /// Of the values played on, the achievements' counters: the start writes their records anew around the spoiled
    /// count, as a tier reached is marked, but keeps the count, which is held as any spoiled number is.
    /// </summary>
    public static bool KeepsTheNumberPlayedOn(Spoiled landed) =>
        countersKept.Value.Contains($"{landed.Key} {landed.Path}");

    /// <summary>
    /// Built from AchievementCounters on the first read of Value and then reused, so that each call
    /// of KeepsTheNumberPlayedOn is a hash lookup and not another walk over the achievements. The
    /// match is on the exact text, case included: key, one space, then "$.value". For a key K, a
    /// landed path of "$.value" gives "K $.value" and is found, while "$.indexOpen" under the same
    /// key is not. The label is put together here and in AchievementCounters separately, so a
    /// change to its form must be made in both, or the lookup quietly answers false. If building
    /// the set throws, the Lazy keeps that exception and throws it again at later reads.
    /// </summary>
    static readonly Lazy<HashSet<string>> countersKept = new(() => [.. AchievementCounters]);

    /// <summary>Each achievement's counter, as a case names it.</summary>
    static IEnumerable<string> AchievementCounters =>
        BaseArchievement
            .All(TestGame.SharedContent)
            .Select(achievement => $"{ArrchievementControl.KeyOf(achievement.id)} $.value");

    /// <summary>
    /// A rescue bundle whose count bought, or count at its period's beginning, is spoiled into one bought once in its
    /// period, as a purchase leaves it: the start ends that period and begins the next on it without a repair. A count
    /// bought further past the period's beginning is none that a purchase leaves, and is repaired.
    /// </summary>
    public static bool IsABundleBoughtInItsPeriod(Spoiled spoiled) =>
        RescueBundles.Contains(spoiled.Key)
        && spoiled.Path is "$.countBuy" or "$.currentBuy"
        && AfterTheWalk.Parse(spoiled.Value) is JsonObject bundle
        && CountIn(bundle, nameof(DataPackNotiEndgame.countBuy))
            == CountIn(bundle, nameof(DataPackNotiEndgame.currentBuy)) + 1;

    /// <summary>
    /// One save key for each value of LossReason, ending in the enum's number: the value 0 gives
    /// "dataPackNotiEndgame0". The cast to int matters, as without it the member's name would be
    /// written into the key. A new reason is taken in by itself, but renumbering the enum changes
    /// the keys looked for. IsABundleBoughtInItsPeriod tests the key against this list first, and
    /// only then parses the value and compares its counts: countBuy 3 with currentBuy 2 passes, 4
    /// with 2 does not, and 1 with currentBuy missing passes, since a missing count is read as 0.
    /// </summary>
    static readonly string[] RescueBundles =
    [
        .. Enum.GetValues<LossReason>().Select(reason => $"dataPackNotiEndgame{(int)reason}"),
    ];

    /// <summary>A count as the game reads it: none where it is missing, and null where it is no count.</summary>
    static long? CountIn(JsonObject record, string field) =>
        record[field] switch
        {
            null => 0,
            JsonValue value when value.TryGetValue<long>(out var count) => count,
            _ => null,
        };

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
            ["null", .. Spoilers.FarAhead],
            "the level event's end is read from the ticks written after it, and is written with them at each start"
        ),
        (
            "dataEventGame $.IsNull",
            ["null", "wrong kind", Spoilers.FlagAsANumber],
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
                Spoilers.Kinds.Append(Spoilers.FlagAsANumber).ToArray(),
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
        .. MilestoneKeys
            .Milestones.Select(milestone => milestone.Flag)
            .Distinct()
            .Select(flag =>
                (
                    flag,
                    new[] { "zero" },
                    "a milestone read as not yet passed is passed, and noted, by the start whose count has reached it"
                )
            ),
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
            ["emptied", "wrong kind", "unknown name", Spoilers.OverLong],
            "the guild that the player is in is named again by the server, before its stored name is read"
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
            from record in new[]
            {
                DataPackDaily.StoreName,
                DataPackCustomize.StoreName,
                "dataweeksale",
                "datamonthpack",
            }
            select (
                record,
                new[] { Spoilers.NoFields },
                "a pack's record of no fields reads as a fresh one, which ended long ago and makes way for the next"
            )
        ),
        (
            StoreKey.LevelEvent,
            [Spoilers.NoFields],
            "a level event of no fields reads as a fresh one, which has ended and makes way for the next"
        ),
        .. (
            from counter in AchievementCounters
            select (
                counter,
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
    internal static string[] OutfitPacks =>
        [nameof(BallRoomHighPack), nameof(MagicDealPack), nameof(SuperStarPack), nameof(UrbanBlingPack)];

    /// <summary>The popups of the packs that the daily rotation draws from.</summary>
    internal static string[] DailyPacks =>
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
}
