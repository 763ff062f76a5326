/*
 * Decides what the career's player does on the map and in the upgrade shop. Act calls ActOnMap or
 * Shop once for each look at the screen; each does one small thing and returns, and the next look
 * sees what came of it. The field hasShopped links the two, limiting the player to one visit to
 * the shop between levels.
 */
namespace Brindlow.Dev;

public sealed partial class Career
{
    bool hasShopped;

    void ActOnMap(SceneController map)
    {
        // The first branch that fits wins, so hearts come before all else. On the world map
        // indexWorld counts from 0 and the cards from 1, so + 2 names the next world: from index
        // 0, "World 2".
        if (!Hearts.CanPlay)
            game.MoveClock(TimeSpan.FromHours(3));
        else if (game.Shown<PopUpSelectMap>().FirstOrDefault() is { } popup && game.CanTap("play"))
            Tap(WantsToShop(popup.level) ? "upgrade" : "play");
        else if (game.Shows<WorldMapShowControl>() && Progress.HasAllKeys)
            Tap($"World {DataUserControl.instance.indexWorld + 2}");
        else if (game.CanTap("name_save"))
        {
            Tap("player name");
            game.Type("Robin");
            Tap("name_save");
            game.Wait(1);
        }
        else if (TapAny(waysOn))
            return;
        else if (map.actionBack.Count > 0)
            Back();
        else if (Progress.HasAllKeys)
            Tap("taxi");
        else
            TapAny("play now");
    }

    /// <summary>Whether an upgrade that is recommended by this level can be paid for.</summary>
    bool WantsToShop(int level)
    {
        var index = Progress.CurrentWorld.RestaurantOf(level) - 1;
        var bought = Progress.dataUpgrade.dataUpgrades[index].info;
        return !hasShopped
            && game.CanTap("upgrade")
            && Progress.CurrentWorld.baseUpgrade[index].All.Any(thing => IsDue(thing, bought[thing.id]));
    }

    /// <summary>
    /// The level is an index into Rows, so with 3 rows a thing at level 2 is finished. The row's
    /// price must also be within the coins held.
    /// </summary>
    static bool IsDue(Upgradable thing, int level) =>
        thing.levelUnlock <= Progress.levelSave.levelUnlock
        && level < thing.Rows.Count - 1
        && thing.Rows[level].levelUpgrade <= Progress.levelSave.levelUnlock + 1
        && thing.Rows[level].Price <= Wallet.Coins;

    void Shop(UpgradeControl shop)
    {
        // Set even if nothing is bought; otherwise the map could send the player straight back
        // here. Play clears it after a level.
        hasShopped = true;
        var item = shop
            .itemUpgrades.Where(item => item.IsAffordable && IsDue(item.Definition, item.Level))
            .MinBy(item => item.Row.levelUpgrade);
        // Each look buys one thing, the one recommended earliest, until none is due and the player
        // leaves.
        if (item is null)
        {
            TapAny("leave");
            return;
        }
        Tap(item.Name);
        Tap("upgrade");
        UpgradesBought++;
    }
}
