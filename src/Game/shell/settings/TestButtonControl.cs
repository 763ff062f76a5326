/*
 * Lets a tester who has typed the phrase change segment, jump to a level or replace the level
 * table. Open shows the prompt and SwaptoHack exchanges it for the tools. Play and Upgrade check
 * their field and go through GoTo, which unlocks the level in memory and loads its scene. Unlock
 * instead rewrites the world's progress with JumpTo, saves it and reloads the current scene.
 */
namespace Brindlow.Game;

/// <summary>The testers' panel behind the settings. A field that holds nothing usable changes nothing.</summary>
public sealed partial class TestButtonControl : ScenePopup
{
    const int Plenty = 100000;

    static DataLevelControl Data => DataLevelControl.instance;
    static int World => DataUserControl.instance.indexWorld;

    public void Open()
    {
        // The prompt comes back at each opening, even if the phrase was accepted before.
        objPass.Visible = true;
        objHack.Visible = false;
        Appear();
    }

    public void SwaptoHack()
    {
        var phrase = OperatorSettings.Current.DeveloperPhrase;
        // If no phrase is configured the tools stay hidden, even when the field is empty too.
        if (phrase == "" || inputFieldPass.Text != phrase)
            return;
        objPass.Visible = false;
        objHack.Visible = true;
    }

    public void ChangeUserType()
    {
        var user = DataUserControl.instance;
        if (!int.TryParse(ipf4.Text, out var id) || !user.dic_progression.TryGetValue(id, out var segment))
            return;
        // The id is stored and the segment object is also swapped in memory. ShowSegment comes
        // last because it reads that object.
        Store.SetInt(StoreKey.Segment, id);
        user.progressionUser = segment;
        ShowSegment();
    }

    /// <summary>Plays "level-sublevel", both counted from 1.</summary>
    public void Play()
    {
        // "3-2" gives level index 2 and leaves "2" for the sublevel. "3" and "3-2-1" do not split
        // into exactly two parts and are ignored.
        if (ipf.Text.Split('-') is not [var first, var second] || LevelIn(first) is not { } level)
            return;
        // The sublevel stays counted from 1, so its highest valid value is the length of baseMap,
        // while level is already an index from 0.
        if (!int.TryParse(second, out var sub) || sub < 1 || sub > Data.CurrentWorld.listBaseMaps[level].baseMap.Length)
            return;
        // The level's settings are filled in before GoTo starts the loading. The new booster array
        // holds only zeros.
        DataPlayScenes.isTest = true;
        DataPlayScenes.levelname = ipf.Text;
        DataPlayScenes.listBoots = new int[Booster.Count];
        GoTo(level, SceneName.Level);
    }

    public void Upgrade()
    {
        if (LevelIn(ipf2.Text) is { } level)
            GoTo(level, SceneName.Upgrade);
    }

    public void Unlock()
    {
        if (LevelIn(ipf3.Text) is not { } level)
            return;
        Wallet.Coins = Wallet.Gems = Plenty;
        // JumpTo changes the records in memory only, and the two saves after it write them out.
        // StoreOverallLevel must follow the saves, since it works from stored progress.
        JumpTo(level);
        Data.SaveDataLevel(Data.levelSave, Data.CurrentWorld.dataName);
        Data.SaveDataWorldMapShow();
        StoreOverallLevel();
        LoadingControl.instance.Loading(App.Scenes.CurrentName);
    }

    public void ChangeData(int index) =>
        Data.ChangeBaseMap(File.ReadAllText(App.Content.PathOf($"{TablesFolder}/level{index}.json")));

    public void AddStringToText(string txt) => textCamp.Text += txt + "\n";

    protected override void Started()
    {
        ShowSegment();
        // An install whose campaign is null or empty adds no lines to the card.
        if (App.Get<IAttribution>().Install is not { Campaign.Length: > 0 } install)
            return;
        AddStringToText($"campaign : {install.Campaign}");
        AddStringToText($"costAmount : {install.CostAmount}");
        AddStringToText($"costCurrency : {install.CostCurrency}");
        AddStringToText($"network : {install.Network}");
        AddStringToText($"trackerName : {install.TrackerName}");
        AddStringToText($"creative : {install.Creative}");
    }

    /// <summary>The index of the level whose number is typed, if this world has it.</summary>
    static int? LevelIn(string typed) =>
        int.TryParse(typed, out var number) && number >= 1 && number <= Data.CurrentWorld.listBaseMaps.Length
            ? number - 1
            : null;

    static void GoTo(int level, Func<int, int, string> sceneOf)
    {
        // The unlocked level can only rise here: going to an earlier level leaves it as it is.
        Data.levelSave.levelUnlock = Math.Max(Data.levelSave.levelUnlock, level);
        Sounds.Button.Play();
        LoadingControl.instance.Loading(sceneOf(Data.CurrentWorld.RestaurantOf(level), World));
    }

    /// <summary>
    /// Makes the progress look as if the player had got to this level, an index from 0. With
    /// reached at 4, countStar and curKey become 5, levels 0 to 4 are brought up to their key
    /// sublevel, and level 5 is opened if the world has one.
    /// </summary>
    static void JumpTo(int reached)
    {
        var world = Data.CurrentWorld;
        var save = Data.levelSave;
        var summary = Data.dataWorldMapShow;
        summary.countStar = save.curKey = reached + 1;
        summary.countPlay = 0;
        // The index of the first range that holds the level, or -1 if none does.
        save.indexLimit = Array.FindIndex(world.structMap.limitLevels, range => range.Contains(reached));
        for (var level = 0; level <= reached; level++)
        {
            if (world.KeySubLevel(level) is not { } key)
                continue;
            // A key of 2 raises indexChil to at least 4, which adds 3 to countPlay. A level
            // already further on keeps its value and adds more. Levels without a key are skipped
            // above and add nothing.
            save.saveMap[level].indexChil = Math.Max(save.saveMap[level].indexChil, key + 2);
            summary.countPlay += save.saveMap[level].indexChil - 1;
        }
        // After the world's last level there is nothing more to unlock, so the value stops there
        // and no next level is opened.
        save.levelUnlock = Math.Min(reached + 1, world.LastLevel);
        if (reached < world.LastLevel)
            save.saveMap[reached + 1].indexChil = DataLevel.Open;
    }

    void StoreOverallLevel()
    {
        // Takes the first unbroken run of worlds with stored progress. If that run is two worlds,
        // the first with 40 levels and the second with levelUnlock at 7, the stored maximum is 47.
        // The run must not be empty, since its last world is read below.
        var reached = Data.dataWorldMaps.SkipWhile(world => !HasProgress(world)).TakeWhile(HasProgress).ToList();
        var earlier = reached.SkipLast(1).Sum(world => world.listBaseMaps.Length);
        Store.SetInt(StoreKey.MaxLevel, earlier + Data.StoredProgress(reached[^1].dataName).levelUnlock);
        SaveAndLoadDataToSever.instance.ReportProgress();
    }

    bool HasProgress(DataWorldMap world) => Store.HasKey(DataLevelSaveString.KeyOf(world.dataName));

    void ShowSegment() => textTypeUser.Text = $"type_user : {DataUserControl.instance.progressionUser.id}";
}
