/*
 * Shows one row of the booster table as a card that sells a fixed pack for gems. The row is looked
 * up once in the constructor, while Shown draws again whatever can change: the lock, the count
 * owned and the price. A tap on the picture or on the price of a locked booster ends in the shop's
 * one shared bubble, and every sale leaves through the shop's HandOut.
 */
namespace Brindlow.Game;

/// <summary>Three of one booster, for gems.</summary>
public sealed class ItemShopBoosts : ShopCard
{
    public const float Width = 204;

    const int PackSize = 3;

    readonly ShopControl shop;
    readonly DataItemBoosts booster;
    readonly TextButton price;
    readonly Label txtCount = new("", Width - 30, Palette.Note with { Size = 18 });
    readonly Picture lockObj = new(Icons.Lock, 54);
    readonly Label txtPack = new($"x{PackSize}", 56, Palette.Outlined(28, Hue.Purple));

    bool isFree;

    public ItemShopBoosts(ShopControl shop, int indexItem)
        : base("", null, Width)
    {
        this.shop = shop;
        booster = DataLevelControl.instance.infoItemDic[indexItem];
        Heading.Text = booster.Name;
        Heading.Style = Palette.Heading with { Size = 23 };
        Goods.ArtName = booster.spriteNormal;
        Goods.Scaled(0.78f).At(0, 23);
        Add(lockObj.At(0, 20));
        Add(txtPack.At(58, 2));
        Add(txtCount.At(0, -32));
        Add(new Button($"About {booster.idItem}", ClickIcon).Sized(120, 96).At(0, 22));
        price = Sell($"Buy {booster.idItem}", $"{booster.price}", Icons.Gem, Buy);
    }

    /// <summary>Makes the next purchase free, even of a locked booster.</summary>
    public void Init()
    {
        // Shown reads the flag for the caption and the colour of the price, so it has to be set
        // first.
        isFree = true;
        Shown();
    }

    protected override void Shown()
    {
        lockObj.Visible = !booster.IsUnlocked;
        Goods.Tint = booster.IsUnlocked ? Colour.White : new(200, 190, 180, 110);
        txtCount.Text = Languagemanager.Joined("you_have", booster.Owned);
        price.Caption.Text = isFree ? "Free" : $"{booster.price}";
        price.Hue = isFree || booster.IsUnlocked ? Hue.Green : Hue.Grey;
    }

    void ClickIcon()
    {
        if (booster.IsUnlocked)
            shop.ItemDetailBuy.Init(booster.id, BubbleRoom);
        else
            ClickIconLock();
    }

    /// <summary>
    /// The order of the arguments picks the overload: bounds first gives the unlock level, a row
    /// first gives the booster's description.
    /// </summary>
    void ClickIconLock() => shop.ItemDetailBuy.Init(BubbleRoom, booster.levelUnlock);

    /// <summary>
    /// The picture's width, between the heading and the pack's size on the picture's shoulder: a bubble beside it,
    /// level with its middle, covers neither on this card or the next.
    /// </summary>
    Rect BubbleRoom
    {
        get
        {
            var picture = Goods.WorldBounds;
            return Rect.Between(
                new(picture.Left, txtPack.WorldBounds.Top),
                new(picture.Right, Heading.WorldBounds.Bottom)
            );
        }
    }

    void Buy()
    {
        Sounds.Button.Play();
        // The free pack is tried before the lock, so a locked booster can be given, and the lock
        // before the payment, so no gems are taken for a booster still locked.
        if (isFree)
            HandOut("shop_item_free");
        else if (!booster.IsUnlocked)
            ClickIconLock();
        else if (Wallet.TryPayGems(booster.price, "shop"))
            HandOut("shop_item");
        else
            SceneController.Current.OpenGetmoreSpoon();
    }

    void HandOut(string source)
    {
        // One free pack uses up the flag, and the next purchase is paid for.
        isFree = false;
        shop.HandOut([(booster.indexOnRewarded, PackSize)], source);
    }
}
