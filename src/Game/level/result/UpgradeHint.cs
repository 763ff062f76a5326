namespace Brindlow.Game;

/// <summary>On a first loss of some early levels, tells whether an upgrade that the player can afford would have helped.</summary>
public static class UpgradeHint
{
    static readonly (int[] Levels, (string Item, int Coins)[] Upgrades)[] hints =
    [
        ([5], [(UrgedUpgrades.Fryer, 200), (UrgedUpgrades.Plates, 150)]),
        ([9, 10, 11, 12], [(UrgedUpgrades.CreamMachine, 500)]),
        ([13, 14, 15], [(UrgedUpgrades.Donut, 140)]),
    ];

    /// <summary>Counts this loss, and says whether it arms the hint.</summary>
    public static bool CountLoss(int level)
    {
        var (store, progress) = (App.Current.Store, DataLevelControl.instance);
        var (levels, upgrades) = Array.Find(hints, hint => hint.Levels.Contains(level));
        if (
            levels is null
            || UrgedUpgrades.Bought is not { } bought
            || progress.levelSave.saveMap[level - 1].indexChil != DataLevel.Open
        )
            return false;

        var losses = store.GetInt(KeyOf(level));
        if (losses == 0 && upgrades.Any(upgrade => bought[upgrade.Item] == 0 && Wallet.Coins >= upgrade.Coins))
        {
            Array.ForEach(levels, each => store.SetInt(KeyOf(each), 1));
            return true;
        }
        store.SetInt(KeyOf(level), losses == 0 ? 2 : losses + 1);
        return false;
    }

    static string KeyOf(int level) => $"level{level}tutoralcount";
}
