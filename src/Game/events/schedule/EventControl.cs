using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

/// <summary>Adopts the map event of the remote settings, and keeps its progress. At most one runs at a time.</summary>
public sealed partial class EventControl : Node
{
    public DataEventSave dataEventSave = new();

    /// <summary>The remote definition as it was read at this start.</summary>
    public DataEventSever dataEventSever = DataEventSever.NoEvent();

    // Each is there whenever CheckEventInTime answers its kind.
    public DataConsecutiveEvent? dataConsecutiveEvent;
    public DataFoodCourtEvent? dataFoodCourtEvent;
    public DataFoodLorryEvent? dataFoodLorryEvent;

    /// <summary>A missing start reads as now, which is different at every launch and so cannot tell events apart.</summary>
    bool remoteHasStart;

    public EventControl() => RegisterInstance();

    public static EventControl instance => App.Current.Get<EventControl>();

    public DataEventSever Adopted => dataEventSave.dataEventSever;

    bool IsUnlocked => DataLevelControl.instance.CheckLevelGreaterOrEqual(Adopted.levelUnlock);

    int KitchenCount => EventKitchen.All(App.Content).Length;
    bool IsQuestOpen => !dataEventSave.isEnd && dataConsecutiveEvent is not null;

    bool IsSameEvent =>
        Adopted.typeEvent == dataEventSever.typeEvent
        && Adopted.End == dataEventSever.End
        && (!remoteHasStart || Adopted.Start == dataEventSever.Start);

    public void Init() => InitData(RemoteConfigController.instance.data_consecutive_event_sever_new);

    public void InitData(string dataSever)
    {
        dataConsecutiveEvent = null;
        var stored = App.Store.GetString(StoreKey.AdoptedEvent);
        dataEventSave = App.Store.Load<DataEventSave>(StoreKey.AdoptedEvent);
        var hasLostItsDefinition = stored != "" && !EventDefinitionText.HoldsItsKind(stored);
        if (stored == "")
        {
            dataEventSave = new() { isEnd = true, dataEventSever = DataEventSever.NoEvent(levelUnlock: 0) };
            SaveDataEven();
        }
        else if (hasLostItsDefinition)
        {
            Repairs.Note(StoreKey.AdoptedEvent, "no map event", "the one that the settings name");
            SaveDataEven();
        }
        dataEventSever = dataSever == "" ? DataEventSever.NoEvent(levelUnlock: 0) : RemoteEvent(dataSever);
        if (hasLostItsDefinition && HasTakenTheQuestChest)
            TakeTheRemoteDefinition();
        if (!MapEvent.IsKnown(Adopted.typeEvent))
            Repairs.Note(
                StoreKey.AdoptedEvent,
                $"a map event of kind {Adopted.typeEvent}",
                "the one that the settings name"
            );
        remoteHasStart = !dataEventSever.startDate.IsNull;
        RepairAdoptedCopy();
        InitDataEvent();
    }

    /// <summary>
    /// The adopted copy was made from a remote definition. Where the remote one still names the same event by two of
    /// the copy's kind, start and end, the third is taken again from it, as is what of the copy is out of range, and
    /// the copy is stored so.
    /// </summary>
    void RepairAdoptedCopy()
    {
        // Asked before anything reads the end, as reading a missing date fills it in.
        var (hadNoStart, hadNoEnd) = (Adopted.startDate.IsNull, Adopted.endDate.IsNull);
        var isRepaired = RepairAdoptedKind();
        isRepaired |= RepairAdoptedStart(hadNoStart);
        if (IsOfTheRemote)
        {
            isRepaired |= RepairAdoptedEnd(hadNoEnd);
            isRepaired |= RepairAdoptedLevel();
        }
        if (isRepaired)
            SaveDataEven();
    }

    bool IsOfTheRemote =>
        Adopted.typeEvent == dataEventSever.typeEvent && (!remoteHasStart || Adopted.Start == dataEventSever.Start);

