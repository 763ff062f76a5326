namespace Brindlow.Game;

/// <summary>Keeps the achievements' counters, which every scene feeds.</summary>
public sealed class ArrchievementControl : Node
{
    public readonly BaseArchievement[] baseArchievement;
    public readonly Dictionary<int, BaseArchievement> baseAchievementDictionary;
    public readonly Dictionary<int, DataArchievement> dataArchievement;

    public ArrchievementControl()
    {
        RegisterInstance();
        baseArchievement = BaseArchievement.All(App.Content);
        baseAchievementDictionary = baseArchievement.ToDictionary(each => each.id);
        dataArchievement = baseArchievement.ToDictionary(each => each.id, Stored);
    }

    public static ArrchievementControl instance => App.Current.Get<ArrchievementControl>();

    /// <summary>The achievements with a tier to collect.</summary>
    public IEnumerable<BaseArchievement> Reached => baseArchievement.Where(IsReached);

    /// <summary>The map asks every second, so this leaves no garbage.</summary>
    public bool IsAnyReached => Array.Exists(baseArchievement, isReached ??= IsReached);

    Predicate<BaseArchievement>? isReached;

    bool IsReached(BaseArchievement each) => each.IsReached(dataArchievement[each.id]);

    public void AddValueArchievement(int id, int amount)
    {
        if (amount > 0 && dataArchievement.TryGetValue(id, out var progress))
            SetCounter(id, Counting.AddedUpToTheTop(progress.value, amount));
    }

    /// <summary>Sets a counter. On the world map, a tier reached this way is announced at once.</summary>
    public void ChangeValueArchievement(int id, int newValue)
    {
        if (SetCounter(id, newValue))
            SelectLevelControl.instance.PopupOf<NotiAchievement>().Init(baseAchievementDictionary[id].Name);
    }

    /// <summary>Records a world's highest unlocked level, if that world has an achievement.</summary>
    public void ReachLevel(int indexWorld, int levelUnlock)
    {
        if (indexWorld < Achievement.OfWorlds.Count)
            ChangeValueArchievement(Achievement.OfWorlds[indexWorld], levelUnlock);
    }

    /// <summary>Notes that the world map knows of the current tier. False if it did already.</summary>
    public bool MarkAnnounced(int id)
    {
        var progress = dataArchievement[id];
        if (progress.indexOpen < progress.indexSLM)
            return false;
        progress.indexSLM = progress.indexIngame = progress.indexOpen + 1;
        SaveDataWithID(id);
        return true;
    }

    /// <summary>Moves on to the next tier, and gives the gems owed for the one that was reached.</summary>
    public int CollectTier(int id)
    {
        var gems = baseAchievementDictionary[id].reward[dataArchievement[id].indexOpen++];
        SaveDataWithID(id);
        return gems;
    }

    public void SaveDataWithID(int id) => App.Store.Save(KeyOf(id), dataArchievement[id]);

    /// <summary>The stored records in the order of the definitions, for the server save.</summary>
    public DataArchievement[] GetDataArchievements() => [.. baseArchievement.Select(Stored)];

    public void SetDataArchievement(DataArchievement?[]? records)
    {
        foreach (var (definition, record) in baseArchievement.Zip(records ?? []))
        {
            // A null one says nothing of its achievement, which keeps the device's own.
            if (record is null)
                continue;
            // A copy from the server is held to the same bounds as a stored record.
            record.Repair(KeyOf(definition.id), definition.value.Length);
            dataArchievement[definition.id] = record;
            SaveDataWithID(definition.id);
        }
    }

    public static string KeyOf(int id) => $"dataarchievement_{id}";

    DataArchievement Stored(BaseArchievement definition)
    {
        var record = App.Store.Load<DataArchievement>(KeyOf(definition.id));
        if (record.Repair(KeyOf(definition.id), definition.value.Length))
            App.Store.Save(KeyOf(definition.id), record);
        return record;
    }

    /// <returns>Whether a tier is newly reached while the world map is open.</returns>
    bool SetCounter(int id, int value)
    {
        if (!dataArchievement.TryGetValue(id, out var progress) || baseAchievementDictionary[id].IsFinished(progress))
            return false;
        progress.value = value;
        var isReached = baseAchievementDictionary[id].IsReached(progress);
        if (isReached)
            progress.indexIngame = Math.Max(progress.indexIngame, progress.indexOpen + 1);
        SaveDataWithID(id);
        return isReached && App.Has<SelectLevelControl>() && MarkAnnounced(id);
    }
}
