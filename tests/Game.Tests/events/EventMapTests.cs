/*
 * Checks the rules of the two timed map events, mostly with one row of data for each. The usual
 * path starts a game with an event running, opens its scene, pack, intro or level, moves the clock
 * past the end, and checks what stays on screen and where Back leads. The tests of prizes and
 * spoiled records instead put progress or text into storage and restart, since a start is what
 * reads it. The last ones cover the countdown's wording and a game without a kitchen for the
 * events.
 */
namespace Brindlow.Game.Tests;

/// <summary>What the food court and the food lorry share.</summary>
public class EventMapTests
{
    /// <summary>
    /// Has to be longer than a run started by StartWithMapEvent with its default length, or the
    /// events would still be on after the clock moves.
    /// </summary>
    static readonly TimeSpan pastTheEnd = TimeSpan.FromDays(4);

    [Theory]
    [InlineData(MapEvent.FoodCourt, SceneName.FoodCourt, "eventfoodcourt", true)]
    [InlineData(MapEvent.FoodLorry, SceneName.FoodLorry, "eventfoodlory", false)]
    public void ThePackIsSoldOnce(int kind, string scene, string product, bool holdsHearts)
    {
        using var game = new TestGame().StartWithMapEvent(kind).Enter(scene);
        game.Tap("event pack").Tap($"Buy {product}").Tap("Cancel purchase").Wait(1);
        // A cancelled purchase leaves the 50 gems of the start and gives no unlimited hearts.
        Assert.Equal((50, false), (Wallet.Gems, Hearts.IsUnlimited));

        game.CloseEverything().Tap("event pack").Tap($"Buy {product}").ConfirmPurchase().TakeReward();
        // The pack adds 300 gems to the 50, and only the food court's holds hearts.
        Assert.Equal((350, holdsHearts, false), (Wallet.Gems, Hearts.IsUnlimited, game.CanTap("event pack")));
        // The restart shows that the sale was stored, not just remembered by the running game.
        Assert.False(game.Restart().Enter(scene).CanTap("event pack"));
    }

    [Theory]
    [InlineData(MapEvent.FoodCourt, SceneName.FoodCourt, true)]
    [InlineData(MapEvent.FoodLorry, SceneName.FoodLorry, false)]
    public void APackThatExpiresLeavesTheBackKeyWorking(int kind, string scene, bool iconStays)
    {
        using var game = new TestGame().StartWithMapEvent(kind).Enter(scene).Tap("event pack").Wait(1);
        game.MoveClock(pastTheEnd).Wait(0.2);
        // The open pack closes by itself in both events, but the food court keeps an icon that can
        // be tapped.
        Assert.Equal((false, iconStays), (game.Shows<EventPack>(), game.CanTap("event pack")));
        // One Back must reach the map; an entry left behind by the closed pack would use it up.
        game.Back().WaitFor(SceneName.Map(0));
    }

    [Fact]
    public void APurchaseConfirmedAfterThePackHasExpiredIsGranted_AndBlocksNothing()
    {
        using var game = new TestGame().StartWithMapEvent(MapEvent.FoodCourt).Enter(SceneName.FoodCourt);
        // The clock moves while the purchase is still unanswered, so the confirmation reaches a
        // pack that is no longer on sale.
        game.Tap("event pack").Tap("Buy eventfoodcourt").MoveClock(pastTheEnd).Wait(0.5);
        game.ConfirmPurchase().TakeReward();
        Assert.Equal(350, Wallet.Gems);
        game.Back().WaitFor(SceneName.Map(0));
    }