    /// <summary>A copy with both dates of the remote event is of that event, whatever kind it reads as.</summary>
    bool RepairAdoptedKind()
    {
        var hasTheRemoteDates =
            remoteHasStart && Adopted.Start == dataEventSever.Start && Adopted.End == dataEventSever.End;
        if (!hasTheRemoteDates || Adopted.typeEvent == dataEventSever.typeEvent)
            return false;
        Repairs.Note(StoreKey.AdoptedEvent, $"a map event of kind {Adopted.typeEvent}", dataEventSever.typeEvent);
        Adopted.typeEvent = dataEventSever.typeEvent;
        return true;
    }

    /// <summary>
    /// A copy with the remote event's kind and end is of that event. A start of it that cannot be read, is not before
    /// its end or is before the remote one's is taken from it; a later one is kept, lest a remote start long past move it.
    /// </summary>
    bool RepairAdoptedStart(bool hadNoStart)
    {
        var isOfTheRemoteEnd =
            remoteHasStart && Adopted.typeEvent == dataEventSever.typeEvent && Adopted.End == dataEventSever.End;
        var isSane = !hadNoStart && Adopted.Start < Adopted.End && Adopted.Start >= dataEventSever.Start;
        if (!isOfTheRemoteEnd || isSane || Adopted.Start == dataEventSever.Start)
            return false;
        Repairs.Note(StoreKey.AdoptedEvent, $"an event's start {Adopted.Start:u}", $"{dataEventSever.Start:u}");
        Adopted.StartDate = dataEventSever.StartDate;
        return true;
    }

    /// <summary>
    /// An end that cannot be read, or that is not after the start, would end a running event at once; one after the
    /// remote event's would keep it running past it. An end that the remote event moved later is that of a new event.
    /// </summary>
    bool RepairAdoptedEnd(bool hadNoEnd)
    {
        var isSane = !hadNoEnd && Adopted.End > Adopted.Start && Adopted.End < dataEventSever.End;
        if (isSane || Adopted.End == dataEventSever.End)
            return false;
        Repairs.Note(StoreKey.AdoptedEvent, $"an event's end {Adopted.End:u}", $"{dataEventSever.End:u}");
        Adopted.EndDate = dataEventSever.EndDate;
        return true;
    }

    /// <summary>A level from which on the event is offered that the first world does not have would hide it there.</summary>
    bool RepairAdoptedLevel()
    {
        var lastLevel = Worlds.Load(App.Content).FirstOrDefault()?.LastLevel ?? int.MaxValue;
        var level = Adopted.levelUnlock;
        // The kind and the start are the remote event's here; an end that it moved later is adopted anew, level and all.
        var isMovedOn = Adopted.End != dataEventSever.End;
        if (level >= 0 && level <= lastLevel || level == dataEventSever.levelUnlock || isMovedOn)
            return false;
        Repairs.Note(StoreKey.AdoptedEvent, $"an event from level {level}", dataEventSever.levelUnlock);
        Adopted.levelUnlock = dataEventSever.levelUnlock;
        return true;
    }

    /// <summary>
    /// The remote definition. One that cannot be trusted says nothing of the next event, so the adopted one goes on
    /// rather than a running court or lorry ending for it.
    /// </summary>
    DataEventSever RemoteEvent(string dataSever)
    {
        if (EventDefinitionText.Served(dataSever) is { } remote)
            return remote;
        App.Log.LogWarning("The remote map event cannot be read, and the adopted one goes on.");
        var adopted = MapEvent.IsKnown(Adopted.typeEvent) ? Json.TryRead<DataEventSever>(Json.Write(Adopted)) : null;
        return adopted ?? DataEventSever.NoEvent();
    }

    /// <summary>Adopts a changed event, and loads or makes the record of the adopted kind.</summary>
    public void InitDataEvent()
    {
        while (!Settle())
            ChangeDataSeverToSave();
    }

