using System.Text.Json.Nodes;

namespace Brindlow.Dev;

public static partial class SpoiledStart
{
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
            ["$.endDate", "$.EndDate", "$.firstShow", "$.idPack", "$.idPackAll", "$.listTypePack"],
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
            [.. Enum.GetValues<LossReason>().Select(reason => $"dataPackNotiEndgame{(int)reason}")],
            "$.countBuy",
            ["$.currentBuy"],
            "a rescue bundle's period begins with the bundles bought so far, so a count bought that reads lower brings "
                + "the period's beginning down to it, and the bundle is offered as it was"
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
            [DataOfferGemInGetmoreGem.Key],
            "$.countShowGetmoreGem",
            ["$.isShow", "$.countTimeCreate", "$.indexOffer"],
            "a gem top-up read as opened more often starts the next sale sooner, as the count of openings is its rule, "
                + "and a sale begun is the next in its turn of offers, whose popup is not yet shown"
        ),
        (
            ["datauser"],
            "$.dayFirstTime",
            ["$.DayFirstTime"],
            "the first day is stored once by field and once by its reading"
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
                    new[] { $"$.itemDailyMissions[{slot}].chilId", $"$.itemDailyMissions[{slot}].isCollect" },
                    "a mission of a kind that the table does not have takes a kind that no slot holds, at a difficulty "
                        + "of that kind, and keeps its progress, which may reach that kind's goal, so that it is "
                        + "collected by the walk, as by a player"
                )
            ),
        .. Enumerable
            .Range(0, PackRecord.ProgressiveTiers)
            .Select(tier =>
                (TieredPacks, $"$.listPack[{tier}].listItem", new[] { $"$.listPack[{tier}]" }, UnreadItems)
            ),
        (OneTierPacks, "$.listItem", ["$.listItem", "$.listValue", "$.listAction"], UnreadItems),
    ];

    /// <summary>
    /// Fields of a record worked out from another field of it, as <see cref="DerivedWithin"/>, which change only for
    /// some of the values that the field may be spoiled to: by the records that hold them, the field spoiled, and
    /// those worked out from it for the value that it was spoiled to.
    /// </summary>
    public static readonly (
        string[] Keys,
        string Spoiled,
        Func<Spoiled, string[]> Derived,
        string Why
    )[] DerivedByValue =
    [
        .. Enumerable
            .Range(0, StuctDailyMission.Slots)
            .Select(slot =>
                (
                    new[] { Missions },
                    $"$.itemDailyMissions[{slot}].id",
                    (Func<Spoiled, string[]>)(spoiled => LaterSlotOfItsKind(spoiled, slot)),
                    "a slot made the kind of a later one leaves two slots of one kind, and the record cannot tell which "
                        + "was spoiled, so the later takes a kind that no slot holds, at a difficulty of that kind"
                )
            ),
        (
            [DataDailyDeal.Key],
            "$.timeDaily",
            spoiled => Spoilers.FarAhead.Contains(spoiled.Kind) ? [] : ["$.idIndex", "$.collect"],
            "deals last drawn on a day long past, or on none, make way for today's, drawn afresh with none taken; a "
                + "day far ahead reads as today, and keeps its deals"
        ),
        (
            [StoreKey.FoodLorry],
            "$.levelUnlock",
            SegmentBroughtBack,
            "a lorry level read behind the boxes opened cannot tell whether the level or the segment was spoiled, "
                + "and the segment is brought back to the earliest the level allows, so that no box is skipped"
        ),
    ];

    static string[] SegmentBroughtBack(Spoiled spoiled) =>
        Json.TryRead<DataFoodLorryEvent>(AfterTheWalk.Parse(spoiled.Value)?.ToJsonString()) is { } lorry
        && LorryRoute.IsBehindTheSegment(lorry.levelUnlock, lorry.indexLimit)
            ? ["$.indexLimit"]
            : [];

    /// <summary>The fields that may change beside the spoiled one, in every case of it and in this case alone.</summary>
    public static IEnumerable<string> DerivedWithinOf(Spoiled spoiled) =>
        DerivedWithin
            .Where(each => each.Keys.Contains(spoiled.Key) && AfterTheWalk.IsUnder(spoiled.Path, each.Spoiled))
            .SelectMany(each => each.Derived)
            .Concat(
                DerivedByValue
                    .Where(each => each.Keys.Contains(spoiled.Key) && AfterTheWalk.IsUnder(spoiled.Path, each.Spoiled))
                    .SelectMany(each => each.Derived(spoiled))
            );

    /// <summary>
    /// The kind and difficulty of the later slot that holds the kind the spoiled slot reads as, which is drawn again;
    /// none where the spoiled slot reads as no kind that a later slot holds, or as an earlier slot's, as then the
    /// spoiled slot is the one drawn again.
    /// </summary>
    static string[] LaterSlotOfItsKind(Spoiled spoiled, int slot)
    {
        var slots = EmbeddedTexts.NodeAt(AfterTheWalk.Parse(spoiled.Value), "$.itemDailyMissions") as JsonArray ?? [];
        var kinds = slots.Select(each => Json.TryRead<ItemDailyMission>(each?.ToJsonString())?.id).ToList();
        var kind = kinds.ElementAtOrDefault(slot);
        if (kind is null || kinds.Take(slot).Contains(kind))
            return [];
        var later = kinds.FindIndex(slot + 1, each => each == kind);
        return later < 0 ? [] : [$"$.itemDailyMissions[{later}].id", $"$.itemDailyMissions[{later}].chilId"];
    }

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
}
