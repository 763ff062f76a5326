using Microsoft.Extensions.Logging;

namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    const string DataVersionKey = "versioncode";

    /// <summary>
    /// Whether the current world's progress was read as it was stored, rather than made afresh where it was missing or
    /// rebuilt where it could not be read: only progress read so bounds the world's summary.
    /// </summary>
    bool isLevelSaveReadAsStored;

    /// <summary>Loads a world's progress, held to that world's own level tables.</summary>
    public void InitLevelSave(string dataName)
    {
        var key = DataLevelSaveString.KeyOf(dataName);
        var index = IndexOf(dataName);
        var world = dataWorldMaps[index];
        var isOfAnotherKind = App.Store.HeldOtherThanText(key);
        var stored = isOfAnotherKind ? "" : App.Store.GetString(key);
        var read = Json.TryRead<DataLevelSaveString>(stored);
        var isRebuilt = HoldsNoLevel(world);
        // Told before the record is read, which would log it only as made afresh.
        if (isRebuilt)
            Store.LogRepair(key, "held no level that could be read, which are rebuilt from how far the player got");
        isLevelSaveReadAsStored = read is not null && !isRebuilt;
        var isPlaced = ReadsLevelsByPlace(key, read, world);
        SetInstallKeys(dataName, hasProgress: stored != "" || isOfAnotherKind || isRebuilt);
        levelSave = StoredProgress(dataName);
        var lost = new LostLevels(dataWorldMaps, index, levelSave);
        var isCut = !isRebuilt && read is not null && lost.IsCutShort(key);
        if (isRebuilt || isCut)
            lost.Rebuild(isReadable: TellsItsNumbers(read, world));
        var isRepaired = new ProgressRepair(world, levelSave, key, DataWorldMapShow.KeysShown(dataName)).Run();
        for (var level = 0; level <= world.LastLevel; level++)
            levelSave.saveMap.TryAdd(level, new() { indexChil = level == 0 ? DataLevel.Open : DataLevel.Locked });
        if (isRepaired || isRebuilt || isCut || isPlaced)
            SaveDataLevel(levelSave, dataName);
    }

    /// <summary>
    /// Whether the device holds a world's progress with no level that can be read, so that its levels are rebuilt from
    /// how far the player got. A value of another kind, though it reads as no progress at all, was stored as such a
    /// text was, and a read that removed it in this run does not make it one never stored. So was an empty text where
    /// the world was played.
    /// </summary>
    public static bool HoldsNoLevel(DataWorldMap world)
    {
        var key = DataLevelSaveString.KeyOf(world.dataName);
        var store = App.Current.Store;
        return store.HeldOtherThanText(key)
            || HoldsNoLevel(store.GetString(key), world)
            || IsEmptiedThoughPlayed(key, world);
    }

    /// <summary>
    /// An empty text is how a copy brought back stores a world never played, and reads as no progress. Where the
    /// world's summary, the overall level or a world opened after it tell that it was played, its levels were lost.
    /// </summary>
    static bool IsEmptiedThoughPlayed(string key, DataWorldMap world) =>
        "".Equals(App.Current.Store.Values.GetValueOrDefault(key)) && WasPlayed(world);

    static bool WasPlayed(DataWorldMap world)
    {
        var store = App.Current.Store;
        var worlds = instance.dataWorldMaps;
        var index = Array.IndexOf(worlds, world);
        var reached = store.GetInt(StoreKey.UnlockWorld);
        var summary = Json.TryRead<DataWorldMapShow>(store.GetString(DataWorldMapShow.KeyOf(world.dataName)));
        var levelsBefore = worlds.Take(index).Sum(each => each.listBaseMaps.Length);
        return index < reached
            || summary is { countStar: > 0 } or { countPlay: > 0 }
            || (index == reached && store.GetInt(StoreKey.MaxLevel) > levelsBefore);
    }

    static bool HoldsNoLevel(string stored, DataWorldMap world) =>
        stored != ""
        && (Json.TryRead<DataLevelSaveString>(stored)?.ToRecord(world.listBaseMaps.Length).saveMap.Count ?? 0) == 0;

    static bool ReadsLevelsByPlace(string key, DataLevelSaveString? read, DataWorldMap world)
    {
        var isPlaced = read?.ReadsLevelsByPlace(world.listBaseMaps.Length) == true;
        if (isPlaced)
            Store.LogRepair(key, "held levels without the ids of the world's levels, which are read by their places");
        return isPlaced;
    }

    /// <summary>Brings a world's stored progress in line with today's level tables.</summary>
    public void ReCreateData(int index)
    {
        var world = dataWorldMaps[index];
        InitLevelSave(world.dataName);
        new ProgressRebuild(world, levelSave).Run(isPassed: index < App.Store.GetInt(StoreKey.UnlockWorld));
        SaveDataLevel(levelSave, world.dataName);
    }

    public void InitDataWorldShow()
    {
        foreach (var world in dataWorldMaps)
            StoreSaneSummary(world);
        ReinitDataWorldShow();
    }

    /// <summary>
    /// A world's summary is built from its progress where it is missing, cannot be read, or counts past what the world
    /// holds: a fresh or clamped one would show a world played through as not yet played. A level won stores the
    /// progress with the summary, so one that counts anything in a world with no progress is built again too, lest it
    /// open a world not reached.
    /// </summary>
    void StoreSaneSummary(DataWorldMap world)
    {
        var key = DataWorldMapShow.KeyOf(world.dataName);
        var summary = App.Store.TryLoad<DataWorldMapShow>(key);
        if (summary is not null && IsWithin(summary, world.listBaseMaps.Length) && HasProgressFor(summary, world))
        {
            HoldKeysToTheProgress(key, summary, world);
            CountTheKeysOfAWorldPassed(key, summary, world);
            return;
        }
        if (summary is not null)
            Repairs.Note(key, App.Store.GetString(key), "a summary of the world's progress");
        App.Store.Save(key, Summarise(ProgressToSummarise(world), world.listBaseMaps.Length));
    }

    /// <summary>
    /// A world's progress as its summary tells it. Levels lost in a world the player is not in are rebuilt only as
    /// that world loads, from how far the player got and the keys its summary counts: a fresh record's summary would
    /// count none, and the rebuild would take them. So the summary counts the levels as they will be rebuilt, and the
    /// stored value is left to that rebuild.
    /// </summary>
    DataLevelSave ProgressToSummarise(DataWorldMap world)
    {
        if (!HoldsNoLevel(world))
            return StoredProgress(world.dataName);
        var key = DataLevelSaveString.KeyOf(world.dataName);
        var stored = App.Store.HeldOtherThanText(key) ? "" : App.Store.GetString(key);
        var read = Json.TryRead<DataLevelSaveString>(stored);
        var save = read?.ToRecord(world.listBaseMaps.Length) ?? new DataLevelSave();
        var index = Array.IndexOf(dataWorldMaps, world);
        new LostLevels(dataWorldMaps, index, save).Rebuild(isReadable: TellsItsNumbers(read, world));
        return save;
    }

    /// <summary>
    /// Whether a world's progress that could be read tells how far the player got by its numbers, which a rebuild of
    /// its levels keeps. One that holds no level, and numbers no further than a fresh record's, as a record of no
    /// fields does, tells no more than one that cannot be read: kept, its numbers would take the world back to its
    /// start, where its summary tells that it was played.
    /// </summary>
    static bool TellsItsNumbers(DataLevelSaveString? read, DataWorldMap world) =>
        read?.ToRecord(world.listBaseMaps.Length) is { } save && (save.saveMap.Count > 0 || !IsAsFresh(save));

    static bool IsAsFresh(DataLevelSave save) =>
        save is { indexLimit: 0, levelUnlock: 0, curKey: 0, lastLevel: 0, isCollectGiftOfWorld: false };

    /// <summary>
    /// A summary that counts more keys than the current world's progress allows would open the next world's card, and
    /// count past the world's levels as the keys left are won: it is held to what the progress, as loaded and repaired,
    /// allows, which is never below the keys found. One that counts fewer than the keys found would keep the next
    /// world locked from a player who holds every key: it counts them. Another world's progress is repaired only as it
    /// is loaded. Where the progress was made afresh or rebuilt, the summary is the one witness of how far the world
    /// went, and stands; so it does in a world the player has moved past, whose keys opened the next.
    /// </summary>
    void HoldKeysToTheProgress(string key, DataWorldMapShow summary, DataWorldMap world)
    {
        if (world != CurrentWorld || !isLevelSaveReadAsStored)
            return;
        var isPassed = IsPassed(world);
        var repaired = new ProgressRepair(world, levelSave, key, summary.countStar).MostKeysShown();
        var most = isPassed ? Math.Max(summary.countStar, repaired) : repaired;
        HoldTheKeys(key, summary, Math.Min(levelSave.curKey, most), most);
    }

    /// <summary>
    /// Another world the player has moved past opened the next with the keys that its progress counts, though that
    /// progress is repaired only as it is loaded: a summary that counts fewer would lock the next world on the list of
    /// worlds before it is played, so it counts them, within the world's levels.
    /// </summary>
    void CountTheKeysOfAWorldPassed(string key, DataWorldMapShow summary, DataWorldMap world)
    {
        if (world == CurrentWorld || !IsPassed(world))
            return;
        var levels = world.listBaseMaps.Length;
        var found = Math.Clamp(StoredProgress(world.dataName).curKey, 0, levels);
        HoldTheKeys(key, summary, found, levels);
    }

    /// <summary>Stores the summary with its keys held between the two counts, where they fall outside.</summary>
    void HoldTheKeys(string key, DataWorldMapShow summary, int least, int most)
    {
        var sane = Repairs.Clamp(key, "keys", summary.countStar, least, most);
        if (sane == summary.countStar)
            return;
        summary.countStar = sane;
        App.Store.Save(key, summary);
    }

    bool IsPassed(DataWorldMap world) => Array.IndexOf(dataWorldMaps, world) < App.Store.GetInt(StoreKey.UnlockWorld);

    /// <remarks>
    /// A world reached, and progress that was stored but could not be read, count as progress though no levels are
    /// stored: the summary is what tells how far it went.
    /// </remarks>
    bool HasProgressFor(DataWorldMapShow summary, DataWorldMap world) =>
        summary is { countPlay: 0, countStar: 0 }
        || Array.IndexOf(dataWorldMaps, world) <= App.Store.GetInt(StoreKey.UnlockWorld)
        || App.Store.HasKey(DataLevelSaveString.KeyOf(world.dataName))
        || Store.WasRepaired(DataLevelSaveString.KeyOf(world.dataName));

    /// <summary>A world gives a key a level at most, and three sub-levels to win.</summary>
    static bool IsWithin(DataWorldMapShow summary, int levels) =>
        summary.countStar >= 0
        && summary.countStar <= levels
        && summary.countPlay >= 0
        && summary.countPlay <= DataWorldMapShow.MostPlays(levels);

    public void ReinitDataWorldShow()
    {
        var key = DataWorldMapShow.KeyOf(CurrentWorld.dataName);
        dataWorldMapShow = App.Store.Load<DataWorldMapShow>(key);
        if (App.Store.GetString(key) == "")
            SaveDataWorldMapShow();
    }

    public void InitDataOpenAndDataUpgrade(string dataName)
    {
        var restaurants = Enumerable.Range(0, CurrentWorld.baseUpgrade.Length).ToList();
        dataUpgrade = new() { dataUpgrades = [.. restaurants.Select(index => LoadUpgrade(index, dataName))] };
        dataOpen = new() { dataOpens = [.. restaurants.Select(index => LoadOpen(index, dataName))] };
    }

    public void InitDataExtraTime(string dataName, int index)
    {
        var slots = ExtraLevels.SlotsOf(index, dataWorldMaps[index]);
        var key = ListLevelExtra.KeyOf(dataName);
        listLevelExtra = App.Store.Load<ListLevelExtra>(key);
        var stored = listLevelExtra.levelExtra;
        var isFitted = stored.Count == slots;
        listLevelExtra.levelExtra = [.. stored.Concat(Enumerable.Repeat(ListLevelExtra.None, slots)).Take(slots)];
        var hadMisplaced = new ExtraLevels(this, index).ClearMisplaced();
        if (isFitted && !hadMisplaced)
            return;
        if (hadMisplaced)
            Store.LogRepair(
                key,
                "held an extra level that is no finished level of its restaurant that plays, which is drawn again"
            );
        else if (App.Store.GetString(key) != "")
            Store.LogRepair(
                key,
                $"held {stored.Count} extra levels where its world has {slots} slots, and is fitted to them"
            );
        SaveDataExtraLevel(dataName, index);
    }

    /// <summary>
    /// Another world's progress is repaired only as it is loaded, so it may count more than the world now holds, as a
    /// save made before an update shortened the world does: the summary counts no more than the world's levels hold.
    /// </summary>
    static DataWorldMapShow Summarise(DataLevelSave save, int levels) =>
        new()
        {
            countStar = Math.Clamp(save.curKey, 0, levels),
            countPlay = Math.Min(
                save.saveMap.Values.Sum(level => Math.Clamp(level.indexChil - 1, 0, 3)),
                DataWorldMapShow.MostPlays(levels)
            ),
        };

    /// <returns>Whether the level data has changed, so that every reached world was rebuilt.</returns>
    bool ApplyDataVersion(int current)
    {
        var version = RemoteConfigController.instance.ver2;
        if (Repairs.StoredInt(DataVersionKey, 0, int.MaxValue) >= version)
            return false;
        App.Store.SetInt(DataVersionKey, version);
        var highest = Math.Min(App.Store.GetInt(StoreKey.UnlockWorld), dataWorldMaps.Length - 1);
        for (var world = 0; world <= highest; world++)
            if (world != current)
                ReCreateData(world);
        ReCreateData(current);
        return true;
    }

    DataUpgrade LoadUpgrade(int restaurant, string dataName)
    {
        var key = DataUpgradeString.KeyOf(restaurant, dataName);
        var record = App.Store.Load<DataUpgradeString>(key);
        List<string> inTableOrder = [.. IdsOf(restaurant)];
        var upgrade = record.ToRecord(inTableOrder);
        var isRepaired = ReadsLevelsInDoubt(key, record, inTableOrder);
        var unknown = 0;
        foreach (var thing in CurrentWorld.baseUpgrade[restaurant].All)
        {
            var isKnown = upgrade.info.TryGetValue(thing.id, out var stored);
            upgrade.info[thing.id] = Repairs.Clamp(key, $"level of {thing.id}", stored, 0, thing.Rows.Count - 1);
            isRepaired |= !isKnown || upgrade.info[thing.id] != stored;
            unknown += isKnown ? 0 : 1;
        }
        if (isRepaired)
        {
            // A restaurant first opened has no levels yet: only a kept record lacks them.
            if (unknown > 0 && App.Store.HasKey(key))
                Store.LogRepair(key, $"held no level of {unknown} of the kitchen's things, which start at their first");
            upgrade.info = ParallelArrays.InOrderOf(upgrade.info, inTableOrder);
            SaveUpgrade(upgrade, restaurant, dataName);
        }
        return upgrade;
    }

    static bool ReadsLevelsInDoubt(string key, DataUpgradeString record, List<string> inTableOrder)
    {
        var isInDoubt = record.HoldsLevelsInDoubt(inTableOrder);
        if (isInDoubt)
            Store.LogRepair(
                key,
                "held levels whose ids were lost, repeated or of no thing here, which go to the kitchen's things they may be"
            );
        return isInDoubt;
    }

    DataOpen LoadOpen(int restaurant, string dataName)
    {
        var key = DataOpenString.KeyOf(restaurant, dataName);
        var stored = App.Store.Load<DataOpenString>(key);
        var open = stored.ToRecord();
        var isKept = App.Store.HasKey(key);
        var isRepaired = stored.HasUnreadableFlags;
        foreach (var thing in CurrentWorld.baseUpgrade[restaurant].All)
            isRepaired |= open.data.TryAdd(thing.id, new ItemDataOpen());
        if (isRepaired)
        {
            // A restaurant first opened has no flags yet: only a kept record's are repaired.
            if (isKept)
                Store.LogRepair(
                    key,
                    "held flags of the kitchen that could not be read or were missing, which read as fresh"
                );
            open.data = ParallelArrays.InOrderOf(open.data, IdsOf(restaurant));
            SaveOpen(open, restaurant, dataName);
        }
        return open;
    }

    /// <summary>The restaurant's stations, counters and dishes, in the order of its table.</summary>
    IEnumerable<string> IdsOf(int restaurant) => CurrentWorld.baseUpgrade[restaurant].All.Select(thing => thing.id);
}
