using static Brindlow.Game.Tests.Donuts;

namespace Brindlow.Game.Tests;

/// <summary>A world's summary on the list of worlds, which counts its sub-levels won and its keys.</summary>
public class WorldSummaryTests
{
    /// <summary>
    /// A level won stores the world's progress with its summary, so a summary that counts anything in a world with no
    /// progress stored is built again from that progress, and counts nothing: else it would open a world not reached.
    /// A summary of a world played stands as it is, within what the world holds.
    /// </summary>
    [Theory]
    [InlineData("mexico", 0)]
    [InlineData("", 1)]
    public void ASummaryCountsOnlyWhereTheWorldHasProgress(string world, int plays)
    {
        using var game = new TestGame().Progress(level: 5, world: 1).Start();
        game.Store.Save(DataWorldMapShow.KeyOf(world), new DataWorldMapShow { countPlay = 1 });

        game.Restart();
        var before = game.Log.Repairs.Count;
        game.Restart();
        Assert.DoesNotContain(game.Log.Repairs.Skip(before), repair => repair.Key == DataWorldMapShow.KeyOf(world));
        Assert.Equal(plays, game.Store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf(world)).countPlay);
    }

    /// <summary>
    /// A world the player has passed or plays has progress though its levels are missing from the store: its summary,
    /// which tells how far it went, stands.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("japan")]
    public void AWorldReachedKeepsItsSummaryThoughItsLevelsAreMissing(string world)
    {
        using var game = new TestGame().Progress(level: 10, world: 2).Start();
        var summary = game.Store.GetString(DataWorldMapShow.KeyOf(world));
        game.Store.DeleteKey(DataLevelSaveString.KeyOf(world));

        game.Restart().Restart();

        Assert.Equal(summary, game.Store.GetString(DataWorldMapShow.KeyOf(world)));
    }

    /// <summary>
    /// A summary that counts more keys than the world's progress allows is held to what it allows, and logged once: it
    /// would open the next world's card though the player is short of its keys. One within it stands.
    /// </summary>
    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 3)]
    public void ASummaryCountsNoMoreKeysThanTheProgressAllows(bool countsEveryKey, int kept)
    {
        using var game = new TestGame().Progress(level: 5, world: 1);
        var levels = Worlds.Load(TestGame.SharedContent)[1].listBaseMaps.Length;
        var counted = countsEveryKey ? levels : 3;
        var key = DataWorldMapShow.KeyOf("japan");
        game.Store.Save(key, new DataWorldMapShow { countPlay = levels, countStar = counted });

        game.EnterQuietMap().Tap("menu").Wait(1).Tap("worlds").Wait(2).Tap("World 3").Wait(5);
        var tapped = (game.App.Scenes.CurrentName, game.Store.GetInt(StoreKey.UnlockWorld));
        game.Restart();

        Assert.Equal((SceneName.WorldList, 1), tapped);
        Assert.Equal((kept, countsEveryKey ? 1 : 0), KeysAndRepairs(game, key));
    }

    /// <summary>
    /// A summary that counts fewer keys than the world's progress holds, as a copy from another device may bring, is
    /// raised to the progress and logged once: a player who has won every key would find the next world locked, and
    /// the taxi at the end of the road would lead nowhere.
    /// </summary>
    [Fact]
    public void ASummaryCountsTheKeysThatTheProgressHolds()
    {
        using var game = new TestGame().Progress(level: 5, world: 1).Start();
        var progress = DataLevelControl.instance;
        var world = progress.CurrentWorld;
        var levels = world.listBaseMaps.Length;
        WinThrough(progress.levelSave, world);
        progress.levelSave.curKey = levels;
        progress.SaveDataLevel(progress.levelSave, world.dataName);
        var key = DataWorldMapShow.KeyOf(world.dataName);
        game.Store.Save(key, new DataWorldMapShow { countPlay = levels, countStar = 3 });
        game.Restart();

        // The world opened is shown with a hand that leads to it.
        var tapped = WhereTheWorldListLeads(game, "tutorial");

        Assert.Equal(SceneName.Map(2), tapped);
        Assert.Equal((levels, 1), KeysAndRepairs(game, key));
    }

    /// <summary>
    /// The summary of a world the player has moved past tells the keys that opened the next world: a progress that has
    /// come to read as behind it, as a record put back does, leaves its keys standing as the player goes back there.
    /// </summary>
    [Fact]
    public void ASummaryOfAWorldMovedPastKeepsItsKeysThoughItsProgressReadsBehind()
    {
        using var game = new TestGame().Progress(level: 5, world: 2).Start();
        var progress = DataLevelControl.instance;
        var key = DataWorldMapShow.KeyOf("japan");
        var levels = progress.dataWorldMaps[1].listBaseMaps.Length;
        Assert.Equal(levels, DataWorldMapShow.KeysShown("japan"));
        var behind = progress.StoredProgress("japan");
        foreach (var (level, entry) in behind.saveMap)
            entry.indexChil =
                level < 10 ? DataLevel.Done
                : level == 10 ? DataLevel.Open
                : DataLevel.Locked;
        (behind.levelUnlock, behind.lastLevel, behind.curKey, behind.indexLimit) = (10, 10, 10, 1);
        progress.SaveDataLevel(behind, "japan");
        game.Restart();

        var tapped = WhereTheWorldListLeads(game, "World 2");

        Assert.Equal(SceneName.Map(1), tapped);
        Assert.Equal(levels, DataWorldMapShow.KeysShown("japan"));
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// A world moved past opened the next with its keys, which its progress counts though the player is elsewhere: a
    /// summary of it that counts fewer, as a copy from another device may bring, is raised to them and logged once, or
    /// the next world, not yet played, would lock the player out of it on the list of worlds.
    /// </summary>
    [Fact]
    public void ASummaryOfAWorldMovedPastCountsTheKeysOfItsProgressWhereThePlayerIsElsewhere()
    {
        using var game = new TestGame().Progress(level: 0, world: 2).Start();
        var key = DataWorldMapShow.KeyOf("japan");
        var levels = DataLevelControl.instance.dataWorldMaps[1].listBaseMaps.Length;
        var summary = game.Store.Load<DataWorldMapShow>(key);
        game.Store.Save(key, new DataWorldMapShow { countPlay = summary.countPlay, countStar = levels - 1 });
        game.Restart();

        var tapped = WhereTheWorldListLeads(game, "World 3");

        Assert.Equal(SceneName.Map(2), tapped);
        Assert.Equal((levels, 1), KeysAndRepairs(game, key));
    }

    /// <summary>
    /// Where the world's progress is missing or cannot be read, and so is made afresh or rebuilt, the summary is the
    /// one witness of how far the world went: its keys stand, though the progress made anew allows fewer.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(-5)]
    [InlineData("}nonsense[")]
    public void ASummaryStandsWhereTheWorldsProgressIsMadeAnew(object? progress)
    {
        using var game = new TestGame().Progress(level: 5, world: 1).Start();
        var key = DataWorldMapShow.KeyOf("japan");
        game.Store.Save(key, new DataWorldMapShow { countPlay = 9, countStar = 3 });
        if (progress is null)
            game.Store.DeleteKey(DataLevelSaveString.KeyOf("japan"));
        else
            game.Store.SetValue(DataLevelSaveString.KeyOf("japan"), progress);

        game.Restart().Restart();

        Assert.Equal(3, game.Store.Load<DataWorldMapShow>(key).countStar);
        Assert.DoesNotContain(game.Log.Repairs, repair => repair.Key == key);
    }

    /// <summary>
    /// A level's record may come to read as won short of its key while the world's summary counts that key, and the
    /// keys found too where no level is left to take it, which the start lets stand. Winning that key sub-level then
    /// counts the key nowhere again, or the keys would run past the levels and the next start would cut them. A key
    /// counted nowhere is counted by its win.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void AWinCountsOnceTheKeyThatWasCountedAhead(bool isShownAhead, bool isFoundAhead, bool isWorldFinished)
    {
        using var game = new TestGame().Progress(level: 14).Start();
        var progress = DataLevelControl.instance;
        var world = progress.CurrentWorld;
        var save = progress.levelSave;
        var level = Enumerable.Range(0, save.levelUnlock).First(each => world.KeySubLevel(each) > 0);
        var keySubLevel = world.KeySubLevel(level)!.Value;
        if (isWorldFinished)
            WinThrough(save, world);
        save.saveMap[level].indexChil = DataLevel.Open + keySubLevel;
        var others = save.saveMap.Count(entry => world.KeySubLevel(entry.Key) is { } sub && entry.Value.HasWon(sub));
        save.curKey = others + (isFoundAhead ? 1 : 0);
        progress.dataWorldMapShow.countStar = others + (isShownAhead ? 1 : 0);
        progress.SaveDataLevel(save, world.dataName);
        progress.SaveDataWorldMapShow();
        game.Restart();

        game.PlayAs(OneIceCream with { level = level + 1 }, keySubLevel).ServeCream().WaitUntil(game.Shows<WinPanel>);
        var counted = (DataWorldMapShow.KeysShown(""), DataLevelControl.instance.StoredProgress("").curKey);
        var before = game.Log.Repairs.Count;
        game.Restart();

        Assert.Equal((others + 1, others + 1), counted);
        Assert.Empty(game.Log.Repairs.Skip(before));
        Assert.Equal(counted, (DataWorldMapShow.KeysShown(""), DataLevelControl.instance.levelSave.curKey));
    }

    /// <summary>Wins every level of the world with its key, as a player who has finished it.</summary>
    static void WinThrough(DataLevelSave save, DataWorldMap world)
    {
        foreach (var entry in save.saveMap.Values)
            entry.indexChil = DataLevel.Done;
        save.levelUnlock = world.LastLevel;
        save.indexLimit = world.structMap.limitLevels.Length - 1;
    }

    /// <summary>
    /// A win counts in the summary no further than the world holds, though the summary counted it all already.
    /// </summary>
    [Fact]
    public void AWinCountsTheSummaryNoFurtherThanTheWorldsLevels()
    {
        using var game = Play(OneIceCream with { listOderChars = Orders([Strawberry]) });
        var levels = DataLevelControl.instance.CurrentWorld.listBaseMaps.Length;
        var plays = DataWorldMapShow.MostPlays(levels);
        DataLevelControl.instance.dataWorldMapShow = new() { countPlay = plays, countStar = levels };

        game.WaitForOrder("donut_strawberry");
        game.PlateDonut().Tap("strawberry").Tap("plate1 0").WaitUntil(game.Shows<WinPanel>).Wait(3);

        var summary = game.Store.Load<DataWorldMapShow>(DataWorldMapShow.KeyOf(""));
        Assert.Equal((plays, levels), (summary.countPlay, summary.countStar));
    }

    /// <summary>
    /// A world passed, whose progress counts more levels than the world now holds, as a save made before an update that
    /// shortened the world leaves it: its summary is built from that progress, and counts no more keys than the world
    /// has levels, and no more plays than they hold where every sub-level was won, so that it is within them at the
    /// next start and logged once.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASummaryOfAWorldThatAnUpdateShortenedCountsNoMoreThanItsLevels(bool isWonWhole)
    {
        using var shortened = new ContentCopy(
            Worlds.File,
            text => ContentCopy.ReplaceFirst(text, ", [91, 98], [99, 106], [107, 114]]", "]")
        );
        using var played = new TestGame().Progress(level: 5, world: 1).Start();
        if (isWonWhole)
            WinEverySubLevel(DataLevelControl.instance, "");
        using var game = new TestGame(content: shortened.Content);
        foreach (var (stored, value) in played.Store.Values)
            game.Store.SetValue(stored, value);

        game.Start().Restart();

        var key = DataWorldMapShow.KeyOf("");
        var levels = Worlds.Load(shortened.Content)[0].listBaseMaps.Length;
        var summary = game.Store.Load<DataWorldMapShow>(key);
        Assert.Equal(91, levels);
        Assert.Equal((levels, 1), KeysAndRepairs(game, key));
        Assert.InRange(summary.countPlay, 1, DataWorldMapShow.MostPlays(levels));
    }

    /// <summary>Taps the button on the list of worlds, and tells where it led, the game started again.</summary>
    static string WhereTheWorldListLeads(TestGame game, string button)
    {
        game.EnterQuietMap().Tap("menu").Wait(1).Tap("worlds").Wait(2).Tap(button).Wait(5);
        var tapped = game.App.Scenes.CurrentName;
        game.Restart();
        return tapped;
    }

    /// <summary>The keys that the world's summary counts, and how often its repair was logged.</summary>
    static (int Keys, int Repairs) KeysAndRepairs(TestGame game, string key) =>
        (game.Store.Load<DataWorldMapShow>(key).countStar, game.Log.Repairs.Count(repair => repair.Key == key));

    static void WinEverySubLevel(DataLevelControl progress, string dataName)
    {
        var save = progress.StoredProgress(dataName);
        foreach (var level in save.saveMap.Values)
            level.indexChil = DataLevel.Done;
        progress.SaveDataLevel(save, dataName);
    }
}
