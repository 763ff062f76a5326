using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public class LevelEventScheduleTests
{
    static int Live => EventGameplayManager.instance.CheckEventManager();

    [Theory]
    [InlineData("2024-01-01", LevelEvent.Spin, 2)]
    [InlineData("2024-01-04", LevelEvent.Sugar, 1)]
    [InlineData("2024-01-05", LevelEvent.Vizi, 2)]
    [InlineData("2024-01-07", LevelEvent.None, 1)]
    [InlineData("2024-03-25", LevelEvent.Spin, 2)]
    [InlineData("2023-01-02", LevelEvent.Sugar, 2)]
    public void TheCalendarFollowsTheWeekAndTheDay(string day, int kind, int days) =>
        Assert.Equal((kind, days), EventCalendar.On(DateTime.Parse(day)));

    [Theory]
    [InlineData(16, "1", true, LevelEvent.Vizi)]
    [InlineData(15, "1", true, LevelEvent.None)]
    [InlineData(16, "2", true, LevelEvent.None)]
    [InlineData(16, "1", false, LevelEvent.None)]
    public void EventsNeedTheLevelTheSettingAndANetwork(int level, string setting, bool isOnline, int live)
    {
        using var game = new TestGame().WithShippedEvents().Progress(level);
        game.StandIns.RemoteSettings.Values["enableEvent"] = setting;
        game.Start().StandIns.Device.HasNetwork = isOnline;
        Assert.Equal(live, Live);
    }

    [Fact]
    public void AnEndedEventLastsTheRunAndTheNextWheelKeepsItsPlan()
    {
        using var game = new TestGame().Progress(22).WithLevelEvent(LevelEvent.Sugar).Start();
        new DataEventGameSpin
        {
            indexSpin = 2,
            countWin = 3,
            indexJackPot = 1,
            nextTimeCanJackpot = 30,
            countTimeNoJackPot = 9,
        }.Save();
        game.MoveClock(TimeSpan.FromDays(2));
        Assert.Equal(LevelEvent.Sugar, Live);
        Assert.Equal("00:00:00", LevelEventTimer.Format(EventGameplayManager.instance.GetEndTime()));

        game.Restart();
        var wheel = DataEventGameSpin.Load();
        Assert.Equal((LevelEvent.Spin, false), (Live, EventGameplayManager.instance.CheckFirstOpen()));
        var plan = (wheel.indexJackPot, wheel.nextTimeCanJackpot, wheel.countTimeNoJackPot);
        Assert.Equal((0, 0, (1, 30, 9)), (wheel.indexSpin, wheel.countWin, plan));
    }

    /// <summary>
    /// The record's ticks of its end, spoiled: one past the calendar cannot be read and draws the day's event; one
    /// years ahead would keep the event for ever, and is brought within the longest event.
    /// </summary>
    [Theory]
    [InlineData(3155378976000000000, LevelEvent.Vizi)]
    [InlineData(3155377248000000000, LevelEvent.Sugar)]
    public void AnEndNoEventReachesIsRepairedOnce(long ticks, int live)
    {
        using var game = new TestGame().Progress(22).WithLevelEvent(LevelEvent.Sugar).Start();
        var stored = game.Store.GetString(StoreKey.LevelEvent);
        game.Store.SetString(StoreKey.LevelEvent, Regex.Replace(stored, "\"EndDate\":\\d+", $"\"EndDate\":{ticks}"));
        game.Restart();
        Assert.Equal(live, Live);
        Assert.InRange(EventGameplayManager.instance.GetEndTime(), TimeSpan.FromHours(1), TimeSpan.FromDays(2));

        game.Restart();
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.LevelEvent);
    }

    /// <summary>
    /// A kind of event that the game does not know would run no event for the rest of its turn: it reads as the
    /// calendar's event for the day, and keeps its end. No event, as on a Sunday, is a kind the game knows.
    /// </summary>
    [Theory]
    [InlineData(-5, LevelEvent.Vizi)]
    [InlineData(3, LevelEvent.Vizi)]
    [InlineData(987654321, LevelEvent.Vizi)]
    [InlineData(LevelEvent.None, LevelEvent.None)]
    public void AnEventOfNoKnownKindIsTheCalendarsOnce(int kind, int live)
    {
        using var game = new TestGame().Progress(22).WithLevelEvent(LevelEvent.Sugar).Start();
        var end = EventGameplayManager.instance.dataEventGame.endDate.Read();
        var stored = game.Store.GetString(StoreKey.LevelEvent);
        game.Store.SetString(StoreKey.LevelEvent, Regex.Replace(stored, "\"typeEvent\":\\d+", $"\"typeEvent\":{kind}"));
        game.Restart();
        Assert.Equal((live, end), (Live, EventGameplayManager.instance.dataEventGame.endDate.Read()));

        game.Restart();
        Assert.Equal(kind == live ? 0 : 1, game.Log.Repairs.Count(repair => repair.Key == StoreKey.LevelEvent));
    }

    /// <summary>
    /// A spin or a cake's box falls due at a level's result and is taken on leaving it, so a game closed there holds it
    /// due past its event's end. The next event of its own kind starts its record afresh: what was due is given then,
    /// unseen, and logged once; the wheel spins as it would have, here onto its planned jackpot. An event of another
    /// kind between them keeps it owed, and one still running leaves it to its next result.
    /// </summary>
    [Theory]
    [InlineData(LevelEvent.Sugar, 1, 3, 7, 20, false)]
    [InlineData(LevelEvent.Sugar, 1, 3, 3, 0, true)]
    [InlineData(LevelEvent.Sugar, 1, 3, 0, 0, true)]
    [InlineData(LevelEvent.Sugar, 1, 2, 7, 0, false)]
    [InlineData(LevelEvent.Spin, 1, 2, 3, 300, false)]
    [InlineData(LevelEvent.Spin, 1, 2, 0, 0, true)]
    [InlineData(LevelEvent.Spin, 1, 1, 3, 0, false)]
    public void APrizeDueAsItsEventEndsIsGivenWhenTheNextOfItsKindBegins(
        int kind,
        int step,
        int wins,
        int days,
        int gems,
        bool isStillDue
    )
    {
        using var game = new TestGame().Progress(22).WithLevelEvent(kind, hours: 5);
        if (kind == LevelEvent.Sugar)
            new DataEventGameSugar { indexCake = step, countWin = wins }.Save();
        else
            SaveWheelAtItsJackpot(step, wins);
        var before = game.Start().Store.GetInt(StoreKey.Gems);

        game.MoveClock(TimeSpan.FromDays(days)).Restart().Restart();

        Assert.Equal(before + gems, game.Store.GetInt(StoreKey.Gems));
        Assert.Equal(isStillDue, IsDue(kind));
        Assert.Equal(gems > 0 ? 1 : 0, game.Log.Repairs.Count(repair => repair.Line.Contains("was due")));
    }

    /// <summary>
    /// An event's record that cannot be read draws the day's event, here another kind, while the wheel's run may go on:
    /// the draw leaves the spin due to the next wheel, and gives nothing, here not the jackpot that it would spin.
    /// </summary>
    [Fact]
    public void AnUnreadableEventRecordDrawsAnotherKindAndLeavesTheSpinDue()
    {
        using var game = new TestGame().Progress(22).WithLevelEvent(LevelEvent.Spin, hours: 5);
        SaveWheelAtItsJackpot(level: 1, wins: 2);
        game.Store.SetString(StoreKey.LevelEvent, "[]");
        var before = game.Store.GetInt(StoreKey.Gems);

        game.Start();

        Assert.Equal((LevelEvent.Vizi, before), (Live, game.Store.GetInt(StoreKey.Gems)));
        Assert.True(IsDue(LevelEvent.Spin));
    }

    /// <summary>
    /// The spin due as the wheel ended is given as the next wheel is drawn, and once: the settings that offer it may
    /// come after the start, and the game's records may be loaded again, as the server's copy of the progress from
    /// before the gift may come back, which holds the spin due and the gems without it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpinDueAsTheWheelEndedIsGivenOnceThoughTheSettingsComeLateOrTheRecordsComeBack(bool isRestored)
    {
        using var game = WheelWithItsJackpotDue();
        game.StandIns.RemoteSettings.Values["enableEvent"] = "0";
        var before = game.Start().Store.GetInt(StoreKey.Gems);
        var copy = DataSaveToServer.Pack();

        game.StandIns.RemoteSettings.Values["enableEvent"] = "1";
        RemoteConfigController.instance.Fetch();
        game.Step(3);
        Assert.Equal(LevelEvent.Spin, Live);
        if (isRestored)
            Restore(game, copy);
        DataLevelControl.instance.Init();
        game.Restart();

        Assert.Equal((before + 300, false), (game.Store.GetInt(StoreKey.Gems), IsDue(LevelEvent.Spin)));
    }

    /// <summary>A wheel at its second level with its spin due, to land on its jackpot, once its event ended.</summary>
    static TestGame WheelWithItsJackpotDue()
    {
        var game = new TestGame().Progress(22).WithLevelEvent(LevelEvent.Spin, hours: 5);
        SaveWheelAtItsJackpot(level: 1, wins: 2);
        // The next wheel is the calendar's three days on.
        return game.MoveClock(TimeSpan.FromDays(3));
    }

    /// <summary>A wheel at the level given, with its wins, whose next spin lands on that level's jackpot.</summary>
    static void SaveWheelAtItsJackpot(int level, int wins) =>
        new DataEventGameSpin
        {
            indexSpin = level,
            countWin = wins,
            indexJackPot = level,
            nextTimeCanJackpot = 0,
        }.Save();

    /// <summary>Has the server answer the next load with the copy, which the copy wins.</summary>
    static void Restore(TestGame game, string copy)
    {
        var reply = new DataCallBackFromSever { status = 0, dataSaveToServer = copy };
        game.App.Register<IWeb>(new OneReply("#" + Json.Write(reply)));
        SaveAndLoadDataToSever.instance.CallLoadDataOnSLMAuto();
        game.Step(2);
    }

    sealed class OneReply(string body) : IWeb
    {
        public void Send(ServerRequest request, Action<string> answer) => answer(request.Form is null ? "" : body);
    }

    static bool IsDue(int kind)
    {
        if (kind == LevelEvent.Sugar)
            return DataEventGameSugar.Load().IsBoxDue;
        var wheel = DataEventGameSpin.Load();
        return wheel.countWin >= wheel.Target;
    }

    [Fact]
    public void AnUnreadableWheelStillHasAnEarlyJackpot()
    {
        using var game = new TestGame();
        game.Store.SetString(StoreKey.Wheel, "null");
        EventGameplayManager.CreateEventSpin();
        Assert.InRange(DataEventGameSpin.Load().indexJackPot, 0, 1);
    }
}
