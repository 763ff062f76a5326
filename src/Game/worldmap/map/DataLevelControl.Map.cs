namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    /// <summary>The returns to the map since it last made an offer; -1 before the first.</summary>
    public int countSlm = -1;

    /// <summary>Whether the player may travel on from the current world.</summary>
    public bool HasAllKeys => levelSave.curKey >= CurrentWorld.listBaseMaps.Length;

    /// <summary>The levels of the current range that still have a key to give.</summary>
    public List<int> KeyLevels() =>
        [
            .. CurrentRange.Levels.Where(level =>
                IsPlayable(level) && (!levelSave.saveMap[level].HasWon(0) || HoldsKey(level))
            ),
        ];

    /// <summary>The sub-level that is played next; a finished level repeats its last.</summary>
    public BaseMap NextSubLevel(int level) =>
        CurrentWorld.listBaseMaps[level].baseMap[Math.Clamp(levelSave.saveMap[level].indexChil - 1, 0, 2)];

    /// <summary>The sub-level that is played next, with the rule that it is played by.</summary>
    public BaseMap NextSubLevelAsPlayed(int level)
    {
        var restaurant = CurrentWorld.baseUpgrade[CurrentWorld.RestaurantOf(level) - 1];
        return restaurant.WithARuleItCanKeep(NextSubLevel(level), restaurant.OpenBy(IsOpen), App.Content);
    }

    /// <summary>A thing of a world's kitchen is open on every level of the world from the level it opens at.</summary>
    public bool IsOpen(Upgradable thing) => levelSave.levelUnlock >= thing.levelUnlock;

    public void SaveProgress() => SaveDataLevel(levelSave, CurrentWorld.dataName);

    /// <param name="restaurant">Counted from 1.</param>
    public void GoToUpgrades(int restaurant)
    {
        fromUpgrade = "world";
        levelUpgrade = "";
        nameResUpgrade = $"World{WorldIndex}Res{restaurant}";
        LoadingControl.instance.Loading(SceneName.Upgrade(restaurant, WorldIndex));
    }
}