    public void ChangeDataSeverToSave()
    {
        dataEventSave.isEnd = false;
        TakeTheRemoteDefinition();
    }

    /// <summary>
    /// A closed quest whose record still holds a chest has not made way for another event, which would have renewed
    /// the record: its copy was of the quest that the settings name, and is taken from it closed, lest the chest be
    /// offered again. A copy that never adopted an event is closed too, but holds no such record.
    /// </summary>
    bool HasTakenTheQuestChest =>
        dataEventSave.isEnd
        && Json.TryRead<DataConsecutiveEvent>(App.Store.GetString(StoreKey.Quest))?.Chest is not null;

    void TakeTheRemoteDefinition()
    {
        Adopted.typeEvent = dataEventSever.typeEvent;
        Adopted.StartDate = dataEventSever.StartDate;
        Adopted.EndDate = dataEventSever.EndDate;
        Adopted.levelUnlock = dataEventSever.levelUnlock;
        Adopted.listRes = dataEventSever.listRes;
        SaveDataEven();
    }

    /// <returns>The <see cref="MapEvent"/> that is live now.</returns>
    public int CheckEventInTime()
    {
        var now = App.Clock.UtcNow;
        if (!IsUnlocked || now < Adopted.Start || now >= Adopted.End || !CanBePlayed(Adopted.typeEvent))
            return MapEvent.None;
        switch (Adopted.typeEvent)
        {
            case MapEvent.Quest when IsQuestOpen:
            case MapEvent.FoodCourt when dataFoodCourtEvent is not null:
            case MapEvent.FoodLorry when dataFoodLorryEvent is not null:
                return Adopted.typeEvent;
            case MapEvent.FoodCourt or MapEvent.FoodLorry:
                InitDataEvent();
                return MapEvent.None;
            default:
                return MapEvent.None;
        }
    }

    /// <summary>The map events play in the kitchens of their table, and without one they do not run.</summary>
    bool CanBePlayed(int kind) => kind is not (MapEvent.FoodCourt or MapEvent.FoodLorry) || KitchenCount > 0;

    /// <summary>Answers the quest for as long as it is not closed, even after its end.</summary>
    public int CheckEventGetResult() =>
        Adopted.typeEvent == MapEvent.Quest && IsUnlocked && IsQuestOpen ? MapEvent.Quest : MapEvent.None;

    public void SaveDataEven() => App.Store.Save(StoreKey.AdoptedEvent, dataEventSave);

    public void SaveDataCusentiveEvent() => App.Store.Save(StoreKey.Quest, dataConsecutiveEvent);

    public void SaveDataFoodCourtEvent() => App.Store.Save(StoreKey.FoodCourt, dataFoodCourtEvent);

    public void SaveDataFoodLorryEvent() => App.Store.Save(StoreKey.FoodLorry, dataFoodLorryEvent);

    /// <returns>False when the adopted event has to make way for the remote one.</returns>
    bool Settle() =>
        Adopted.typeEvent switch
        {
            MapEvent.Quest => SettleQuest(),
            MapEvent.FoodCourt => SettleRecord(StoreKey.FoodCourt, ref dataFoodCourtEvent, FreshCourt, LoadCourt),
            MapEvent.FoodLorry => SettleRecord(StoreKey.FoodLorry, ref dataFoodLorryEvent, FreshLorry, LoadLorry),
            _ => IsSameEvent,
        };

    bool SettleQuest()
    {
        var isMissing = IsNeverWritten(StoreKey.Quest);
        dataConsecutiveEvent = App.Store.LoadOrCreate(StoreKey.Quest, DataConsecutiveEvent.Fresh);
        RepairQuest(dataConsecutiveEvent);
        var hasChestToClaim = IsQuestOpen && dataConsecutiveEvent.Chest is not null;
        if (isMissing || hasChestToClaim || IsSameEvent)
            return true;
        dataConsecutiveEvent = App.Store.Save(StoreKey.Quest, DataConsecutiveEvent.Fresh());
        return false;
    }

