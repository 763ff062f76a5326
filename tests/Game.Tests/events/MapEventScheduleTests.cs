using System.Text.Json.Nodes;

namespace Brindlow.Game.Tests;

public class MapEventScheduleTests
{
    static EventControl Events => EventControl.instance;

    static TestGame Running(int kind) => new TestGame().Progress(22).WithMapEvent(kind).Start();

    static TestGame FollowedBy(TestGame game, int kind) =>
        game.MoveClock(TimeSpan.FromDays(4)).WithMapEvent(kind).Restart();

    [Fact]
    public void EveryCourtAndLorryOfTheShippedRotaStartsAfresh()
    {
        // The clock's first week is a court's. Each week is launched twice, and the second launch plays on.
        using var game = new TestGame().WithShippedEvents().Progress(22).Start();
        List<(int First, int Then)> weeks = [];
        for (var week = 0; week < 6; week++)
        {
            var first = Events.CheckEventInTime();
            game.MoveClock(TimeSpan.FromHours(1)).Restart();
            var then = Events.CheckEventInTime();
            Assert.True(StartsAfresh(then), $"week {week}");
            MakeProgress(then);
            weeks.Add((first, then));
            game.MoveClock(TimeSpan.FromDays(7) - TimeSpan.FromHours(1)).Restart();
        }
        Assert.Equal(
            [
                (MapEvent.FoodCourt, MapEvent.FoodCourt),
                (MapEvent.FoodLorry, MapEvent.FoodLorry),
                (MapEvent.Quest, MapEvent.Quest),
                (MapEvent.None, MapEvent.FoodCourt),
                (MapEvent.None, MapEvent.FoodLorry),
                (MapEvent.Quest, MapEvent.Quest),
            ],
            weeks
        );
    }

    static bool StartsAfresh(int kind) =>
        kind switch
        {
            MapEvent.FoodCourt => Events.Court is { LevelsDone: 0, IAPPack: false },
            MapEvent.FoodLorry => Events.Lorry is { levelUnlock: 0, buyPack: 0 },
            _ => true,
        };

    static void MakeProgress(int kind)
    {
        if (kind == MapEvent.FoodCourt)
        {
            Events.Court.Win(slot: 0, level: 0);
            Events.Court.IAPPack = true;
            Events.SaveDataFoodCourtEvent();
        }
        if (kind == MapEvent.FoodLorry)
        {
            (Events.Lorry.levelUnlock, Events.Lorry.buyPack) = (4, 1);
            Events.SaveDataFoodLorryEvent();
        }
    }

    [Theory]
    [InlineData(22, 0, -1, MapEvent.None)]
    [InlineData(22, 0, 71.9, MapEvent.FoodCourt)]
    [InlineData(22, 0, 72, MapEvent.None)]
    [InlineData(19, 0, 1, MapEvent.None)]
    [InlineData(1, 1, 1, MapEvent.FoodCourt)]
    public void AnEventIsLiveWithinItsDatesAndFromItsLevel(int level, int world, double hours, int live)
    {
        using var game = new TestGame().Progress(level, world).WithMapEvent(MapEvent.FoodCourt).Start();
        game.MoveClock(TimeSpan.FromHours(hours));
        Assert.Equal(live, Events.CheckEventInTime());
    }

    [Fact]
    public void ProgressIsRenewedOnlyWhenAKindFollowsItself()
    {
        using var game = Running(MapEvent.FoodLorry);
        game.Store.Save(StoreKey.FoodLorry, new DataFoodLorryEvent { levelUnlock = 4 });
        FollowedBy(FollowedBy(game, MapEvent.FoodCourt), MapEvent.FoodLorry);
        Assert.Equal(4, Events.dataFoodLorryEvent?.levelUnlock);

        FollowedBy(game, MapEvent.FoodLorry);
        Assert.Equal(0, Events.dataFoodLorryEvent?.levelUnlock);
    }

