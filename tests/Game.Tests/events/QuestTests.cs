/*
 * Plays the map's quest through its whole life: wins in a row raise a stored streak, chests wait
 * on the way, and a chest can be claimed, played past or lost with the streak. Most tests seed a
 * streak with OnMapWith, which saves the record before the map opens, then act by button name.
 * They read the outcome from Events.LiveQuest, the popups on show and the rewards offered. Events
 * and the popup helpers go through static instances, so a game has to be running before they are
 * used.
 */
using static Brindlow.Game.Tests.EventPlay;

namespace Brindlow.Game.Tests;

public class QuestTests
{
    static EventControl Events => EventControl.instance;

    /// <param name="keep">The chests played past; by default those that the streak has gone beyond.</param>
    static TestGame OnMapWith(int wins, double hours = 72, bool[]? keep = null)
    {
        var game = Player().WithMapEvent(MapEvent.Quest, hours);
        // The default flags use a strict comparison, so a chest just reached is still on offer: 5
        // wins give [false, false], 7 give [true, false] and 12 give [true, true].
        game.Store.Save(
            StoreKey.Quest,
            new DataConsecutiveEvent { countConsecutive = wins, keep = keep ?? [wins > 5, wins > 10] }
        );
        return game.Settled().EnterMap().Wait(1);
    }

    /// <summary>
    /// Addition binds tighter than ??, so a null QuestLevel asks for level 0, not 1, while a
    /// QuestLevel of 6 enters level 7.
    /// </summary>
    static TestGame PlayMarkedLevel(TestGame game) => game.EnterLevel(Events.QuestLevel + 1 ?? 0).WaitFor("pause");

    /// <summary>
    /// Single makes this throw unless exactly one reward popup is on show, and the ids keep the
    /// popup's order, which the assertions compare.
    /// </summary>
    static int[] Offered(TestGame game) =>
        [.. game.Wait(1).Shown<RewardUIControl>().Single().Items.Select(item => item.Id)];

    /// <summary>Every popup of the quest closes in silence, by its buttons and the back key alike.</summary>
    [Theory]
    [InlineData(nameof(ConsecutiveEventQuestControl), "close")]
    [InlineData(nameof(ConsecutiveEventQuestControl), null)]
    [InlineData(nameof(KeepOrEndConsecutiveEvent), "keep_playing")]
    [InlineData(nameof(KeepOrEndConsecutiveEvent), null)]
    [InlineData(nameof(ConfirmEndConsecutive), "keep_playing")]
    [InlineData(nameof(ConfirmEndConsecutive), null)]
    [InlineData(nameof(FullEventConsecutive), "close")]
    [InlineData(nameof(StartOverConsecutiveControl), "start_over")]
    public void TheQuestsPopupsCloseWithoutASound(string popup, string? button)
    {
        using var game = Player().WithMapEvent(MapEvent.Quest).Settled().EnterQuietMap();
        // The run's starter pack has had its turn, so that nothing opens behind.
        SelectLevelControl.iShowStarterPack = true;
        // A null button stands for the back key. The empty string means that nothing was heard
        // while the popup closed.
        Assert.Equal("", game.HeardClosing(Opened(popup), button));
    }

    /// <summary>
    /// The last arm takes every name not listed above it, so a popup added to the theory needs an
    /// arm of its own or the start-over notice is tested in its place.
    /// </summary>
    static QuestPopup Opened(string popup) =>
        popup switch
        {
            nameof(ConsecutiveEventQuestControl) => Opened<ConsecutiveEventQuestControl>(quest => quest.Init()),
            nameof(KeepOrEndConsecutiveEvent) => Opened<KeepOrEndConsecutiveEvent>(choice => choice.Open()),
            nameof(ConfirmEndConsecutive) => Opened<ConfirmEndConsecutive>(confirm => confirm.Open()),
            nameof(FullEventConsecutive) => Opened<FullEventConsecutive>(full => full.Open()),
            _ => Opened<StartOverConsecutiveControl>(notice => notice.Open()),
        };

    static T Opened<T>(Action<T> open)
        where T : QuestPopup, new()
    {
        // The popup is taken from the level selection's instance, so the map must be entered
        // before this runs.
        var popup = SelectLevelControl.instance.PopupOf<T>();
        open(popup);
        return popup;
    }

    [Fact]
    public void FifteenWinsInARowPassTwoChestsAndClaimTheThird()
    {
        using var game = OnMapWith(wins: 0).Tap("play");
        for (var wins = 1; wins <= 15; wins++)
        {
            PlayMarkedLevel(game).WinLevel().Back().WaitForMap();
            // The choice between keeping and ending belongs to wins 5 and 10 only; the fifteenth
            // win must not bring it up, as the third chest is claimed instead.
            Assert.Equal(
                (wins, wins is 5 or 10),
                (Events.LiveQuest?.countConsecutive, game.Shows<KeepOrEndConsecutiveEvent>())
            );
            // Going back from the choice counts as playing on: the next turn of the loop expects
            // the streak to rise to 6 or 11.
            if (wins is 5 or 10)
                game.Back();
            // Fifteen wins can outrun the levels there are, so the limit is raised whenever no
            // next level is left to play.
            if (DataLevelControl.instance.GetNextLevelMax() == DataLevelControl.NoLevel)
                DataLevelControl.instance.levelSave.indexLimit++;
        }
        Assert.Equal([3, 4, 7, 9, 12], Offered(game.Tap("claim")));
        // The restart shows that the claim was stored: the unlimited hearts outlast it and the
        // quest's icon stays away.
        game.Restart().Settled().EnterMap().Wait(1);
        Assert.Equal((true, false), (Hearts.IsUnlimited, game.Shows<IconConsecuntiveControl>()));
    }