    [Theory]
    [InlineData(MapEvent.FoodCourt, "food-court")]
    [InlineData(MapEvent.FoodLorry, "food-lorry")]
    public void AnIntroThatExpiresGoesWithItsIcon_AndLeavesNoBackEntry(int kind, string icon)
    {
        using var game = new TestGame().StartWithMapEvent(kind).Settled().EnterMap().Wait(1);
        // The first Back on the map brings up the starter pack and the second closes it. With that
        // offer spent, a later Back has only the intro, or the quit question, to act on.
        game.Back().WaitFor("Buy starterpack3");
        Assert.True(game.Back().Tap(icon).Shows<EventIntro>());
        game.MoveClock(pastTheEnd).Wait(0.2);
        Assert.Equal((false, false), (game.Shows<EventIntro>(), game.Shows<EventIcon>()));
        // The quit question comes up only if the expired intro left nothing for Back to close.
        Assert.True(game.Back().Shows<QuitControl>());
    }

    [Theory]
    [InlineData(MapEvent.FoodCourt, "food-court", "close")]
    [InlineData(MapEvent.FoodCourt, "food-court", null)]
    [InlineData(MapEvent.FoodLorry, "food-lorry", "close")]
    [InlineData(MapEvent.FoodLorry, "food-lorry", null)]
    public void AnIntroClosesWithoutASound(int kind, string icon, string? button)
    {
        using var game = new TestGame().StartWithMapEvent(kind).Settled().EnterMap().Wait(1);
        // The starter pack is shown and closed first, so the intro is what closes while sounds are
        // being listened to.
        game.Back().WaitFor("Buy starterpack3").Back().Tap(icon);
        Assert.Equal("", game.HeardClosing(game.Shown<EventIntro>().Single(), button));
    }

    [Theory]
    [InlineData(MapEvent.FoodCourt, SceneName.FoodCourt, "Level 1-1")]
    [InlineData(MapEvent.FoodLorry, SceneName.FoodLorry, "Level 1")]
    public void ALevelThatOutlastsItsEventStillEndsAndLeadsHome(int kind, string scene, string level)
    {
        using var game = new TestGame().StartWithMapEvent(kind).Enter(scene).Tap(level).Tap("play").WaitFor("pause");
        // The clock moves only once "pause" is there, so the event ends in the middle of a level
        // that is already running.
        game.MoveClock(pastTheEnd).EndEventLevel(isWin: true).Tap("continue").WaitFor("goal 0");
        game.Back().Tap("back").WaitForMap();
        Assert.False(game.Shows<EventIcon>());
    }

    /// <summary>
    /// A gift reached or a box whose stretch is won waits to be taken on the event's map, which a game closed first, or
    /// left, never took. Once the run is over, the next run of its kind starts the record afresh: what the last one
    /// held due is given then, unseen, and logged once. Nothing is given where nothing was due.
    /// </summary>
    [Theory]
    [InlineData(MapEvent.FoodCourt, 5, RewardId.Candy, 1)]
    [InlineData(MapEvent.FoodCourt, 10, RewardId.CrazyCombo, 1)]
    [InlineData(MapEvent.FoodCourt, 4, RewardId.Candy, 0)]
    [InlineData(MapEvent.FoodLorry, 3, RewardId.Gems, 3)]
    [InlineData(MapEvent.FoodLorry, 15, RewardId.Gems, 10)]
    [InlineData(MapEvent.FoodLorry, 2, RewardId.Gems, 0)]
    public void APrizeDueAsItsRunEndsIsGivenWhenTheNextRunOfItsKindBegins(int kind, int wins, int prize, int gained)
    {
        // Five hours is short enough for the one-day move below to end this run.
        using var game = new TestGame().StartWithMapEvent(kind, hours: 5);
        var events = EventControl.instance;
        // The court is won level by level, the lorry by setting its fields. There 15 wins give an
        // indexLimit of 14 / 3 = 4 and 3 wins give 2 / 3 = 0, so a stretch just finished is still
        // the current one.
        if (kind == MapEvent.FoodCourt)
        {
            // The quotient picks the slot and the remainder the level in it, so one slot is filled
            // before the next begins.
            foreach (var win in Enumerable.Range(0, wins))
                events.Court.Win(slot: win / RestInfoFoodCourt.Levels, level: win % RestInfoFoodCourt.Levels);
            events.SaveDataFoodCourtEvent();
        }
        else
        {
            (events.Lorry.levelUnlock, events.Lorry.indexLimit) = (wins, Math.Max(0, wins - 1) / 3);
            events.SaveDataFoodLorryEvent();
        }
        // Counted before the new run starts, so the check below measures only what that start
        // gave.
        var owned = Owned(game, prize);

        // The second restart would show a prize that is given or logged again at each start.
        game.MoveClock(TimeSpan.FromDays(1)).WithMapEvent(kind).Restart().Restart();

        // Makes sure the next run is really on; otherwise the rows that expect nothing could pass
        // without testing anything.
        Assert.Equal(kind, EventControl.instance.CheckEventInTime());
        Assert.Equal(owned + gained, Owned(game, prize));
        // One line is logged however much is given: 15 lorry wins bring 10 gems and a single
        // entry.
        Assert.Equal(gained > 0 ? 1 : 0, game.Log.Repairs.Count(repair => repair.Line.Contains("was due")));
    }