    [Theory]
    [InlineData(4, false, MapEvent.FoodCourt)]
    [InlineData(5, false, MapEvent.Quest)]
    [InlineData(5, true, MapEvent.FoodCourt)]
    public void AnUnclaimedChestKeepsItsQuestAdopted(int wins, bool isClosed, int adopted)
    {
        using var game = Running(MapEvent.Quest);
        game.Store.Save(StoreKey.Quest, new DataConsecutiveEvent { countConsecutive = wins });
        Events.dataEventSave.isEnd = isClosed;
        Events.SaveDataEven();
        FollowedBy(game, MapEvent.FoodCourt);
        Assert.Equal(adopted, Events.Adopted.typeEvent);
    }

    [Fact]
    public void AnUnknownKindIsNoEventAndIsReplaced()
    {
        using var game = Running(kind: 7);
        Assert.Equal(MapEvent.None, Events.CheckEventInTime());
        FollowedBy(game, MapEvent.Quest);
        Assert.Equal(MapEvent.Quest, Events.CheckEventInTime());
    }

    [Theory]
    [InlineData("")]
    [InlineData("\"startDate\":\"soon\",")]
    public void AnEventWithoutAStartKeepsItsProgressOverARestart(string start)
    {
        var definition = $$"""{"typeEvent":2,"levelUnlock":0,{{start}}"endDate":"2027-02-01"}""";
        using var game = new TestGame().Progress(22).WithMapEvent(definition).Start();
        game.Store.Save(StoreKey.FoodLorry, new DataFoodLorryEvent { levelUnlock = 4 });
        game.MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal((MapEvent.FoodLorry, 4), (Events.CheckEventInTime(), Events.dataFoodLorryEvent?.levelUnlock));
    }

    /// <summary>
    /// A served start that cannot be read acts as a missing one, and the event begins when it is adopted; that repair
    /// is logged once, however often the definition is read. A missing start is no repair.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("\"startDate\":null,", 0)]
    [InlineData("\"startDate\":\"soon\",", 1)]
    [InlineData("\"startDate\":-5,", 1)]
    [InlineData("\"StartDate\":-5,", 1)]
    public void AServedStartThatCannotBeReadIsAdoptedAsTodayAndLoggedOnce(string start, int logged)
    {
        var definition = $$"""{"typeEvent":2,"levelUnlock":0,{{start}}"endDate":"2027-02-01"}""";
        using var game = new TestGame().Progress(22).WithMapEvent(definition).Start();
        Events.InitData(definition);
        var today = App.Current.Clock.UtcNow.Date;
        Assert.Equal((MapEvent.FoodLorry, today), (Events.CheckEventInTime(), Events.Adopted.Start.Date));
        Assert.Equal(logged, game.Log.Count(line => line.Contains("start cannot be read")));
    }

    /// <summary>A remote event whose end cannot be read would end the running one at once, and renew its record.</summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("3155378976000000001")]
    public void ARemoteEventWithoutAnEndLeavesTheRunningCourtAsItIs(string end)
    {
        using var game = new TestGame().Progress(22);
        var start = TestGame.DefaultStart.UtcDateTime;
        var definition = MapEventRota.Definition(MapEvent.FoodCourt, start, start.AddDays(3));
        game.WithMapEvent(definition).Start();
        Events.dataFoodCourtEvent!.restInfoFoodCourts[0].listLevel[0] = RestInfoFoodCourt.Done;
        Events.SaveDataFoodCourtEvent();
        var ended = JsonNode.Parse(definition)!.AsObject();
        ended.Remove("endDate");
        ended["EndDate"] = JsonNode.Parse(end);
        game.MoveClock(TimeSpan.FromHours(1)).WithMapEvent(ended.ToJsonString()).Restart();
        Assert.Equal(
            (MapEvent.FoodCourt, RestInfoFoodCourt.Done),
            (Events.CheckEventInTime(), Events.dataFoodCourtEvent?.restInfoFoodCourts[0].listLevel[0])
        );
    }