    /// <summary>Only a chest reached can be played past: one marked so before the streak reaches it is offered there.</summary>
    [Fact]
    public void AChestMarkedPlayedPastBeforeItIsReachedIsOfferedThere()
    {
        // Four wins with the first flag already set leave one win to the chest at five, where the
        // early flag must not hide the choice.
        using var game = OnMapWith(wins: 4, keep: [true, false]).Tap("play");
        PlayMarkedLevel(game).WinLevel().Back().WaitForMap();
        Assert.True(game.Shows<KeepOrEndConsecutiveEvent>());
    }

    [Theory]
    [InlineData(14, 15)]
    [InlineData(15, 15)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void AWinCountsUpToTheGoalAndNoFurther(int before, int after)
    {
        // At 14 the win counts, at 15 it does not. A count already past the goal is left alone, so
        // int.MaxValue neither drops to 15 nor wraps to a negative number.
        var quest = new DataConsecutiveEvent { countConsecutive = before };
        quest.Win();
        Assert.Equal(after, quest.countConsecutive);
    }

    [Fact]
    public void EndingAtAChestGrantsItAndClosesTheQuest()
    {
        // The first tap answers the choice at the chest and the second the confirmation that
        // follows, which the wait gives time to open.
        using var game = OnMapWith(wins: 5).Tap("end_event").Wait(1).Tap("end_event");
        Assert.Equal([RewardId.CrazyCombo], Offered(game));
        Assert.Equal((MapEvent.None, false), (Events.CheckEventGetResult(), game.Shows<IconConsecuntiveControl>()));
    }

    [Fact]
    public void ALossEmptiesTheStreakAndTheMapSaysSoOnce()
    {
        using var game = OnMapWith(wins: 14).Back();
        // The first close is taken back with keep_playing, so the streak is given up only by the
        // second close and quit.
        PlayMarkedLevel(game).RunOutOfTime().Tap("close").Tap("keep_playing").Wait(0.5).Tap("close").Tap("quit");
        // Tapping start_over needs the notice to be there the first time; entering the map again
        // then shows that it does not return.
        game.Wait(1).Back().WaitForMap().Tap("start_over").Settled().EnterMap().Wait(1);
        Assert.False(game.Shows<StartOverConsecutiveControl>());
        // A missing quest would give null for both values and fail here, so the quest must still
        // be live, with its streak and its chest flags emptied.
        Assert.Equal((0, false), (Events.LiveQuest?.countConsecutive, Events.LiveQuest?.keep.Contains(true)));
    }

    [Fact]
    public void AnotherLevelCanBeLeftWithoutHarm()
    {
        using var game = OnMapWith(wins: 3).Back().EnterLevel(3).WaitFor("pause").AskToQuit().WaitForMap();
        Assert.Equal(3, Events.LiveQuest?.countConsecutive);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(12, true)]
    public void AtTheEndThePopupHidesAndOnlyAChestKeepsTheButton(int wins, bool hasChest)
    {
        // Half an hour is left and the clock moves a whole one, so the quest ends while the map is
        // open.
        using var game = OnMapWith(wins, hours: 0.5).MoveClock(TimeSpan.FromHours(1)).Wait(1.5);
        // An empty back stack shows that no popup is left open. Four wins have reached no chest,
        // while twelve still hold the second one although it was played past.
        Assert.Equal((0, hasChest), (SceneController.Current.actionBack.Count, game.CanTap("quest")));
        if (hasChest)
            Assert.Equal([4, 7, 6], Offered(game.Tap("quest")));
    }

    /// <summary>
    /// A streak held as a fraction has certainly reached only the win below it: one short of a chest has none, and the
    /// streak is stored whole.
    /// </summary>
    [Fact]
    public void AFractionalStreakIsTheWinBelowAndHasNoChestShortOfIt()
    {
        using var game = Player().WithMapEvent(MapEvent.Quest);
        game.Store.Save(StoreKey.Quest, new DataConsecutiveEvent { countConsecutive = 4 });
        var stored = game.Store.GetString(StoreKey.Quest);
        // The replacement needs this exact text, comma included, so the count must be written
        // without spaces and must not be the record's last field.
        game.Store.SetString(StoreKey.Quest, stored.Replace("\"countConsecutive\":4,", "\"countConsecutive\":4.5,"));
        game.Settled();
        // 4.5 is cut to 4 and not rounded to 5, which would have earned the first chest.
        Assert.Equal((4, null), (Events.LiveQuest?.countConsecutive, Events.LiveQuest?.Chest));
        Assert.Equal(stored, game.Store.GetString(StoreKey.Quest));
    }

    [Fact]
    public void ThePopupCountsToTheEndOfTheQuestThatIsStillAdopted()
    {
        // Another event takes the map's place before the restart, yet the countdown must follow
        // the adopted quest: 5h30m less the moments played reads 5h29m.
        using var game = OnMapWith(wins: 7, hours: 5.5).WithMapEvent(MapEvent.FoodCourt).Restart();
        game.Settled().EnterMap().Wait(1);
        Assert.Equal(
            "5h29m",
            game.Shown<ConsecutiveEventQuestControl>().Single().Descendants().OfType<Countdown>().Single().Text
        );
    }
}
