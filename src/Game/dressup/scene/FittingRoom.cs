using static Brindlow.Game.Feature_DRESS_UP;

namespace Brindlow.Game;

/// <summary>What a tap on an item does: tries it on, wears it, takes it off, or buys it.</summary>
public sealed class FittingRoom(MixAndMatchExample chef, RoomControler room)
{
    static BaseDataClothesSence Data => BaseDataClothesSence.Current;
    static Store Store => App.Current.Store;

    /// <summary>A garment waits for its level even when it is owned; a room piece that is owned may be used.</summary>
    public static bool IsLocked(DressUpItem item) =>
        item.typeUnlock == TypeUnlock.Lock
        || (
            item.typeUnlock == TypeUnlock.Buy
            && !BaseDataClothesSence.IsReached(item.Level)
            && !(item is StructBaseRoomItem && IsOwned(item))
        );

    public static bool IsOwned(DressUpItem item) => Data.ShelfOf(item.Category).Owned.Contains(item.id);

    /// <summary>The item is worn, or tried on. Under a dress, shirt and trousers are still the ones in effect.</summary>
    public static bool IsInEffect(DressUpItem item) => Data.ShelfOf(item.Category).InEffect == item.id;

    public void Click(DressUpItem item)
    {
        var shelf = Data.ShelfOf(item.Category);
        var wasInEffect = IsInEffect(item);
        shelf.NewItems.RemoveAll(id => id == item.id);
        Data.idSelectNotBuy.Remove(item.Category.Name);
        if (IsOwned(item))
        {
            // Without an item owned from the start, a take-off keeps the item on rather than give one away.
            var worn = wasInEffect ? item.Category.FirstOwnedFromStart ?? item : item;
            Wear(worn);
            Log(ACTION_NAME._select, item, worn);
        }
        else if (wasInEffect)
        {
            CancelTryOn(item);
        }
        else
        {
            TryOn(item);
            Log(ACTION_NAME._try, item);
        }
    }

    /// <summary>The genes are free, whatever their price, and cannot be taken off.</summary>
    public void ClickGene(DressUpItem item)
    {
        if (IsInEffect(item))
            return;
        Wear(item);
        Log(ACTION_NAME._select, item);
    }

    public void Buy(DressUpItem item)
    {
        if (item.typePrice == TypePrice.Coin || IsOwned(item))
            return;
        var paysGems = item.typePrice == TypePrice.Gem;
        if (Store.GetInt(paysGems ? StoreKey.Gems : StoreKey.Medals) < item.price)
        {
            Log(ACTION_NAME._buy_fail, item);
            OfferMore(paysGems);
            return;
        }

        Data.idSelectNotBuy.Remove(item.Category.Name);
        Select(item);
        Log(ACTION_NAME._buy_item, item);
        if (paysGems)
            Wallet.Gems -= item.price;
        else
            PayMedals(item);
        chef.ChangeAnim();
        App.Current.Audio.Play("purchase");
        Data.SaveData();
    }

    static void OfferMore(bool gems)
    {
        if (gems)
            SceneController.Current.OpenGetmoreSpoon();
        else
            SceneController.Current.PopupOf<GetmoreTicketUI>().Open();
    }

    static void PayMedals(DressUpItem item)
    {
        FirebaseControl.instance.LogUserProperties("soft_currency_medal", Store.AddInt(StoreKey.Medals, -item.price));
        Wallet.CountUp(Currency.Medals);
        var target = item.Category switch
        {
            BaseClothesItem { IsColour: true } => "buy_color",
            BaseClothesItem => "buy_clothes",
            _ => "buy_decor",
        };
        new Feature_MEDAL
        {
            type = Flow._out,
            value = item.price,
            placement = "customize_scene",
            target = target,
            world_map = Wallet.WorldTag,
        }.Log();
    }

    static void Log(ACTION_NAME action, DressUpItem tapped, DressUpItem? named = null) =>
        FirebaseControl.instance.LogEventBuyDecor(
            action,
            tapped.typePrice,
            (named ?? tapped).AnalyticsName,
            tapped.price
        );

    static void Select(DressUpItem item, bool mayChooseDress = true)
    {
        Data.ShelfOf(item.Category).Select(item.id);
        if (
            item.Category.Name is Category.Shirt or Category.Pants
            || (mayChooseDress && item.Category.Name == Category.Dress)
        )
            Data.Look.isDress[Data.Chef] = item.Category.Name == Category.Dress;
    }

    void Wear(DressUpItem item)
    {
        Select(item);
        Show(item);
    }

    void TryOn(DressUpItem item)
    {
        Data.idSelectNotBuy[item.Category.Name] = item.id;
        Show(item);
    }

    /// <summary>
    /// Leaves the first item owned from the start: selected on the chef, but in the room only tried. Where the category
    /// has none, its first item is only tried, lest it be given away.
    /// </summary>
    void CancelTryOn(DressUpItem item)
    {
        var first = item.Category.FirstOwnedFromStart ?? item.Category.All[0];
        TryOn(first);
        if (item is StructBaseRoomItem)
            Log(ACTION_NAME._select, item, first);
        else if (first == item.Category.FirstOwnedFromStart)
            Select(first, mayChooseDress: false);
    }

    void Show(DressUpItem item)
    {
        App.Current.Audio.Play("equip");
        if (item is BaseClothes clothes)
            chef.PutOn(clothes);
        else if (item is StructBaseRoomItem piece)
            room.ChangeItemRoom(piece);
    }
}