    /// <summary>Stores what it puts right, so that the next start finds the record sane.</summary>
    void RepairQuest(DataConsecutiveEvent quest)
    {
        var before = Json.Write(quest);
        if (quest.keep?.Length != 2)
        {
            Repairs.Note(StoreKey.Quest, $"the choices of {quest.keep?.Length ?? 0} chests", "those of 2");
            Array.Resize(ref quest.keep, 2);
        }
        // The quest is full at its goal, so a longer streak counts no further chest, and one more win would overflow it.
        quest.countConsecutive = Repairs.Clamp(
            StoreKey.Quest,
            "streak",
            quest.countConsecutive,
            0,
            DataConsecutiveEvent.Goal
        );
        quest.ForgetChoicesAhead();
        // A level past the world's last reads as its last; one below none is left, as it reads as none.
        var lastLevel = DataLevelControl.instance.CurrentWorld.LastLevel;
        if (quest.curLevel > lastLevel)
            quest.curLevel = Repairs.Clamp(StoreKey.Quest, "level", quest.curLevel, 0, lastLevel);
        if (Json.Write(quest) != before)
            App.Store.Save(StoreKey.Quest, quest);
    }

    /// <summary>
    /// Whether the key holds no record: missing, or holding a value of another kind, which its read removes. An empty
    /// text is no record ever written, so it is read as one spoiled, and repaired where it is read.
    /// </summary>
    bool IsNeverWritten(string key) => App.Store.GetString(key) == "" && !App.Store.HasKey(key);

    // A record is renewed only when its kind follows itself; after another kind the player goes on where they were.
    bool SettleRecord<T>(string key, ref T? record, Func<T> fresh, Func<T> load)
    {
        if (IsNeverWritten(key))
        {
            record = App.Store.Save(key, fresh());
            return true;
        }
        if (IsSameEvent)
            record = load();
        else if (dataEventSever.typeEvent == Adopted.typeEvent)
        {
            GiveWhatTheLastRunOwes(key, load());
            record = App.Store.Save(key, fresh());
        }
        return IsSameEvent;
    }

    /// <summary>
    /// A prize that the run won and its map never gave, as where the game was closed first, would be taken away by the
    /// record made afresh.
    /// </summary>
    static void GiveWhatTheLastRunOwes(string key, object? last)
    {
        var given = last switch
        {
            DataFoodCourtEvent court => court.GiveGiftsDue() ? "the court's gifts" : null,
            DataFoodLorryEvent lorry => lorry.GiveBoxDue() ? "the lorry's box" : null,
            _ => null,
        };
        if (given is not null)
            PrizeDue.LogGiven(key, given);
    }

    DataFoodCourtEvent FreshCourt() =>
        DataFoodCourtEvent.Fresh(dataEventSever.Rows(DataFoodCourtEvent.Restaurants, KitchenCount));

    DataFoodCourtEvent LoadCourt()
    {
        // Called only where the key holds something, so a record that cannot be read is replaced where it is read.
        if (App.Store.TryLoad<DataFoodCourtEvent>(StoreKey.FoodCourt) is not { } stored)
            return App.Store.Save(StoreKey.FoodCourt, FreshCourt());
        if (stored.Repair(dataEventSever.Rows(DataFoodCourtEvent.Restaurants, KitchenCount), KitchenCount))
            App.Store.Save(StoreKey.FoodCourt, stored);
        return stored;
    }

    DataFoodLorryEvent FreshLorry() => new() { indexRes = dataEventSever.Rows(1, KitchenCount)[0] };

    DataFoodLorryEvent LoadLorry()
    {
        var stored = App.Store.Load<DataFoodLorryEvent>(StoreKey.FoodLorry);
        var isRepaired = stored.RepairRow(FreshLorry().indexRes, KitchenCount);
        isRepaired |= stored.Repair();
        if (isRepaired)
            App.Store.Save(StoreKey.FoodLorry, stored);
        return stored;
    }
}
