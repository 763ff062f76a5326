/*
 * Picks at most one booster to advise from a level's type and target. InPause and ForReplay differ
 * only in the test that a booster must pass; First walks the candidates from Suited in order and
 * returns the first that is unlocked and passes.
 */
namespace Brindlow.Game;

/// <summary>Which booster suits a level.</summary>
public static class BoosterAdvice
{
    public static int? InPause(BaseMap map, Func<int, bool> isOn) => First(map, booster => !isOn(booster));

    /// <summary>After a loss, most levels are advised their booster again even if it was used.</summary>
    public static int? ForReplay(BaseMap map, Func<int, bool> wasOn)
    {
        // When this is false the test below passes for every booster, so one used in the lost game
        // can be advised again.
        var onlyUnused =
            map
            is { typeLevel2: TypeLevel2.all or TypeLevel2.notclickfail }
                or { typeLevel2: TypeLevel2.none, levelTarget: TypeLevelTarget.combo };
        return First(map, booster => !(onlyUnused && wasOn(booster)));
    }

    static int? First(BaseMap map, Func<int, bool> qualifies)
    {
        foreach (var booster in Suited(map))
            if (DataLevelControl.instance.infoItemDic[booster].IsUnlocked && qualifies(booster))
                return booster;
        return null;
    }

    /// <summary>
    /// Arms are tried from the top, so the level type wins over the target: a notFire level with a
    /// like target gets BurnProofer, not AutoServing.
    /// </summary>
    static int[] Suited(BaseMap map) =>
        (map.typeLevel2, map.levelTarget) switch
        {
            (TypeLevel2.notFire or TypeLevel2.notTrash, _) => [Booster.BurnProofer],
            (TypeLevel2.all, _) => [Booster.AutoServing, Booster.BurnProofer],
            (TypeLevel2.noAngry, _) or (_, TypeLevelTarget.like) => [Booster.AutoServing],
            (_, TypeLevelTarget.food) => [Booster.InstantCook],
            (_, TypeLevelTarget.combo) => [Booster.CrazyCombo],
            _ => [Booster.PriceDoubler],
        };
}
