namespace Brindlow.Game;

/// <summary>The button of one item in a list. It keeps no state: it shows what the record and the try-ons say.</summary>
public sealed class ChangeUIClothes : Node
{
    const float Width = 150;

    readonly DressUpItem item;
    readonly Picture card = new(null, Width, 150);
    readonly Picture imgIcon;
    readonly Node ObjLock;
    readonly Node ObjBuy;
    readonly Node ObjSelected = new Picture("ui/kit/check").At(58, 58);
    readonly Picture objBought = new Picture("ui/kit/bought").At(58, -58);
    readonly Node objNoti = new Picture("ui/kit/dot").At(-60, 60);
    readonly TextButton btnBuy;
    readonly Animator anim;

    public ChangeUIClothes(DressUpItem item, FittingRoom fitting, Action changed)
    {
        this.item = item;
        var currency = item.typePrice == TypePrice.Gem ? Icons.Gem : Icons.Medal;
        var name = $"{item.Category.Name} {item.id}";
        imgIcon = new Picture(item.iconUI, 108).At(0, 10);
        ObjLock = new Node
        {
            new Picture(Icons.Lock, 54).At(0, 22),
            new Label(DataLevelControl.instance.LevelName(item.Level), 112, Palette.Note, lines: 2).At(0, -38),
        };
        ObjBuy = new Row(gap: 2)
        {
            new Picture(currency, 30),
            new Label($"{item.price}", 50, Palette.Body with { Size = 23 }),
        }.At(0, -52);
        btnBuy = new TextButton(Hue.Green, $"{item.price}", (() => fitting.Buy(item)) + changed, 136, 52, currency)
            .Named($"buy {name}")
            .At(0, -54);
        anim = new Animator { Motions.Bump("item-click", card) };
        card.With(imgIcon, ObjLock, ObjBuy, objBought, ObjSelected, objNoti);
        btnBuy.Add(Animator.Playing(Motions.PopIn("AnimBtnBuyIn", btnBuy, 0.2)));
        AddAll([new Button(name, Click) { card }.Sized(Width, 150), btnBuy, anim]);
        Init();

        void Click()
        {
            anim.Play("item-click");
            if (FittingRoom.IsLocked(item))
                App.Audio.Play("deny");
            else
                fitting.Click(item);
            changed();
        }
    }

    /// <summary>
    /// Whether the list has a button for it: a limited item has one only once it is owned. A piece that only holds a
    /// place is limited, so it is listed for the player who owned the piece that was there, unless it is nothing.
    /// </summary>
    public static bool IsListed(DressUpItem item) =>
        !item.IsNothing && (item.typeUnlock != TypeUnlock.Limited || FittingRoom.IsOwned(item));

    public void Init()
    {
        var (isLocked, isInEffect) = (FittingRoom.IsLocked(item), FittingRoom.IsInEffect(item));
        var isForSale = !isLocked && !FittingRoom.IsOwned(item);
        card.ArtName =
            isLocked ? "ui/kit/card-grey"
            : isInEffect ? "ui/kit/card-selected"
            : "ui/kit/card";
        imgIcon.Visible = !isLocked || item is StructBaseRoomItem;
        imgIcon.Alpha = isLocked ? 0.35f : 1;
        ObjLock.Visible = isLocked;
        ObjBuy.Visible = isForSale && !isInEffect;
        btnBuy.Visible = isForSale && isInEffect;
        // An item that waits for its level wears the mark too, faded with the rest of its card.
        objBought.Visible = item.typeUnlock != TypeUnlock.Lock && (isLocked || FittingRoom.IsOwned(item));
        objBought.Alpha = imgIcon.Alpha;
        ObjSelected.Visible = isInEffect;
        objNoti.Visible = BaseDataClothesSence.Current.ShelfOf(item.Category).NewItems.Contains(item.id);
    }
}
