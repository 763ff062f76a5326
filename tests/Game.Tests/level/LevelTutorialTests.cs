/*
 * Checks the scripted lessons that open certain levels: that they play to their end, can be
 * skipped or cut short, and are left out when the level cannot support them. Begin starts a level
 * with its lesson still due and returns once the script runs. The tests then tap the highlighted
 * spot, "tutorial", or beside it, "tutorial outside". Most end in AssertPlayGoesOn, since a lesson
 * holds back the spawner and has to release it. The store key of a lesson tells whether, or how
 * far, it was completed.
 */
using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public class LevelTutorialTests
{
    static GameManager Level => GameManager.instance;

    /// <param name="ready">The dish that the lesson leaves on a counter, for its customer.</param>
    [Theory]
    [InlineData(1, "tutorial", 2, 2, null)]
    [InlineData(8, "tutorial_res1_w1", 1, 0, "donut_strawberry_sprinkles")]
    [InlineData(10, "tutorial", 2, 3, null)]
    [InlineData(16, "tutorial2", 1, 0, "burger_patty")]
    [InlineData(17, "firstcandy", 1, 0, null)]
    [InlineData(18, "tutorial3", 1, 0, "greens_steak")]
    [InlineData(23, "tutorial4", 1, 0, "greens_steak_sauce")]
    [InlineData(24, "firstcupcake", 1, 0, null)]
    [InlineData(25, "tutorial5", 1, 0, null)]
    public void AScriptPlaysToItsEndOnTheRealContent(int level, string key, int value, int served, string? ready)
    {
        using var game = Begin(level, key);
        // The number of steps differs between lessons, so the loop follows the script's own state.
        while (Level.tutorials.IsScriptRunning)
            game.Tap("tutorial").Wait(0.1);

        // Each serve plays one sound, so counting the sounds counts the dishes served during the
        // lesson.
        Assert.Equal((value, served), (game.Store.GetInt(key), game.Sounds.Count(sound => sound == "serve")));
        // A null means that the lesson leaves no dish behind. Otherwise the dish must also be
        // wanted, or its customer could not be served with it.
        Assert.True(ready is null || game.Shown<ServingPlace>().Any(place => place.nameId == ready && place.IsWanted));
        AssertPlayGoesOn(game);
    }

    [Theory]
    [InlineData(1, "tutorial")]
    [InlineData(10, "tutorial")]
    [InlineData(17, "firstcandy")]
    public void ALessonThatSeatsMoreCustomersThanThePlayerChoseIsLeftOut(int level, string key)
    {
        using var game = new TestGame().Progress(level).Start();
        // A key of 0 makes the lesson due, so that only the lack of customers can keep it away.
        game.Store.SetInt(key, 0);
        game.Store.SetInt(StoreKey.Candy, 1);
        // One chosen customer is too few for these lessons. The choice must be made before the
        // level is entered.
        DataUserControl.instance.listSelect.stringList = ["lumbrec"];

        game.EnterLevel(level).Wait(3);

        Assert.Equal((false, 1f), (Level.tutorials.IsScriptRunning, game.App.Time.Scale));
        Assert.Single(game.Log, line => line.Contains($"The lesson of level {level} is left out"));
    }

    /// <summary>
    /// The stored value tells how far the lesson had got. On level 1, two steps and an immediate
    /// skip leave 1, while a wait of 4.5 seconds before the skip leaves 2.
    /// </summary>
    [Theory]
    [InlineData(1, "tutorial", 1, 1)]
    [InlineData(1, "tutorial", 2, 1)]
    [InlineData(1, "tutorial", 2, 2, 4.5)]
    [InlineData(10, "tutorial", 1, 0)]
    [InlineData(17, "firstcandy", 0, 1)]
    [InlineData(24, "firstcupcake", 0, 1)]
    public void TapsBesideTheHighlightSkipAScript(int level, string key, int stepsTaken, int value, double waited = 0)
    {
        using var game = Begin(level, key);
        for (var step = 0; step < stepsTaken; step++)
            game.Tap("tutorial");
        game.Wait(waited);
        // Up to three taps may be needed, and the loop stops as soon as the script ends, so that
        // no tap lands in the running level.
        for (var tap = 0; tap < 3 && Level.tutorials.IsScriptRunning; tap++)
            game.Tap("tutorial outside");

        Assert.Equal(value, game.Store.GetInt(key));
        AssertPlayGoesOn(game);
    }

    [Fact]
    public void OnlyABubbleThatWaitsForATapShowsTheSignOfIt()
    {
        using var game = new TestGame().EnterLevel(1).WaitFor("tutorial").Wait(0.5);
        // The welcome asks for nothing but a tap, so it shows the sign; the next bubble wants the
        // dough tapped and must not.
        Assert.True(game.ShowsText("Welcome to Brindlow") && ShowsTapCue(game));

        game.Tap("tutorial").Wait(0.5);
        Assert.True(game.ShowsText("Tap the dough") && !ShowsTapCue(game));

        static bool ShowsTapCue(TestGame game) =>
            game.Shown<Picture>().Any(picture => picture.ArtName == "ui/kit/next-cue");
    }

    [Fact]
    public void ThePauseLessonLeavesThePauseOpen()
    {
        using var game = Begin(22, "firstpause").Tap("tutorial").Tap("tutorial").Wait(1);
        Assert.Equal((true, 0f), (game.Shows<PauseControl>(), game.App.Time.Scale));
        // The pause holds time at 0, so it has to be closed before play can be seen to go on.
        AssertPlayGoesOn(game.Tap("continue").Wait(0.5));
    }

    [Fact]
    public void ABoosterIsExplainedOnlyAfterTheScript()
    {
        const string key = "turotiralboost0";
        using var game = Begin(
            16,
            "tutorial2",
            started =>
            {
                // The booster is active from the start, so its explanation is due while the script
                // is running.
                DataPlayScenes.listBoots[Booster.BurnProofer] = 1;
                started.Store.SetInt(key, 0);
            }
        );
        // Two steps in, the script still has the overlay, and even after 2 seconds the booster
        // must not have been explained.
        Assert.Equal(0, game.Tap("tutorial").Tap("tutorial").Wait(2).Store.GetInt(key));
        Assert.Equal(1, game.Tap("tutorial").Wait(0.5).Store.GetInt(key));
        // The last tap closes the explanation, without which the overlay would still be visible.
        AssertPlayGoesOn(game.Tap("tutorial"));
    }

    [Fact]
    public void FoodThatBurnsUnderThePointerLeavesTheScriptOnTheOverlay()
    {
        using var game = Begin(16, "tutorial2", started => started.Store.SetInt("tutorialfire", 0));
        var pan = Level.kitchenManager.kitchenFires[0].slots[0];
        // The burn hint is due as well, but the script is pointing at that same pan. The last tap
        // must finish the script.
        game.Tap("tutorial").Tap("tutorial").WaitUntil(() => pan.foodState == FoodState.fire).Wait(1).Tap("tutorial");
        // The script counts as done and the burn hint as not yet shown, so the hint did not take
        // over the overlay.
        Assert.Equal((1, 0), (game.Store.GetInt("tutorial2"), game.Store.GetInt("tutorialfire")));
        AssertPlayGoesOn(game);
    }

    [Fact]
    public void ThePauseCoversAPointer()
    {
        using var game = Begin(16, "tutorial2").Tap("pause").Wait(1);
        // The smaller depth lies underneath, so the pause covers the pointer.
        Assert.True(Level.tutorialControl.Depth < Level.pauseControl.Depth);
        game.Tap("continue").Tap("tutorial");
        Assert.Single(Level.listCharOder);
    }

    [Fact]
    public void ASecondChanceInTheMiddleOfAScriptStartsTheSpawner()
    {
        using var game = Begin(16, "tutorial2");
        // The offer is opened directly, without a real loss, to catch the script halfway.
        Level.notiEndGame.Init(LossReason.RuleBroken);
        game.Store.SetInt("firsttimeendgame0", 1);
        game.Tap("use").WaitUntil(() => Level.listCharOder.Count > 0);
        // A lesson that was cut short is not stored as seen.
        Assert.Equal((false, 0), (Level.tutorials.IsScriptRunning, game.Store.GetInt("tutorial2")));
    }

    /// <summary>The offer cuts the script short, and with nothing left its spawner stops: the continue must restart it.</summary>
    [Theory]
    [InlineData(TypeLevel1.countOder, StoreKey.ThreeCustomers, 3)]
    [InlineData(TypeLevel1.time, StoreKey.ThirtySeconds, 30)]
    public void AContinueTakenInTheMiddleOfAScriptResumesTheLevel(TypeLevel1 limit, string item, int added)
    {
        // Entry 15 is level 16. Its limit is changed before the level is entered, so the level
        // starts with the new one.
        using var game = Begin(
            16,
            "tutorial2",
            started => DataLevelControl.instance.CurrentWorld.listBaseMaps[15].baseMap[0].typeLevel1 = limit
        );
        // The reason has to suit the limit, as it decides which item the offer takes.
        var reason = limit == TypeLevel1.time ? LossReason.OutOfTime : LossReason.OutOfCustomers;
        // Marks the explanations of a first loss as seen, so that "use" can be tapped at once.
        foreach (var lesson in new[] { "losefirsttime", $"firsttimeendgame{(int)reason}" })
            game.Store.SetInt(lesson, 1);
        game.Store.SetInt(item, 1);
        // As at a real loss: nothing is left, so the spawner that the abandoned script starts stops at once.
        Level.curType1 = Level.countValueViewT1 = 0;
        Level.notiEndGame.Init(reason);
        game.Tap("use");
        // The one item is spent, and the limit goes from 0 to exactly what was added, 3 customers
        // or 30 seconds.
        Assert.Equal(
            (false, 0, added),
            (Level.tutorials.IsScriptRunning, game.Store.GetInt(item), Level.countValueViewT1)
        );

        // The lesson may already have seated someone, so only a rise above this number proves that
        // the spawner runs again.
        var seated = Level.listCharOder.Count;
        // One spawn delay and 2 seconds more give the next customer time to come in.
        game.Wait(Level.baseMap.timeDelaySpawn + 2);
        Assert.True(Level.listCharOder.Count > seated, "Nobody came in after the continue.");
        Assert.Equal((1f, 0), (game.App.Time.Scale, game.Store.GetInt("tutorial2")));
    }

    /// <param name="slotsOnly">The holder stays, without the slots that the lesson taps.</param>
    [Theory]
    [InlineData(18, "tutorial3", "kitchens/grill.json", "greens", false)]
    [InlineData(1, "tutorial", "kitchens/donuts.json", "fryer", true)]
    public void AKitchenThatLacksWhatItsLessonReachesPlaysTheLevelWithoutIt(
        int level,
        string key,
        string file,
        string holder,
        bool slotsOnly
    )
    {
        // Removes either the whole holder or only its slots, so the lesson must look for both
        // before it starts.
        using var broken = new ContentCopy(
            file,
            text => slotsOnly ? MendCheckTests.WithoutSlots(text, holder) : MendCheckTests.WithoutHolder(text, holder)
        );
        using var game = new TestGame(content: broken.Content).Progress(level).Start();
        game.Store.SetInt(key, 0);
        game.EnterLevel(level).WaitUntil(() => Level.listCharOder.Count > 0, "a customer");

        Assert.Equal((false, 1f), (Level.tutorials.IsScriptRunning, game.App.Time.Scale));
    }

    [Fact]
    public void ALevelWithFewerOrdersThanItsLessonSeatsPlaysWithoutIt()
    {
        // The map has a single order, fewer than the lesson of level 10 seats. The limit is by
        // time, so it is the list of orders that falls short.
        using var game = Donuts.Play(
            Donuts.OneIceCream with
            {
                level = 10,
                typeLevel1 = TypeLevel1.time,
                valueType1 = 60,
            }
        );
        game.Wait(3);

        Assert.Equal((false, 1f), (Level.tutorials.IsScriptRunning, game.App.Time.Scale));
        Assert.Single(game.Log, line => line.Contains("The lesson of level 10 is left out"));
    }

    /// <summary>The key that lets each scripted level start its lesson.</summary>
    static readonly Dictionary<(int World, int Level), string> lessonKeys = new()
    {
        [(0, 1)] = "tutorial",
        [(0, 8)] = "tutorial_res1_w1",
        [(0, 10)] = "tutorial",
        [(0, 16)] = "tutorial2",
        [(0, 17)] = "firstcandy",
        [(0, 18)] = "tutorial3",
        [(0, 23)] = "tutorial4",
        [(0, 24)] = "firstcupcake",
        [(0, 25)] = "tutorial5",
        [(4, 1)] = "tutoriall1_w5",
        [(4, 11)] = "tutoriall11_w5",
        [(4, 15)] = "tutoriall14_w5",
        [(4, 41)] = "tutoriall41_w5",
        [(4, 81)] = "tutoriall81_w5",
    };

    /// <summary>
    /// Takes its cases from the table itself, so a level added there is tested too. It also needs
    /// an entry in lessonKeys, or the lookup throws.
    /// </summary>
    public static IEnumerable<object[]> ScriptedLevels =>
        ScriptNeeds.Scripted.Select(needs => new object[] { needs.World, needs.Level });

    /// <summary>
    /// The kitchen keeps only as many holders of each family as the table says that the lesson reaches, and none of
    /// the families that it leaves out, so a lesson that reaches further than its table fails here.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScriptedLevels))]
    public void ALessonReachesNoFurtherThanItsTableSays(int world, int level)
    {
        var needs = ScriptNeeds.Of(world, level)!;
        var plan = Worlds.Plans(TestGame.SharedContent)[world];
        // Ranges count levels from 0, hence level - 1: level 8 belongs to the first restaurant
        // with a range that ends at 7 or later.
        var kitchen = plan
            .Restaurants.First(restaurant => restaurant.Ranges.Any(range => range[1] >= level - 1))
            .Kitchen;
        using var trimmed = new ContentCopy($"kitchens/{kitchen}.json", text => TrimmedTo(needs, text));
        using var game = new TestGame(content: trimmed.Content).Progress(level, world).Start();
        game.Store.SetInt(lessonKeys[(world, level)], 0);
        // The candy lessons need a candy to hand out; for the others it makes no difference.
        game.Store.SetInt(StoreKey.Candy, 1);
        game.EnterLevel(level).WaitUntil(() => Level.tutorials.IsScriptRunning, "the lesson");

        // The cap of 200 taps turns a lesson that is stuck for want of a holder into a failed
        // check instead of an endless loop.
        for (var taps = 0; taps < 200 && Level.tutorials.IsScriptRunning; taps++)
            game.Tap("tutorial").Wait(0.1);

        Assert.False(Level.tutorials.IsScriptRunning);
    }

    /// <summary>
    /// Walks the holders in file order and keeps the first ones of each family up to its count. If
    /// a family needs 2, the third holder of it is removed.
    /// </summary>
    static string TrimmedTo(ScriptNeeds needs, string kitchen)
    {
        var root = JsonNode.Parse(kitchen)!;
        var holders = root["holders"]!.AsArray();
        var kept = needs.Counts.ToDictionary(need => need.Family, _ => 0);
        // Loops over a copy, because holders are removed from the array on the way.
        foreach (var holder in holders.ToList())
        {
            // The class name is resolved as the game's own plan does it. A name without a type
            // matches no family, so its holder is removed.
            var type = new HolderPlan { Class = (string)holder!["class"]! }.Type;
            var families = needs.Counts.Where(need => type?.IsAssignableTo(need.Family) == true).ToList();
            // A holder can belong to several families through inheritance. It stays only if all of
            // them have room, and then counts towards each.
            if (families.Count == 0 || families.Any(need => kept[need.Family] >= need.Count))
                holders.Remove(holder);
            else
                families.ForEach(need => kept[need.Family]++);
        }
        return root.ToJsonString();
    }

    /// <summary>
    /// The lesson's key is set to 0 to make it due, and a candy is put in stock. prepare runs after
    /// both, so it can override them, and before the level is entered, so its changes take effect
    /// there.
    /// </summary>
    static TestGame Begin(int level, string key, Action<TestGame>? prepare = null)
    {
        var game = new TestGame().Progress(level).Start();
        game.Store.SetInt(key, 0);
        game.Store.SetInt(StoreKey.Candy, 1);
        prepare?.Invoke(game);
        return game.EnterLevel(level).WaitUntil(() => Level.tutorials.IsScriptRunning);
    }

    static void AssertPlayGoesOn(TestGame game)
    {
        // curType1 is what remains of the level's limit. It goes down only while the level is
        // really running, so a fall within 10 seconds shows that the script has let go.
        var waiting = Level.curType1;
        game.Wait(10);
        Assert.Equal((1f, false), (game.App.Time.Scale, Level.tutorialControl.Visible));
        Assert.True(Level.curType1 < waiting, "The spawner did not start.");
    }
}