    [Fact]
    public void ACourtAlwaysHasThreeRestaurants()
    {
        var definition = """{"typeEvent":1,"startDate":"2027-01-01","endDate":"2027-02-01","listRes":[2]}""";
        using var game = new TestGame().Progress(22).WithMapEvent(definition).Start();
        game.Store.SetString(StoreKey.FoodCourt, "{}");
        game.Restart();
        Assert.Equal([0, 1, 2], Events.dataFoodCourtEvent?.restInfoFoodCourts.Select(each => each.indexRes));
    }

    /// <summary>
    /// The adopted copy's end as the record writes it last, which its reading takes. A streak with its chest to claim
    /// keeps its quest adopted whatever the remote event, so only the repair keeps it running.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("987654321")]
    [InlineData("-5")]
    [InlineData("null")]
    [InlineData("0.5")]
    [InlineData("3155378976000000001")]
    public void AnAdoptedEndThatIsNoEndAfterTheStartIsTakenFromTheRemoteEvent(string end)
    {
        using var game = Running(MapEvent.Quest);
        game.Store.Save(StoreKey.Quest, new DataConsecutiveEvent { countConsecutive = 5 });
        var remoteEnd = Events.Adopted.EndDate;
        var stored = game.Store.GetString(StoreKey.AdoptedEvent);
        game.Store.SetString(StoreKey.AdoptedEvent, stored.Replace($"\"EndDate\":{remoteEnd}", $"\"EndDate\":{end}"));
        game.MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal(
            (MapEvent.Quest, remoteEnd, 5),
            (Events.CheckEventInTime(), Events.Adopted.EndDate, Events.dataConsecutiveEvent?.countConsecutive)
        );
        // A null is read as the record's fresh value, and the store logs that as it reads the record.
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.AdoptedEvent);
    }

    /// <summary>
    /// A served end that cannot be read would end the running court at once, and one before its start would be adopted
    /// and put right from the next sane definition. Neither says anything of the next event, so the court goes on.
    /// </summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("0.5")]
    [InlineData("0")]
    [InlineData("987654321")]
    public void ARemoteEventWithoutASaneEndLeavesTheRunningCourtGoingOn(string end)
    {
        using var game = Running(MapEvent.FoodCourt);
        var served = game.StandIns.RemoteSettings.Values[MapEventRota.Key];
        var adoptedEnd = Events.Adopted.EndDate;
        game.WithMapEvent(served.Replace($"\"EndDate\":{adoptedEnd}", $"\"EndDate\":{end}"));
        game.MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal((MapEvent.FoodCourt, adoptedEnd), (Events.CheckEventInTime(), Events.Adopted.EndDate));

        game.WithMapEvent(served).Restart();
        Assert.Equal(MapEvent.FoodCourt, Events.CheckEventInTime());
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == StoreKey.AdoptedEvent);
    }

    /// <summary>A level that the first world does not have, or a copy without one, would hide the court there.</summary>
    [Theory]
    [InlineData("\"levelUnlock\":987654321,")]
    [InlineData("\"levelUnlock\":-5,")]
    [InlineData("\"levelUnlock\":\"}nonsense[\",")]
    [InlineData("")]
    public void AnAdoptedLevelOutOfTheFirstWorldIsTakenFromTheRemoteEvent(string level)
    {
        using var game = Running(MapEvent.FoodCourt);
        var stored = game.Store.GetString(StoreKey.AdoptedEvent);
        var remoteLevel = $"\"levelUnlock\":{Events.Adopted.levelUnlock},";
        game.Store.SetString(StoreKey.AdoptedEvent, stored.Replace(remoteLevel, level));
        game.MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal(MapEvent.FoodCourt, Events.CheckEventInTime());
        Assert.Contains(remoteLevel, game.Store.GetString(StoreKey.AdoptedEvent));
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.AdoptedEvent);
    }

    /// <summary>
    /// A quest record put right at one start is stored so, and the next start finds nothing to put right. A chest that
    /// the streak has not reached has not been played past.
    /// </summary>
    [Theory]
    [InlineData("""{"countConsecutive":-3,"keep":[false,false],"curLevel":-100}""", 0, false)]
    [InlineData("""{"countConsecutive":6,"keep":[true],"curLevel":-100}""", 6, true)]
    [InlineData("""{"countConsecutive":6,"curLevel":-100}""", 6, false)]
    [InlineData("""{"countConsecutive":2147483647,"keep":[true,false],"curLevel":-100}""", 15, true)]
    [InlineData("""{"countConsecutive":3,"keep":[true,false],"curLevel":-100}""", 3, false)]
    [InlineData("""{"countConsecutive":7,"keep":[true,true],"curLevel":-100}""", 7, true)]
    public void AQuestRecordIsRepairedOnce(string stored, int streak, bool keptTheFirstChest)
    {
        using var game = Running(MapEvent.Quest);
        game.Store.SetString(StoreKey.Quest, stored);
        game.Restart().Restart();
        Assert.Equal(streak, Events.dataConsecutiveEvent?.countConsecutive);
        Assert.Equal([keptTheFirstChest, false], Events.dataConsecutiveEvent?.keep ?? []);
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.Quest);
    }

    /// <summary>
    /// One value of the running court's adopted copy spoiled: the rest still names the remote event, from which the copy
    /// is made whole again, so that the court goes on where the player left it and the next start finds it sane.
    /// </summary>
    [Theory]
    [InlineData("dataEventSever", null)]
    [InlineData("dataEventSever", "null")]
    [InlineData("typeEvent", null)]
    [InlineData("typeEvent", "null")]
    [InlineData("typeEvent", "0")]
    [InlineData("typeEvent", "2")]
    [InlineData("typeEvent", "1.5")]
    [InlineData("StartDate", "null")]
    [InlineData("StartDate", "0")]
    [InlineData("StartDate", "-5")]
    [InlineData("StartDate", "0.5")]
    [InlineData("StartDate", "\"31/31/31 25:61\"")]
    [InlineData("StartDate", "3155378112000000000")]
    [InlineData("StartDate", "3155378976000000001")]
    [InlineData("EndDate", "3155378112000000000")]
    public void ASpoiledValueOfTheAdoptedCopyIsTakenFromTheRemoteEvent(string member, string? value)
    {
        using var game = Running(MapEvent.FoodCourt);
        Events.Court.Win(slot: 0, level: 0);
        Events.SaveDataFoodCourtEvent();
        var sane = game.Store.GetString(StoreKey.AdoptedEvent);
        game.Store.SetString(StoreKey.AdoptedEvent, Spoiled(sane, member, value));
        game.MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal((MapEvent.FoodCourt, 1), (Events.CheckEventInTime(), Events.Court.LevelsDone));
        Assert.Equal(sane, game.Store.GetString(StoreKey.AdoptedEvent));
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.AdoptedEvent);
        game.Restart();
        Assert.Single(game.Log.Repairs, repair => repair.Key == StoreKey.AdoptedEvent);
    }

    /// <summary>
    /// A start served as a count of ticks so small that it falls in the first year of the calendar names no day of any
    /// event. Served once, it neither renews the running event's progress nor moves its copy to it and back.
    /// </summary>
    [Theory]
    [InlineData(MapEvent.FoodCourt, 0L)]
    [InlineData(MapEvent.FoodLorry, 1L)]
    [InlineData(MapEvent.Quest, 0L)]
    [InlineData(MapEvent.FoodCourt, 3_000_000_000L)]
    [InlineData(MapEvent.FoodLorry, 864_000_000_000L)]
    public void ARemoteStartLongPastLeavesTheRunningEventAsItIs(int kind, long start)
    {
        using var game = Running(kind);
        var before = Progressed(game, kind);
        var sound = Json.Write(Events.dataEventSever);
        var spoiled = JsonNode.Parse(sound)!;
        spoiled["StartDate"] = start;
        game.WithMapEvent(spoiled.ToJsonString()).MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal((kind, before), (Events.CheckEventInTime(), ProgressOf(game, kind)));

        game.WithMapEvent(sound).Restart();
        Assert.Equal((kind, before), (Events.CheckEventInTime(), ProgressOf(game, kind)));
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == StoreKey.AdoptedEvent);
    }

    /// <summary>
    /// An end served so far after its start that no event lasts so long names no next event: served once, it neither
    /// renews the running event's progress nor moves its copy to it and back. One within a long event's span still
    /// names a new event of the kind, which begins afresh.
    /// </summary>
    [Theory]
    [InlineData(MapEvent.FoodCourt, 9999, 12, 30, false)]
    [InlineData(MapEvent.FoodLorry, 9999, 12, 30, false)]
    [InlineData(MapEvent.Quest, 9999, 12, 30, false)]
    [InlineData(MapEvent.FoodCourt, 2028, 3, 1, false)]
    [InlineData(MapEvent.FoodLorry, 2027, 6, 1, true)]
    public void ARemoteEndPastAnyEventLeavesTheRunningEventAsItIs(int kind, int year, int month, int day, bool renews)
    {
        using var game = Running(kind);
        var before = Progressed(game, kind);
        var sound = Json.Write(Events.dataEventSever);
        var spoiled = JsonNode.Parse(sound)!;
        spoiled["EndDate"] = new DateTime(year, month, day).Ticks;
        game.WithMapEvent(spoiled.ToJsonString()).MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal((kind, renews), (Events.CheckEventInTime(), ProgressOf(game, kind) != before));
        if (renews)
            return;

        game.WithMapEvent(sound).Restart();
        Assert.Equal((kind, before), (Events.CheckEventInTime(), ProgressOf(game, kind)));
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == StoreKey.AdoptedEvent);
    }

    /// <summary>
    /// Settings that name a quest for the lorry's dates, or no event, stop the lorry while they are served; its record,
    /// with the box due at the end of the stretch driven, waits untouched, and the lorry served again goes on from it.
    /// </summary>
    [Theory]
    [InlineData(MapEvent.Quest, MapEvent.Quest)]
    [InlineData(null, MapEvent.None)]
    public void ALorryStoppedByTheSettingsKeepsItsDueBoxForItsReturn(int? servedKind, int live)
    {
        using var game = Running(MapEvent.FoodLorry);
        game.Store.Save(StoreKey.FoodLorry, new DataFoodLorryEvent { levelUnlock = LorryRoute.LevelsInASegment });
        var before = ProgressOf(game, MapEvent.FoodLorry);
        var sound = Json.Write(Events.dataEventSever);
        var served = JsonNode.Parse(sound)!;
        served["typeEvent"] = servedKind;
        game.WithMapEvent(servedKind is null ? "" : served.ToJsonString()).MoveClock(TimeSpan.FromDays(1)).Restart();
        Assert.Equal((live, before), (Events.CheckEventInTime(), ProgressOf(game, MapEvent.FoodLorry)));

        game.WithMapEvent(sound).MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal((MapEvent.FoodLorry, before), (Events.CheckEventInTime(), ProgressOf(game, MapEvent.FoodLorry)));
    }

    /// <summary>A new event served with such a start begins when it is adopted, as one whose start cannot be read.</summary>
    [Fact]
    public void ANewEventWithAStartLongPastBeginsWhenItIsAdopted()
    {
        using var game = new TestGame().Progress(22);
        var served = JsonNode.Parse(MapEventRota.Definition(MapEvent.FoodLorry, default, new DateTime(2027, 2, 1)))!;
        served["StartDate"] = 0;
        game.WithMapEvent(served.ToJsonString()).Start();
        Assert.Equal(MapEvent.FoodLorry, Events.CheckEventInTime());
        Assert.InRange(Events.Adopted.Start, TestGame.DefaultStart.UtcDateTime, game.Clock.Now.UtcDateTime);
    }

    /// <summary>Some progress in the running event's record, as it is stored.</summary>
    static string Progressed(TestGame game, int kind)
    {
        if (kind == MapEvent.FoodCourt)
        {
            Events.Court.Win(slot: 0, level: 0);
            Events.SaveDataFoodCourtEvent();
        }
        if (kind == MapEvent.FoodLorry)
            game.Store.Save(StoreKey.FoodLorry, new DataFoodLorryEvent { levelUnlock = 2, buyPack = 1 });
        if (kind == MapEvent.Quest)
            game.Store.Save(StoreKey.Quest, new DataConsecutiveEvent { countConsecutive = 3, curLevel = -100 });
        return ProgressOf(game, kind);
    }

    static string ProgressOf(TestGame game, int kind) =>
        game.Store.GetString(
            kind switch
            {
                MapEvent.FoodCourt => StoreKey.FoodCourt,
                MapEvent.FoodLorry => StoreKey.FoodLorry,
                _ => StoreKey.Quest,
            }
        );

    /// <summary>
    /// A closed quest's copy that lost its definition is made whole from the quest that the settings still name, and
    /// stays closed, so that the chest the player took is not offered again.
    /// </summary>
    [Theory]
    [InlineData("dataEventSever", null)]
    [InlineData("dataEventSever", "null")]
    [InlineData("typeEvent", "\"}nonsense[\"")]
    public void AClosedQuestWhoseCopyLostItsDefinitionStaysClosed(string member, string? value)
    {
        using var game = Running(MapEvent.Quest);
        game.Store.Save(StoreKey.Quest, new DataConsecutiveEvent { countConsecutive = 7, keep = [true, false] });
        Events.dataEventSave.isEnd = true;
        Events.SaveDataEven();
        var closed = game.Store.GetString(StoreKey.AdoptedEvent);
        game.Store.SetString(StoreKey.AdoptedEvent, Spoiled(closed, member, value));
        game.MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal(
            (MapEvent.None, MapEvent.None, 7),
            (Events.CheckEventGetResult(), Events.CheckEventInTime(), Events.dataConsecutiveEvent?.countConsecutive)
        );
        Assert.Equal(closed, game.Store.GetString(StoreKey.AdoptedEvent));
    }

    /// <summary>
    /// The shipped rota serves a placeholder before a court to a player who adopted another kind, so that the court
    /// begins afresh. A copy whose definition is gone, or of another kind of JSON, names no kind: the court that the
    /// player was playing goes on, and the rota serves it as it did.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("7")]
    public void ACourtWhoseCopyLostItsDefinitionGoesOnUnderTheShippedRota(string? definition)
    {
        using var game = new TestGame().WithShippedEvents().Progress(22).Start();
        Events.Court.Win(slot: 0, level: 0);
        Events.SaveDataFoodCourtEvent();
        var served = game.Store.GetString(MapEventRota.Key);
        var sane = game.Store.GetString(StoreKey.AdoptedEvent);
        game.Store.SetString(StoreKey.AdoptedEvent, Spoiled(sane, "dataEventSever", definition));
        for (var start = 1; start <= 2; start++)
        {
            game.MoveClock(TimeSpan.FromHours(1)).Restart();
            Assert.Equal(
                (start, MapEvent.FoodCourt, 1, served),
                (start, Events.CheckEventInTime(), Events.Court.LevelsDone, game.Store.GetString(MapEventRota.Key))
            );
        }
        Assert.Equal(sane, game.Store.GetString(StoreKey.AdoptedEvent));
    }

    /// <summary>
    /// A copy that cannot be read at all names no kind either, so the court or lorry of this week goes on with what the
    /// player earned in it, and the rota serves it as it did.
    /// </summary>
    [Theory]
    [InlineData(MapEvent.FoodCourt, "}nonsense{")]
    [InlineData(MapEvent.FoodCourt, "7")]
    [InlineData(MapEvent.FoodLorry, "}nonsense{")]
    [InlineData(MapEvent.FoodLorry, "7")]
    public void AnEventWhoseWholeCopyCannotBeReadGoesOnUnderTheShippedRota(int kind, string copy)
    {
        using var game = new TestGame().WithShippedEvents().Progress(22).Start();
        // The first week is a court's; the lorry of the next is served once its placeholder has been adopted.
        if (kind == MapEvent.FoodLorry)
            game.MoveClock(TimeSpan.FromDays(7)).Restart().MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal(kind, Events.CheckEventInTime());
        MakeProgress(kind);
        // A start with the copy sane first, so that the record is as the game keeps it.
        game.MoveClock(TimeSpan.FromHours(1)).Restart();
        var (served, progress) = (game.Store.GetString(MapEventRota.Key), ProgressOf(game, kind));
        game.Store.SetString(StoreKey.AdoptedEvent, copy);
        for (var start = 1; start <= 2; start++)
        {
            game.MoveClock(TimeSpan.FromHours(1)).Restart();
            Assert.Equal(
                (start, kind, progress, served),
                (start, Events.CheckEventInTime(), ProgressOf(game, kind), game.Store.GetString(MapEventRota.Key))
            );
        }
    }

    /// <summary>A copy that never adopted an event, lost so, still adopts the quest that the settings name.</summary>
    [Fact]
    public void AFirstCopyThatLostItsDefinitionAdoptsTheServedQuest()
    {
        using var game = new TestGame().Progress(22).Start();
        var first = game.Store.GetString(StoreKey.AdoptedEvent);
        game.Store.SetString(StoreKey.AdoptedEvent, Spoiled(first, "dataEventSever", null));
        game.WithMapEvent(MapEvent.Quest).Restart();
        Assert.Equal(MapEvent.Quest, Events.CheckEventInTime());
    }

    /// <summary>The stored copy with one member of it, or of its definition, set to the value, or removed for none.</summary>
    static string Spoiled(string stored, string member, string? value)
    {
        var copy = JsonNode.Parse(stored)!.AsObject();
        var holder = copy.ContainsKey(member) ? copy : copy["dataEventSever"]!.AsObject();
        if (value is null)
            holder.Remove(member);
        else
            holder[member] = JsonNode.Parse(value);
        return copy.ToJsonString();
    }

    /// <summary>A definition whose kind cannot be read names no event, and the court or lorry that runs goes on.</summary>
    [Theory]
    [InlineData("null")]
    [InlineData("0.5")]
    [InlineData("\"}nonsense[\"")]
    [InlineData("3000000000")]
    public void ARemoteEventOfAnUnreadableKindLeavesTheAdoptedOneRunning(string kind)
    {
        using var game = Running(MapEvent.FoodCourt);
        var definition = JsonNode.Parse((string)game.StandIns.RemoteSettings.Values[MapEventRota.Key])!;
        definition["typeEvent"] = JsonNode.Parse(kind);
        game.WithMapEvent(definition.ToJsonString()).MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal(MapEvent.FoodCourt, Events.CheckEventInTime());
    }

    /// <summary>
    /// A served lorry with a value that cannot be read, as a level written "NaN", would be adopted with that value's
    /// default, as the lorry of level 200. It says nothing of the next event, so the court adopted goes on, and it is
    /// logged once; the same lorry with values that read is adopted.
    /// </summary>
    [Theory]
    [InlineData("levelUnlock", "\"NaN\"", MapEvent.FoodCourt)]
    [InlineData("levelUnlock", "\"12\"", MapEvent.FoodCourt)]
    [InlineData("listRes", "[0, \"abc\"]", MapEvent.FoodCourt)]
    [InlineData("levelUnlock", "12", MapEvent.FoodLorry)]
    public void ARemoteEventWithAValueThatCannotBeReadLeavesTheAdoptedOneRunning(string field, string value, int kind)
    {
        using var game = Running(MapEvent.FoodCourt);
        var definition = JsonNode.Parse((string)game.StandIns.RemoteSettings.Values[MapEventRota.Key])!;
        definition["typeEvent"] = MapEvent.FoodLorry;
        definition[field] = JsonNode.Parse(value);
        game.WithMapEvent(definition.ToJsonString()).MoveClock(TimeSpan.FromHours(1)).Restart();
        Assert.Equal(kind, Events.CheckEventInTime());
        var isRefused = kind == MapEvent.FoodCourt;
        Assert.Equal(isRefused ? 1 : 0, game.Log.Count(line => line.Contains("The remote map event cannot be read")));
    }
}
