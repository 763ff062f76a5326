namespace Brindlow.Game;

/// <summary>Pays out a won level, and remembers what it paid for the screen to show.</summary>
/// <param name="viziStreak">The cat's streak before this win: 1 adds tickets, and 2 a gem as well.</param>
public sealed class WinRewards(GameManager game, int coin, int combo, int viziStreak)
{
    const int LastBoostedLevel = 39;
    const int TicketsForABox = 150;

    public int Coins { get; private set; }
    public int Gems { get; private set; }
    public int Tickets { get; private set; }
    public bool HasKey { get; private set; }
    public int Combo => combo;
    public bool HasTicketBonus => viziStreak >= 1;
    public bool HasGemBonus => viziStreak >= 2;

    BaseMap Map => game.baseMap;
    Store Store => game.App.Store;
    bool PaysPerPiece => Map.levelTarget is TypeLevelTarget.like or TypeLevelTarget.food;

    public void GrantTickets()
    {
        var hasRange = Map.ticket.Length >= 2;
        if (!hasRange && game.valueTicket < 1)
            return;
        Tickets = hasRange
            ? game.App.Random.Next(Map.ticket[0], Math.Max(Map.ticket[0], Map.ticket[1]))
            : game.valueTicket;
        if (HasTicketBonus)
            Tickets += Tickets / 5;
        if (!hasRange && game.OverallLevel <= LastBoostedLevel)
            Tickets = (int)(Tickets * 1.8f);

        const string place = "end_game";
        new RewardGrant(place) { TicketTarget = place }.Give(RewardId.Tickets, Tickets);
        DataPlayScenes.newData.ticket = Tickets;
        FirebaseControl.instance.LogUserProperties("soft_currency_medal", Store.AddInt(StoreKey.Medals, 1));
        new Feature_MEDAL
        {
            type = Flow._in,
            value = 1,
            placement = place,
            target = place,
            world_map = Wallet.WorldTag,
        }.Log();
        new Feature_CUSTOMERS_SHOP_NEW { action_name = Feature_CUSTOMERS_SHOP_NEW.ACTION_NAME._collect_ticket }.Log();
        if (Wallet.Tickets >= TicketsForABox && Store.FirstTime(StoreKey.BoxAffordableLogged))
            new Feature_CUSTOMERS_SHOP_NEW { action_name = Feature_CUSTOMERS_SHOP_NEW.ACTION_NAME._unlock_box }.Log();
    }

    public void GrantCoins()
    {
        Coins = PaysPerPiece ? combo + game.Priced(coin * Map.scaleGold) : coin;
        game.Saved.highScore = Math.Max(game.Saved.highScore, Coins);
        DailyMissionBase.instance.CheckMissionCount(Mission.CoinsEarned, Coins);
        new RewardGrant("level_win").Give(RewardId.Coins, Coins);
        DataPlayScenes.newData.gold = coin;
    }

    /// <summary>The coins once more, for an ad. The price doubler does not count again.</summary>
    public void GrantCoinsAgain()
    {
        var earned = PaysPerPiece ? coin * Map.scaleGold : coin;
        DailyMissionBase.instance.CheckMissionCount(Mission.CoinsEarned, earned);
        new RewardGrant("level_win_x2").Give(RewardId.Coins, PaysPerPiece ? earned + combo : earned);
    }

    public void GrantKeyAndGems()
    {
        var progress = DataLevelControl.instance;
        var isFirstWin = game.Saved.indexChil < DataLevel.Done;
        Gems = (isFirstWin ? Map.countItemBonus : 0) + (HasGemBonus ? 1 : 0);
        if (Gems > 0)
            new RewardGrant("level_win").Give(RewardId.Gems, Gems);
        DataPlayScenes.newData.spoon = isFirstWin ? Map.countItemBonus : Gems;
        if (!isFirstWin)
        {
            ArrchievementControl.instance.AddValueArchievement(Achievement.Replays, 1);
            return;
        }

        HasKey = Map.isKey;
        // Keys are won here alone, with the sub-level that gives one: the repair of a level read short of its key
        // takes a key counted past the other levels, by the keys found and the world's summary, to be that level's.
        var summary = progress.dataWorldMapShow;
        var levels = progress.CurrentWorld.listBaseMaps.Length;
        if (HasKey)
        {
            var most = MostKeysOnceWon(progress, summary.countStar + 1);
            progress.levelSave.curKey = CountedWithTheKey(progress.levelSave.curKey, most);
            summary.countStar = CountedWithTheKey(summary.countStar, most);
            DataPlayScenes.newData.key = 1;
        }
        // The summary counts no further than the world holds, though it came to count a win twice.
        summary.countPlay = Math.Min(summary.countPlay + 1, DataWorldMapShow.MostPlays(levels));
        progress.SaveDataWorldMapShow();
    }

    /// <summary>
    /// The most keys that the world's progress allows once this win is written, by the rule that holds the world's
    /// summary at a start: the summary is saved before the progress, so the progress is the one the win will leave.
    /// </summary>
    int MostKeysOnceWon(DataLevelControl progress, int keysShown)
    {
        var world = progress.CurrentWorld;
        var won = LevelProgress.After(Map.level - 1);
        return new ProgressRepair(world, won, DataWorldMapShow.KeyOf(world.dataName), keysShown).MostKeysShown();
    }

    /// <summary>
    /// A win's key, counted where the progress allows one more. A level's record may have come to read as won short
    /// of its key while the keys found and the summary counted it: they count it once. A win takes no key away.
    /// </summary>
    static int CountedWithTheKey(int counted, int most) => Math.Max(counted, Math.Min(counted + 1, most));
}
