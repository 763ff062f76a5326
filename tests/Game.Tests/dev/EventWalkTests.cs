namespace Brindlow.Game.Tests;

/// <summary>What the walk makes of an event's map: its levels open or not, and the lorry's boxes.</summary>
public class EventWalkTests
{
    /// <summary>
    /// An event's map with no level open is excused only where every level of the court is won, or where the lorry
    /// waits at its box or has passed its last level; a court of levels all locked, or a lorry past its boxes short of
    /// its last level, fails the walk. A box that waits is opened by the walk, which then plays on.
    /// </summary>
    [Theory]
    [InlineData("court", "every level locked", true)]
    [InlineData("court", "every level won", false)]
    [InlineData("lorry", "past its last level", false)]
    [InlineData("lorry", "past its last box, short of its last level", true)]
    public void AnEventMapWithNoLevelOpenIsExcusedOnlyWhereEveryLevelIsWonOrABoxWaits(
        string stage,
        string held,
        bool isAFault
    )
    {
        using var game = PlayedSave.Of(stage).Launch();
        var events = EventControl.instance;
        if (stage == "court")
            foreach (var restaurant in events.Court.restInfoFoodCourts)
                restaurant.listLevel = [.. restaurant.listLevel.Select(_ => CourtState(held))];
        else
            (events.Lorry.levelUnlock, events.Lorry.indexLimit) = (LorryLevel(held), LorryRoute.LastSegment + 1);
        var walk = new ScreenWalk(game);
        walk.Walk();
        var noneOpen = walk.Faults.Where(fault => fault.Contains("no level is open"));
        Assert.True(isAFault == noneOpen.Any(), string.Join("\n", walk.Faults));
        Assert.Equal(!isAFault, walk.PlacesLeft.Contains(ScreenWalk.EventLevel));
    }

    /// <summary>
    /// The lorry's box rightly does nothing while its stretch of road is not done; once it is due, a box that does
    /// nothing when tapped fails the walk.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void TheLorrysBoxMayDoNothingOnlyWhileItIsNotDue(bool isDue, bool isAFault)
    {
        using var game = PlayedSave.Of("lorry").Launch();
        var lorry = EventControl.instance.Lorry;
        lorry.levelUnlock = isDue ? lorry.Segment.maxLevel + 1 : lorry.Segment.maxLevel;
        game.Stepped += () =>
        {
            foreach (var box in game.Shown<Button>().Where(button => button.Name == "box"))
                box.OnClick = () => { };
        };
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Contains("box", walk.Tapped);
        var deadBox = walk.Faults.Where(fault =>
            fault.StartsWith("after \"box\"") && fault.EndsWith("does nothing when tapped")
        );
        Assert.True(isAFault == deadBox.Any(), string.Join("\n", walk.Faults));
    }

    /// <summary>
    /// A court gift that is due, as a record that lost what was collected has it, is collected by the walk, though
    /// its close would put it off: one whose collect grants nothing fails the walk.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWalkCollectsTheCourtsGiftAndFailsOnOneThatGrantsNothing(bool grantsNothing)
    {
        using var game = PlayedSave.Of("court").Launch(WithTheFirstGiftDue());
        var walk = WalkedWithTheGift(
            game,
            grantsNothing
                ? gift =>
                    gift.Descendants().OfType<Button>().Single(button => button.Name == "collect").OnClick = gift.Close
                : null
        );
        var collected = EventControl.instance.Court.collectReward[0] == 1;
        var empty = walk.Faults.Where(fault => fault.EndsWith("the reward taken by \"collect\" grants nothing"));
        Assert.True(grantsNothing ? empty.Any() : collected && !empty.Any(), string.Join("\n", walk.Faults));
    }

