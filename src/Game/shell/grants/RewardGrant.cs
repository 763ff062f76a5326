/*
 * Adds reward items to the player's saved state and reports them to analytics. Give is the way in:
 * it refuses ids out of range, handles unlimited hearts and ad removal on their own paths, and
 * sends items that have a user property to AddToCount. That method stores the amount and logs the
 * event built by EventOf, which Announce also logs, without storing anything.
 */
using static Brindlow.Game.Feature_BOOST.NAME_BOOST;
using static Brindlow.Game.Feature_ITEM.NAME_ITEM;
using static Brindlow.Game.USER_PROPERTIES_TYPE;

namespace Brindlow.Game;

/// <summary>Puts reward items in the store and reports them. The reward popups do this when the player collects.</summary>
/// <param name="Source">The analytics tag of the place that grants.</param>
public sealed record RewardGrant(string Source)
{
    /// <summary>
    /// An id listed here is one that Give adds to a stored count; hearts, ad removal, outfit and
    /// chef are absent because they have no count to add to.
    /// </summary>
    static readonly Dictionary<int, USER_PROPERTIES_TYPE> properties = new()
    {
        [RewardId.Gems] = hard_currency_current,
        [RewardId.Coins] = sort_currency_current,
        [RewardId.LifeSaver] = consumable_life_saver,
        [RewardId.ThreeCustomers] = consumable_3_customer,
        [RewardId.ThirtySeconds] = consumable_30s,
        [RewardId.BurnProofer] = durable_burn_proofer,
        [RewardId.CrazyCombo] = durable_crazy_combo,
        [RewardId.Candy] = consumable_candy_rain,
        [RewardId.InstantCook] = durable_instant_cook,
        [RewardId.PriceDoubler] = durable_price_doubler,
        [RewardId.AutoServing] = durable_auto_serving,
        [RewardId.Cupcakes] = consumable_cupcake,
        [RewardId.Tickets] = soft_currency_ticket,
    };

    /// <summary>
    /// The last id this grant accepts, inclusive. A popup that sets it to Tickets (14) thereby
    /// refuses Outfit (15) and Chef (16).
    /// </summary>
    public int HighestId { get; init; } = RewardId.Chef;
    /// <summary>
    /// Starts as the source, so gems, coins and tickets report the same placement unless a popup
    /// names another for tickets.
    /// </summary>
    public string TicketPlacement { get; init; } = Source;
    public string TicketTarget { get; init; } = "open_box";

    /// <summary>Only the first-open gift names a placement for the continue items and candy.</summary>
    public string? ItemPlacement { get; init; }

    /// <summary>The user property that carries an item's owned count; null for an item that is not counted.</summary>
    public static USER_PROPERTIES_TYPE? PropertyOf(int id) => properties.TryGetValue(id, out var name) ? name : null;

    /// <returns>False for an id out of range, which is skipped.</returns>
    public bool Give(int id, int amount)
    {
        // On false the popup returns the icon to its pool, so the item neither flies nor runs its
        // landing action.
        if (id < 0 || id > HighestId)
            return false;
        if (id == RewardId.UnlimitedHearts)
            Hearts.ExtendUnlimited(amount);
        else if (id == RewardId.RemoveAds)
            RemoveAds();
        else if (PropertyOf(id) is { } property)
            AddToCount(id, amount, property);
        // True means the id was accepted, not that something was stored: with the default limit an
        // outfit changes nothing here, yet its icon still flies.
        return true;
    }

    /// <summary>Reports a counted item that is still to be given.</summary>
    public void Announce(int id, int amount) => EventOf(id, amount)?.Log();

    static void RemoveAds()
    {
        // A flag rather than a count, so the amount plays no part and granting it twice leaves the
        // same state.
        App.Current.Store.SetInt(StoreKey.RemoveAds, 1);
        FirebaseControl.instance.LogUserProperties(durable_remove_ads, "0");
    }

    void AddToCount(int id, int amount, USER_PROPERTIES_TYPE property)
    {
        // Coins have no row in the booster table, so the missing row falls back to the wallet's
        // coin key.
        var key = RewardId.RowOf(id)?.idItem ?? Wallet.KeyOf(Currency.Coins);
        // The store is changed first, and the value AddInt returns is what the user property
        // reports.
        FirebaseControl.instance.LogUserProperties(property, App.Current.Store.AddInt(key, amount));
        if (id == RewardId.Gems)
            Wallet.CountGemsReceived(amount);
        EventOf(id, amount)?.Log();
    }

    /// <summary>
    /// Null means there is no event to log: cupcakes are counted and update their user property,
    /// but match no case here.
    /// </summary>
    EventRecord? EventOf(int id, int amount)
    {
        var world = Wallet.WorldTag;
        return id switch
        {
            RewardId.Gems => new Feature_GEM
            {
                type = Flow._in,
                value = amount,
                placement = Source,
                world_map = world,
            },
            RewardId.Coins => new Feature_COIN
            {
                type = Flow._in,
                value = amount,
                placement = Source,
                world_map = world,
            },
            RewardId.Tickets => new Feature_TICKET
            {
                type = Flow._in,
                value = amount,
                placement = TicketPlacement,
                target = TicketTarget,
                world_map = world,
            },
            RewardId.LifeSaver => Item(_life_saver),
            RewardId.ThreeCustomers => Item(_3_customers),
            RewardId.ThirtySeconds => Item(_30s),
            RewardId.Candy => Item(_candy_rain),
            RewardId.BurnProofer => Boost(_burn_proofer),
            RewardId.CrazyCombo => Boost(_crazy_combo),
            RewardId.InstantCook => Boost(_instant_cook),
            RewardId.PriceDoubler => Boost(_price_doubler),
            RewardId.AutoServing => Boost(_auto_serving),
            _ => null,
        };

        // Continue items and candy take ItemPlacement, which stays null unless the grant sets it,
        // while boosts below report the source.
        Feature_ITEM Item(Feature_ITEM.NAME_ITEM name) =>
            new()
            {
                type = Flow._in,
                placement = ItemPlacement,
                name_item = name,
                value = amount,
            };

        Feature_BOOST Boost(Feature_BOOST.NAME_BOOST name) =>
            new()
            {
                type = Flow._in,
                placement = Source,
                name_boost = name,
                value = amount,
            };
    }
}
