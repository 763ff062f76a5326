namespace Brindlow.Game;

/// <summary>The cupcake house's rules. All of it lives in the store, so baking goes on while the game is closed.</summary>
public static class CupcakeBakery
{
    public const int StockLimit = 25;
    public const int KeysToOpen = 18;

    /// <summary>About where a player has found those keys.</summary>
    public const int OpensAtLevel = 23;

    public static readonly TimeSpan BakingTime = TimeSpan.FromHours(4);

    /// <summary>The cupcakes of a batch, by the house's level.</summary>
    public static readonly IReadOnlyList<int> valueUpgrade = [3, 4, 5, 6, 8, 10];

    /// <summary>The gems that lead from each level to the next.</summary>
    public static readonly IReadOnlyList<int> priceUpgrade = [30, 60, 100, 150, 220];

    public static int Level => Repairs.StoredInt(StoreKey.CupcakeHouseLevel, 0, priceUpgrade.Count);
    public static bool IsTopLevel => Level == priceUpgrade.Count;
    public static int Batch => valueUpgrade[Level];
    public static int Stock => Store.GetInt(StoreKey.Cupcakes);

    /// <summary>The stock out of the house's limit; grants beside the house may pass it, and then it stands alone.</summary>
    public static string StockText => Stock > StockLimit ? $"{Stock}" : $"{Stock}/{StockLimit}";

    public static bool WasOpened => !Store.IsNotYetTaken(StoreKey.CupcakeHouseOpened);

    public static bool IsLocked =>
        DataUserControl.instance.indexWorld == 0 && DataLevelControl.instance.levelSave.curKey < KeysToOpen;

    /// <summary>Long past for a house that has never baked.</summary>
    public static DateTime ReadyTime => Store.GetDate(StoreKey.CupcakesReadyTime) ?? DateTime.UnixEpoch;

    public static TimeSpan TimeLeft => ReadyTime - Now;
    public static bool IsReady => TimeLeft <= TimeSpan.Zero;

    public static bool CanSkip =>
        !IsReady && Store.GetInt(StoreKey.CupcakeSkips) <= DataUserControl.instance.progressionUser.rw_cupcake;

    public static string HouseArt => "events/cupcake-house/house" + (Level / 2 is > 0 and var look ? $".{look}" : "");

    static Store Store => App.Current.Store;
    static DateTime Now => App.Current.Clock.UtcNow;

    public static void StartBatch() => Store.SetDate(StoreKey.CupcakesReadyTime, Now + BakingTime);

    public static void Subtract1hour()
    {
        Store.AddInt(StoreKey.CupcakeSkips, 1);
        Store.SetDate(StoreKey.CupcakesReadyTime, ReadyTime.AddHours(-1));
    }

    public static void RenewDailySkips()
    {
        if (Store.GetDate(StoreKey.CupcakeSkipsDay) >= Now.Date)
            return;
        Store.SetInt(StoreKey.CupcakeSkips, 0);
        Store.SetDate(StoreKey.CupcakeSkipsDay, Now.Date);
    }

    /// <summary>The levels of the current range that are not begun, or still hold a key.</summary>
    public static List<int> LevelsWithKeys() => DataLevelControl.instance.KeyLevels();

    public static void Report(Feature_CUPCAKE_HOUSE.ACTION_NAME action) =>
        new Feature_CUPCAKE_HOUSE { level = Level + 1, action_name = action }.Log();
}