    /// <summary>
    /// A map event's record stored as an empty text during its run, as no record is written, is one spoiled: it is
    /// logged once and put right as one that cannot be read is, never made afresh unseen as one never written.
    /// </summary>
    [Theory]
    [InlineData(MapEvent.FoodCourt, StoreKey.FoodCourt)]
    [InlineData(MapEvent.FoodLorry, StoreKey.FoodLorry)]
    public void ARecordStoredEmptyInItsRunIsRepairedAsOneThatCannotBeRead(int kind, string key)
    {
        // Plays a whole game of its own: starts the run, overwrites its record, restarts, and
        // answers what the store holds afterwards.
        string RecordAfterAStartWith(string held, int repairs)
        {
            using var game = new TestGame().Progress(22).WithMapEvent(kind).Start();
            game.Store.SetString(key, held);
            game.Restart();
            Assert.Equal(repairs, game.Log.Repairs.Count(repair => repair.Key == key));
            return game.Store.GetString(key);
        }

        // The two repaired records are compared with each other, so the test need not spell out
        // what a repaired record looks like.
        Assert.Equal(RecordAfterAStartWith("}nonsense[", repairs: 1), RecordAfterAStartWith("", repairs: 1));
    }

    /// <summary>
    /// Gems are counted in the wallet, other rewards in the store under their row's idItem.
    /// </summary>
    static long Owned(TestGame game, int rewardId) =>
        rewardId == RewardId.Gems ? Wallet.Gems : game.Store.GetInt(RewardId.RowOf(rewardId)?.idItem ?? "");

    [Theory]
    [InlineData(25 * 3600 + 5, "01:01:00:05", "1d1h")]
    [InlineData(24 * 3600 - 1, "23:59:59", "23h59m")]
    [InlineData(725, "00:12:05", "12m5s")]
    public void TheTimeLeftDropsItsLargestUnit(int seconds, string clock, string brief)
    {
        var left = TimeSpan.FromSeconds(seconds);
        // 90005 seconds are 1 day, 1 hour and 5 seconds: the clock shows days only when there are
        // some, but keeps zero hours, while the brief form stops after two units and loses the 5
        // seconds.
        Assert.Equal((clock, brief), (EventTime.Clock(left), EventTime.Brief(left)));
    }

    [Theory]
    [InlineData(MapEvent.FoodCourt, "food-court")]
    [InlineData(MapEvent.FoodLorry, "food-lorry")]
    public void WithoutAKitchenForTheEventsTheMapOpensWithoutThem(int kind, string icon)
    {
        // An empty list still parses, so the kitchen is missing rather than unreadable. Declared
        // before the game, the copy is disposed after it.
        using var broken = new ContentCopy(EventKitchen.File, _ => "[]");
        using var game = new TestGame(content: broken.Content).WithMapEvent(kind).Progress(22).Settled().EnterMap();

        // Pop-ups are given time to appear and are then closed, so an icon that cannot be tapped
        // is absent and not merely covered.
        game.Wait(2).CloseEverything();

        Assert.False(game.CanTap(icon));
        Assert.Single(game.Log, line => line.Contains("the events need a restaurant"));
    }
}
