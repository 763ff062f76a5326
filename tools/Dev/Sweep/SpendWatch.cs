namespace Brindlow.Dev;

/// <summary>
/// What the walk spends on upgrades, as the career buys them after a level or a lesson has one bought, and on what it
/// buys itself, as a level's continue: each count that falls by what was paid, step by step. A fall is spent only up
/// to the price of what was bought, in the count that the price is in; the rest of it is lost.
/// </summary>
public sealed class SpendWatch
{
    readonly TestGame game;
    Dictionary<string, double> seen;

    /// <summary>The counts of the step before last, written over at the next: the watch counts at every step.</summary>
    Dictionary<string, double> spare = [];

    /// <summary>What has been paid and not yet seen to fall, by the count's key.</summary>
    readonly Dictionary<string, double> priced = [];

    /// <summary>What the upgrade scene has charged and not yet taken from the store, by the count's key.</summary>
    Dictionary<string, double> owedToTheUpgrades = [];

    bool isBuying;

    public SpendWatch(TestGame game)
    {
        this.game = game;
        seen = Counts();
        game.Stepped += AfterStep;
    }

    /// <summary>What was spent from each count, by its key.</summary>
    public Dictionary<string, double> Spent { get; } = [];

    /// <summary>Set while the walk taps what it means to pay for, whose price is told as the tap begins.</summary>
    public bool IsBuying
    {
        get => isBuying;
        set
        {
            isBuying = value;
            if (value && ContinuePrice() is { } price)
                Price(price.Key, price.Amount);
        }
    }

    void AfterStep()
    {
        var owed = OwedToTheUpgrades();
        foreach (var (key, was) in owedToTheUpgrades)
            Price(key, was - owed.GetValueOrDefault(key));
        owedToTheUpgrades = owed;
        // Most steps write nothing, and the counts then stand as they were seen.
        if (!ReferenceEquals(game.Store, counted.Store) || game.Store.Writes != counted.Writes)
            CountAgain();
        if (!IsBuying)
            priced.Clear();
    }

    /// <summary>The store and its count of writes when the counts were last seen.</summary>
    (Store? Store, long Writes) counted;

    void CountAgain()
    {
        counted = (game.Store, game.Store.Writes);
        var now = CountedIn(spare);
        foreach (var (key, count) in now)
            if (seen.GetValueOrDefault(key) - count is > 0 and var fall)
                Pay(key, fall);
        spare = seen;
        seen = now;
    }

    void Price(string key, double amount)
    {
        if (amount > 0)
            priced[key] = priced.GetValueOrDefault(key) + amount;
    }

    void Pay(string key, double fall)
    {
        var paid = Math.Min(fall, priced.GetValueOrDefault(key));
        if (paid <= 0)
            return;
        priced[key] -= paid;
        Spent[key] = Spent.GetValueOrDefault(key) + paid;
    }

    /// <summary>
    /// The upgrade scene charges each upgrade as it is bought, and takes the total from the store as it closes: what it
    /// owes is the coins and the gems held less those it shows as left.
    /// </summary>
    Dictionary<string, double> OwedToTheUpgrades()
    {
        if (game.App.Find<SceneController>() is not UpgradeControl shop)
            return [];
        var coins = Wallet.KeyOf(Currency.Coins);
        return new()
        {
            [coins] = AsNumber(game.Store.Values.GetValueOrDefault(coins)) - shop.Gold,
            [StoreKey.Gems] = AsNumber(game.Store.Values.GetValueOrDefault(StoreKey.Gems)) - shop.Spoon,
        };
    }

    /// <summary>A continue is paid with one of the item it offers, or with its price in gems where none is owned.</summary>
    (string Key, double Amount)? ContinuePrice()
    {
        if (game.Shown<NotiEndGame>().FirstOrDefault() is not { } offer)
            return null;
        var item = ContinueKind.Of(offer.id).Item;
        return item.Owned > 0 ? (item.idItem, 1) : (StoreKey.Gems, item.price);
    }

    Dictionary<string, double> Counts() => CountedIn([]);

    /// <summary>The counts as the store holds them, written over what the dictionary held.</summary>
    Dictionary<string, double> CountedIn(Dictionary<string, double> counts)
    {
        counts.Clear();
        foreach (var key in FaultWatch.Counts)
            counts[key] = AsNumber(game.Store.Values.GetValueOrDefault(key));
        return counts;
    }

    static double AsNumber(object? value) => value is IConvertible number and not string ? number.ToDouble(null) : 0;
}
