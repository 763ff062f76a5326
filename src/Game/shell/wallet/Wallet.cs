namespace Brindlow.Game;

public enum Currency
{
    Gems,

    /// <summary>The current world's.</summary>
    Coins,
    Tickets,
    Medals,
}

/// <summary>The balances. They live in the store; setting one shows the change on the scene's counters.</summary>
public static class Wallet
{
    public const string GemsSpentKey = "gemoutfs";

    public static int Gems
    {
        get => Balance(Currency.Gems);
        set => Set(Currency.Gems, value);
    }

    public static int Coins
    {
        get => Balance(Currency.Coins);
        set => Set(Currency.Coins, value);
    }

    public static int Tickets
    {
        get => Balance(Currency.Tickets);
        set => Set(Currency.Tickets, value);
    }

    /// <summary>The current world as analytics names it.</summary>
    public static string WorldTag => $"world_{DataUserControl.instance.indexWorld}";

    static Store Store => App.Current.Store;

    public static string KeyOf(Currency currency) =>
        currency switch
        {
            Currency.Gems => StoreKey.Gems,
            Currency.Tickets => StoreKey.Tickets,
            Currency.Medals => StoreKey.Medals,
            _ => DataLevelControl.instance.CurrentWorld.currency,
        };

    public static int Balance(Currency currency) => Store.GetInt(KeyOf(currency));

    /// <summary>Pays and reports it. With too few gems nothing is spent, and the caller offers more.</summary>
    public static bool TryPayGems(int price, string placement, Feature_GEM.TARGET target = Feature_GEM.TARGET._buy_item)
    {
        if (!TryTakeGems(price))
            return false;
        FirebaseControl.instance.LogEventGemOut(Store.AddInt(GemsSpentKey, price));
        new Feature_GEM
        {
            type = Flow._out,
            value = price,
            placement = placement,
            target = target,
            world_map = WorldTag,
        }.Log();
        return true;
    }

    /// <summary>Takes gems if there are enough, and reports only the new balance.</summary>
    public static bool TryTakeGems(int price)
    {
        if (Gems < price)
            return false;
        Gems -= price;
        FirebaseControl.instance.LogUserProperties(USER_PROPERTIES_TYPE.hard_currency_current, Gems);
        return true;
    }

    /// <summary>Lets the scene's counters catch up with a balance that has changed in the store.</summary>
    public static void CountUp(Currency currency) => CountersOf(currency).ForEach(counter => counter.CountUp());

    /// <summary>Advances the achievement for gems received, which ignores a loss.</summary>
    public static void CountGemsReceived(int gems) =>
        ArrchievementControl.instance.AddValueArchievement(Achievement.Gems, gems);

    static void Set(Currency currency, int value)
    {
        var gain = value - Balance(currency);
        Store.SetInt(KeyOf(currency), value);
        if (currency == Currency.Gems)
            CountGemsReceived(gain);
        // Only the world map floats its gains; the event maps and the upgrade scene just count.
        if (gain > 0 && App.Current.Has<SelectLevelControl>())
            CountersOf(currency).FirstOrDefault()?.ShowGain(gain);
        CountUp(currency);
    }

    static List<WalletCounter> CountersOf(Currency currency) =>
        [
            .. App
                .Current.Stage.Descendants()
                .OfType<WalletCounter>()
                .Where(each => each.IsShown && each.Currency == currency),
        ];
}
