using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public class SweepStagesTests
{
    /// <summary>
    /// A case spoils what the stage's save holds, so a purchase or an owned value that every stage holds as none is
    /// never spoiled from what a player who has it holds. A tiered pack counts as bought with any tier taken.
    /// </summary>
    [Fact]
    public void EveryOwnedValueAndEveryPurchaseIsHeldBySomeStage()
    {
        var saves = PlayedSave.Stages.AsParallel().Select(PlayedSave.Of).ToList();
        (string Key, string Path)[] purchases = [.. OwnedValues.PurchaseFields, (StoreKey.FoodCourt, "$.IAPPack")];
        var unowned = OwnedValues.KeysHeldWhole.Where(key => !saves.Any(save => OwnsSome(save, key)));
        var unbought = purchases.Where(flag => !saves.Any(save => HasBought(save, flag.Key, flag.Path)));
        var unheld = unowned.Concat(unbought.Select(flag => $"{flag.Key} {flag.Path}")).ToList();
        if (!saves.Any(HasUnlimitedHeartsRunning))
            unheld.Add("unlimited hearts running");
        Assert.True(unheld.Count == 0, $"Held by no stage: {string.Join(", ", unheld)}");
    }

    /// <remarks>
    /// A count that reads as full unstored, as lives, is no gain where it appears at that; it is owned all the same.
    /// </remarks>
    static bool OwnsSome(PlayedSave save, string key) =>
        save.Values.TryGetValue(key, out var value)
        && (
            value is int and > 0
            || OwnedValues.Gained(new Dictionary<string, object>(), new Dictionary<string, object> { [key] = value })
        );

    static bool HasBought(PlayedSave save, string key, string path)
    {
        var value = save.Values.GetValueOrDefault(key);
        if (path == Spoilers.Whole)
            return IsSet(value);
        var flag = FieldOf(value, path);
        return flag is JsonArray tiers ? tiers.Any(IsSet) : IsSet(flag);
    }

    static bool IsSet(object? flag) => $"{flag}" is not ("" or "0" or "False" or "false");

    /// <summary>A field of a stored record, by a path of names alone, as "$.IAPPack".</summary>
    static JsonNode? FieldOf(object? record, string path) =>
        path.Split('.').Skip(1).Aggregate(JsonNode.Parse($"{record ?? "null"}"), (node, name) => node?[name]);

    static bool HasUnlimitedHeartsRunning(PlayedSave save) =>
        Store.ParseDate(save.Values.GetValueOrDefault(StoreKey.UnlimitedHeartsEnd) as string)
        > save.ClosedAt.UtcDateTime;

    /// <summary>
    /// A booster's gift is written 1 once claimed, and a gift still to claim writes nothing: a stage holds one still to
    /// claim at 0, so that its flag is spoiled where it tells something, and the walk claims the gift.
    /// </summary>
    [Fact]
    public void AStageHoldsABoostersGiftStillToClaim_WhichTheWalkClaims()
    {
        var save = PlayedSave.Of("mid-game");
        var booster = StoreKey.BoosterCount(PlayedSave.UnclaimedGift);
        var key = FirstOpenItem.KeyOf(booster);
        Assert.Equal(0, save.Values.GetValueOrDefault(key));
        Assert.Contains(key, save.KeysSwept);
        var walked = UnspoiledWalk.Of(save).Store;
        Assert.Equal(1, walked.GetValueOrDefault(key));
        int Held(IReadOnlyDictionary<string, object> store) => (int)store.GetValueOrDefault(booster, 0);
        Assert.True(Held(walked) >= Held(save.Values) + 3, $"The walk left {Held(walked)} boosters.");
    }

    /// <summary>
    /// A gift left to claim is a place on the map: a walk that cannot find it misses a place that the unspoiled walk
    /// reaches, but where the flag spoiled reads as the gift taken, as one above zero does.
    /// </summary>
    [Fact]
    public void AGiftThatAWalkCannotFindIsAPlaceMissed_ButWhereItsFlagReadsAsTaken()
    {
        var save = PlayedSave.Of("mid-game");
        var key = FirstOpenItem.KeyOf(StoreKey.BoosterCount(PlayedSave.UnclaimedGift));
        var place = ScreenWalk.Place(ScreenWalk.GiftPlace(PlayedSave.UnclaimedGift));
        var unspoiled = UnspoiledWalk.Of(save);
        using var game = save.Launch(
            save.Values.Select(pair => pair.Key == key ? KeyValuePair.Create(key, (object)1) : pair)
        );
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Contains(walk.PlacesMissed(unspoiled.Places, []), line => line.StartsWith(place));
        Assert.Contains(place, SpoiledStart.MayChange([key], new Spoiled(key, Spoilers.Whole, "one more", 1)));
        Assert.DoesNotContain(place, SpoiledStart.MayChange([key], new Spoiled(key, Spoilers.Whole, "below zero", -5)));
    }

    /// <summary>
    /// A gift's flag restored from the server's copy lands under its own key, beside the member that the case names:
    /// where it landed above zero, as the store reads it, the gift reads as taken and its place alone may be missed; a
    /// flag that landed at zero or below still owes the walk the gift.
    /// </summary>
    [Theory]
    [InlineData("one more", true)]
    [InlineData("huge", true)]
    [InlineData("fractional", true)]
    [InlineData("largest whole number", true)]
    [InlineData("past 32 bits", true)]
    [InlineData("far past 32 bits", true)]
    [InlineData("below zero", false)]
    [InlineData("minus one", false)]
    [InlineData("wrong kind", false)]
    public void AGiftsFlagRestoredAboveZeroExcusesItsOwnPlaceAlone(string kind, bool isExcused)
    {
        var save = PlayedSave.Of("mid-game");
        var from = SweepSource.Server;
        var gift = PlayedSave.UnclaimedGift;
        var named = $"dataTutorialSaveToSever $.{FirstOpenItem.KeyOf(StoreKey.BoosterCount(gift))} {kind}";
        var found = from.CasesOf(save).Single(each => each.ToString() == named);
        var landings = from.LandedIn(save, found).ToList();
        var excused = SpoiledStart.MayChange(from.KeysOf(save, found), from.Landed(save, found), from, landings);
        Assert.Equal(isExcused, excused.Contains(ScreenWalk.Place(ScreenWalk.GiftPlace(gift))));
        Assert.DoesNotContain(ScreenWalk.Place(ScreenWalk.GiftPlace(gift + 1)), excused);
    }

    /// <summary>
    /// The new player holds no segment, so that the first win reads the one served for new players; the walk's first
    /// level is that win, which stores the segment moved on to.
    /// </summary>
    [Fact]
    public void TheNewPlayersWalkWinsTheFirstLevelAndStoresASegment()
    {
        var save = PlayedSave.Of("first-level");
        Assert.DoesNotContain(StoreKey.Segment, save.Values.Keys);
        using var game = save.Launch();
        var walk = new ScreenWalk(game);
        walk.PlayALevel();
        Assert.False(walk.LostALevel);
        Assert.Equal(RemoteConfigController.FreshStartSegment, game.Store.GetInt(StoreKey.Segment));
    }

    /// <summary>
    /// A world's summary counts what its wins won: the sub-levels of each level, three at most, and the keys. A stage
    /// whose levels outrun their summary holds a save that no play leaves, whose summary a start that reads it spoiled
    /// rebuilds from the levels, away from the value the case was spoiled from.
    /// </summary>
    [Fact]
    public void EveryStageSummarisesEachWorldAsItsLevelsTellIt()
    {
        var worlds = Worlds.Load(TestGame.SharedContent);
        var astray =
            from save in PlayedSave.Stages.AsParallel().Select(PlayedSave.Of)
            from world in worlds
            let levels = save.Values.GetValueOrDefault(DataLevelSaveString.KeyOf(world.dataName))
            let summary = save.Values.GetValueOrDefault(DataWorldMapShow.KeyOf(world.dataName))
            where levels is not null && summary is not null
            let told = SummaryTold(JsonNode.Parse($"{levels}")!)
            let held = JsonNode.Parse($"{summary}")!
            where told != ((int)held["countPlay"]!, (int)held["countStar"]!)
            select $"{save} {world.dataName}: {summary}, where the levels tell {told}";
        var lines = astray.ToList();
        Assert.True(lines.Count == 0, string.Join("\n", lines));
    }

    static (int Plays, int Keys) SummaryTold(JsonNode levels) =>
        (
            levels["value"]!.AsArray().Sum(level => Math.Clamp((int)level!["indexChil"]! - 1, 0, 3)),
            (int)levels["curKey"]!
        );

    /// <summary>
    /// The court and the lorry are played before their saves are taken, so that a spoiled level or stop sits beside
    /// ones won, a gift or a box taken, a restaurant won in full and a box waiting to be opened.
    /// </summary>
    [Fact]
    public void TheCourtAndTheLorryStagesHavePlayedTheirEvents()
    {
        var court = FieldOf(PlayedSave.Of("court").Values[StoreKey.FoodCourt], "$.restInfoFoodCourts")!.AsArray();
        var won = court.Select(restaurant => restaurant!["listLevel"]!.AsArray().Count(state => (int)state! == 2));
        Assert.True(won.Count(levels => levels > 0) > 1, $"Court levels won: {string.Join(", ", won)}");
        Assert.True(won.Contains(RestInfoFoodCourt.Levels), $"Court levels won: {string.Join(", ", won)}");
        Assert.Equal(1, (int)FieldOf(PlayedSave.Of("court").Values[StoreKey.FoodCourt], "$.collectReward")![0]!);

        var lorry = PlayedSave.Of("lorry").Values[StoreKey.FoodLorry];
        var (segment, level) = ((int)FieldOf(lorry, "$.indexLimit")!, (int)FieldOf(lorry, "$.levelUnlock")!);
        Assert.True(segment >= 1, $"The lorry stands at: {lorry}");
        Assert.True(level == (segment + 1) * LorryRoute.LevelsInASegment, $"No box waits for the lorry: {lorry}");
    }

    /// <summary>
    /// A key held by one stage alone is spoiled from one player's value alone; a second stage holds each key as a
    /// player who got there would, but for those that one stage alone can hold, each for its reason.
    /// </summary>
    [Fact]
    public void EveryKeyTheGameReadsIsHeldByTwoStages_ButThoseOneStageAloneCanHold()
    {
        var saves = PlayedSave.Stages.AsParallel().Select(PlayedSave.Of).ToList();
        var holders = saves
            .SelectMany(save => save.KeysSwept.Select(key => (key, save.Stage)))
            .ToLookup(held => held.key, held => held.Stage);
        var heldOnce = SweepCasesTests.KeysTheGameReads.Value.Where(key => holders[key].Count() == 1).ToList();
        var once = heldOnce
            .Where(key => !HeldByOneStageAlone.Keys.Any(pattern => IsMatch(key, pattern)))
            .Order()
            .Select(key => $"{key} ({holders[key].Single()})")
            .ToList();
        Assert.True(once.Count == 0, $"Held by one stage alone: {string.Join(", ", once)}");
        var stale = HeldByOneStageAlone.Keys.Where(pattern => !heldOnce.Any(key => IsMatch(key, pattern)));
        Assert.Empty(stale);
    }

    static bool IsMatch(string key, string pattern) => Regex.IsMatch(key, $"^({pattern})$");

    /// <summary>The keys, or patterns of them, that one stage alone can hold, each with its reason.</summary>
    static readonly Dictionary<string, string> HeldByOneStageAlone = new()
    {
        [$".+({string.Join("|", LaterWorlds)})"] =
            "is a later world's coins or record, which a player who got there alone holds: the veteran those on its "
            + "way, the player at the end of the last world that world's",
        [$"{UnplayedKeys.UnlockLesson(0)[..^1]}[1-9][0-9]*"] =
            "is the lesson of a later world's unlock, which a player in the first world has yet to see",
        [$"{LastBooster}|{FirstOpenItem.KeyOf(LastBooster)}"] =
            "is the last booster, which a level past the first world's unlocks",
        [$"{StoreKey.LevelEvent}.+"] = "is a level event's own record, held by the one stage that runs that event",
        [StoreKey.FoodLorry] = "is the lorry's own record, held by the one stage that runs the lorry",
        [StoreKey.Quest] = "is the quest's own record, held by the one stage that runs the quest",
        ["dataFlavoful|datasummer|dataSurprising"] =
            "is a daily pack's record, which only a player who bought the pack holds: the wheel's",
        [string.Join("|", MilestonesPastTheMidGame)] =
            "is a milestone whose count the first world's levels do not reach, which the veteran alone has passed",
    };

    static IEnumerable<string> LaterWorlds =>
        Worlds.Load(TestGame.SharedContent).Skip(1).Select(world => world.dataName);

    static string LastBooster => StoreKey.BoosterCount(Booster.Count - 1);

    static IEnumerable<string> MilestonesPastTheMidGame =>
        MilestoneKeys
            .Milestones.Where(milestone => milestone.Threshold > PlayedSave.MidGameLevel)
            .Select(milestone => milestone.Flag);
}
