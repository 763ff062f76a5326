/*
 * Builds analytics records from the level being played and logs them, mostly at the moments of its
 * life: start, leaving, win, loss, and the use of a booster or item. Status fills the fields that
 * the start, leave and end records share, and the callers add their own with a copy. Started has
 * to run first on a world level, because it stores the attempt count that Status reads back for
 * the later records.
 */
using static Brindlow.Game.Feature_LEVEL_STATUS;

namespace Brindlow.Game;

/// <summary>What a level tells analytics.</summary>
public static class LevelReport
{
    const string LastLevelKey = "last_level_play";
    const string AttemptsKey = "count_last_level_play";

    /// <summary>
    /// Looked up at each use, so every report needs a running level and describes the current one.
    /// </summary>
    static GameManager Game => GameManager.instance;
    static Store Store => App.Current.Store;
    static FirebaseControl Firebase => FirebaseControl.instance;

    /// <summary>The level's number and its saved progress, as "12-1".</summary>
    public static string Tag(int tier) => $"{Game.baseMap.level}-{tier}";

    public static void Started()
    {
        // Logged only while the flag is unset; event levels set it too, as they return only after
        // this.
        if (!DataUserControl.instance.isCheckGameplay)
            new Feature_GAME_START { step = Feature_GAME_START.STEP._screen_gameplay }.Log();
        DataUserControl.instance.isCheckGameplay = true;
        if (Game.eventType != EventType.none)
            return;
        var tag = Tag(Game.Saved.indexChil);
        // The old tag must be read before the next line overwrites it. Starting "12-1" for the
        // first time stores 0, starting it again stores 1, and a different tag goes back to 0.
        Store.SetInt(AttemptsKey, Store.GetString(LastLevelKey) == tag ? Store.GetInt(AttemptsKey) + 1 : 0);
        Store.SetString(LastLevelKey, tag);
        Status(Phase._start, Game.Saved.indexChil).Log();
    }

    public static void Left() =>
        (
            Status(Phase._action, Game.Saved.indexChil) with
            {
                action_name = ACTION_NAME._break,
                goal_result = Game.curTarget,
            }
        ).Log();

    /// <summary>
    /// Takes one off the saved index, so the win must already be saved for this to name the tier
    /// just played; a loss uses the index as it stands.
    /// </summary>
    public static void Won() => Ended(RESULT._win, Game.Saved.indexChil - 1, null);

    public static void Lost(bool byRule) =>
        Ended(
            RESULT._lose,
            Game.Saved.indexChil,
            byRule ? $"{Game.baseMap.typeLevel2}" : $"{Game.baseMap.levelTarget}"
        );

    public static void BoosterUsed(int booster, string placement)
    {
        // Boosters count from 0 but the analytics enum is cast from one higher, so booster 0 is
        // sent as number 1.
        new Feature_BOOST
        {
            type = Flow._out,
            placement = placement,
            placement_level = Game.OverallLevel,
            name_boost = (Feature_BOOST.NAME_BOOST)(booster + 1),
            value = 1,
        }.Log();
        // Reads the stock at this moment, so the used booster must already have been taken off.
        Owned(DataLevelControl.instance.infoItemDic[booster].indexOnRewarded);
        Firebase.LogEventUseBoots(Store.AddInt("use_boost_fs", 1));
    }

    public static void ItemUsed(int rewardId, Feature_ITEM.NAME_ITEM name, string placement)
    {
        Owned(rewardId);
        new Feature_ITEM
        {
            type = Flow._out,
            placement = placement,
            name_item = name,
            value = 1,
        }.Log();
    }

    public static void CupcakeUsed()
    {
        Owned(RewardId.Cupcakes);
        var record = new Feature_CUPCAKE_HOUSE
        {
            level = Store.GetInt(StoreKey.CupcakeHouseLevel) + 1,
            action_name = Feature_CUPCAKE_HOUSE.ACTION_NAME._use,
        };
        if (Game.eventType == EventType.none)
        {
            record.level_use = Game.OverallLevel;
            record.level_use_difficult = $"_{(int)Game.baseMap.difficultLevel + 1}";
            record.level_use_tier = $"_{Game.Saved.indexChil}";
        }
        else
        {
            // A food court keeps its level in levelChil and its restaurant in level; the lorry
            // keeps its level in level and its restaurant in its own record.
            var isCourt = Game.eventType == EventType.foodCourt;
            record.level_use = isCourt ? DataPlayScenes.levelChil : DataPlayScenes.level;
            record.level_use_index_res = isCourt ? DataPlayScenes.level : EventControl.instance.Lorry.indexRes;
        }
        record.Log();
    }

    public static void ContinuePaid() => Firebase.LogEventUseItem(Store.AddInt("useItemfs", 1));

    /// <summary>Sets the user property that mirrors how many of a reward item the player owns.</summary>
    public static void Owned(int rewardId)
    {
        // A reward without a property sends nothing; one without a row reports the coin balance
        // instead.
        if (RewardGrant.PropertyOf(rewardId) is { } property)
            Firebase.LogUserProperties(property, RewardId.RowOf(rewardId)?.Owned ?? Wallet.Coins);
    }

    /// <summary>
    /// The duration runs from the scene's load, so it includes the start banner.
    /// </summary>
    static void Ended(RESULT result, int tier, string? reason) =>
        (
            Status(Phase._end, tier) with
            {
                goal_result = Game.curTarget,
                duration = Game.Time.SinceSceneLoad,
                result = result,
                lose_reason = reason,
            }
        ).Log();

    static Feature_LEVEL_STATUS Status(Phase phase, int tier) =>
        new()
        {
            level = Game.OverallLevel,
            mode_require = $"{Game.baseMap.typeLevel2}",
            mode_goal = $"{Game.baseMap.levelTarget}",
            mode_normal = $"{Game.baseMap.typeLevel1}",
            lose_number = Store.GetInt(AttemptsKey),
            action_type = phase,
            difficult = (DIFFICULT)(Game.baseMap.difficultLevel + 1),
            tier = (TIER)tier,
        };
}
