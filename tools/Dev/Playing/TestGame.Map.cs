namespace Brindlow.Dev;

public sealed partial class TestGame
{
    /// <summary>Starts the game for a player whom the map has nothing to tell: named, greeted and given all gifts.</summary>
    public TestGame Settled()
    {
        Start();
        if (Store.GetString(StoreKey.UserName) == "")
            Store.SetString(StoreKey.UserName, "Robin");
        foreach (
            var flag in (string[])
                ["turheart", "Firstuseitem", "reward_customize", StoreKey.CupcakeHouseOpened, RateControl.RatedKey]
        )
            Store.SetInt(flag, 1);
        var progress = DataLevelControl.instance;
        foreach (var item in progress.infoItemDic.Values.Where(item => item.IsUnlocked))
            Store.SetInt(FirstOpenItem.KeyOf(item.idItem), 1);
        progress.levelSave.lastLevel = progress.levelSave.levelUnlock;
        progress.levelSave.isCollectGiftOfWorld = true;
        progress.dataDailyRewardNew.StartDay();
        return this;
    }

    /// <summary>Wins the next sub-level of the level with this number on paper, with the key it holds.</summary>
    public TestGame MarkWon(int level)
    {
        App.MakeCurrent();
        var progress = DataLevelControl.instance;
        var save = progress.levelSave;
        save.curKey += progress.NextSubLevel(level - 1).isKey ? 1 : 0;
        save.saveMap[level - 1].indexChil++;
        save.lastLevel = level - 1;
        return this;
    }

    /// <summary>Wins on paper every key of the range that the player is in.</summary>
    public TestGame FindAllKeys()
    {
        App.MakeCurrent();
        var progress = DataLevelControl.instance;
        progress.levelSave.levelUnlock = progress.CurrentRange.maxLevel;
        while (progress.KeyLevels() is [var level, ..])
        {
            progress.levelSave.saveMap[level].indexChil = Math.Max(
                progress.levelSave.saveMap[level].indexChil,
                DataLevel.Open
            );
            MarkWon(level + 1);
        }
        return this;
    }

    public TestGame EnterMap() => Start().Enter(Game.SceneName.CurrentMap);
}