    /// <summary>
    /// The court's gift is put off once by its own close, which offers it again with the next map, where the walk
    /// collects it: a close that does nothing fails the walk, and the gift is collected all the same.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWalkPutsOffTheCourtsGiftByItsCloseOnceAndCollectsItStill(bool isDead)
    {
        using var game = PlayedSave.Of("court").Launch(WithTheFirstGiftDue());
        var walk = WalkedWithTheGift(
            game,
            isDead ? gift => gift.Descendants().OfType<Dialog>().Single().CloseButton!.OnClick = () => { } : null
        );
        var dead = walk.Faults.Where(fault => fault.StartsWith("after \"close\"") && fault.EndsWith("when tapped"));
        Assert.True(isDead == dead.Any(), string.Join("\n", walk.Faults));
        Assert.Equal(1, EventControl.instance.Court.collectReward[0]);
    }

    /// <summary>The walk of the court's save, each gift's popup changed as it shows where a change is given.</summary>
    static ScreenWalk WalkedWithTheGift(TestGame game, Action<RewardFoodCourtUI>? change)
    {
        if (change is not null)
            game.Stepped += () =>
            {
                foreach (var gift in game.Shown<RewardFoodCourtUI>())
                    change(gift);
            };
        var walk = new ScreenWalk(game);
        walk.Walk();
        return walk;
    }

    /// <summary>The court's save, as a record that lost what was collected has it: its first gift is due.</summary>
    static Dictionary<string, object> WithTheFirstGiftDue() => WithTheCourt(court => court["collectReward"]![0] = 0);

    /// <summary>The court's save, its record changed as given.</summary>
    static Dictionary<string, object> WithTheCourt(Action<System.Text.Json.Nodes.JsonNode> change)
    {
        var values = new Dictionary<string, object>(PlayedSave.Of("court").Values);
        var court = System.Text.Json.Nodes.JsonNode.Parse((string)values[StoreKey.FoodCourt])!;
        change(court);
        values[StoreKey.FoodCourt] = court.ToJsonString();
        return values;
    }

    /// <summary>
    /// A level of the court won beyond the save makes the next gift due: the walk collects it as it opens, which
    /// rightly takes its box off the court's map, though the unspoiled walk tapped the box there.
    /// </summary>
    [Fact]
    public void AGiftThatTheWalkCollectsIsRightlyGoneFromTheCourtsMap()
    {
        var save = PlayedSave.Of("court");
        using var game = save.Launch(
            WithTheCourt(court =>
            {
                var levels = court["restInfoFoodCourts"]![0]!["listLevel"]!;
                levels[4] = levels[4]!.GetValue<int>() + 1;
            })
        );
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Equal(1, EventControl.instance.Court.collectReward[1]);
        Assert.Empty(UnspoiledReach.MissedBy(save, walk, [StoreKey.FoodCourt]));
    }

    /// <summary>
    /// A box due on the lorry's route is a claim: one that the unspoiled walk opened, and that a spoiled walk finds
    /// passed over to the next, still shut, is a prize kept from the player.
    /// </summary>
    [Fact]
    public void TheWalkFailsOnALorryBoxDueThatASpoiledWalkNeverShows()
    {
        var save = PlayedSave.Of("lorry");
        var granted = UnspoiledWalk.Of(save).ClaimsGranted;
        using var game = save.Launch();
        EventControl.instance.Lorry.indexLimit++;
        var walk = new ScreenWalk(game);
        walk.Walk();
        var box = ScreenWalk.Claim("box", nameof(SLMFoodLorry));
        Assert.Contains(box, granted);
        Assert.Equal(
            [$"{box} is not shown on its screen, which the unspoiled walk granted"],
            walk.ClaimsKeptFrom(granted, [])
        );
    }

    static int LorryLevel(string held) =>
        held == "past its last level" ? LorryRoute.limitLevels[^1].maxLevel + 1 : LorryRoute.LevelsInASegment;

    static int CourtState(string held) => held == "every level won" ? RestInfoFoodCourt.Done : RestInfoFoodCourt.Locked;
}
