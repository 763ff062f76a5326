namespace Brindlow.Game;

/// <summary>Offers three of a booster for gems. The caller's action takes the gems and hands the boosters out.</summary>
public sealed class buyItemControl : ScenePopup
{
    protected override Sound? CloseSound => null;

    readonly Showcase imgItem = new(null, 150);
    readonly Label txtName = new("", 330, Palette.Heading);
    readonly Label txtDetail = new("", 330, Palette.Body, lines: 4);
    readonly WalletCounter txtSpoon = new(Currency.Gems);
    readonly TextButton buy;

    Action? actionG;

    public buyItemControl()
    {
        imgItem.Add(new Label("x3", 80, Palette.Outlined(42, Hue.Purple)).At(52, -54));
        Frame(
            new Dialog(title: "get_more_item", onClose: Close)
            {
                new Card(paddingX: 30)
                {
                    new Row(gap: 26)
                    {
                        imgItem,
                        new Column(gap: 4) { txtName, txtDetail },
                    },
                },
                new Row(gap: 10) { Label.Key("you_have", 130), txtSpoon },
                (buy = new TextButton(Hue.Green, "", Buy, icon: Icons.Gem).Named("Buy booster")),
            }
        );
    }

    /// <param name="index">A row of the booster table.</param>
    /// <param name="price">What the action takes, when it is not the table's price.</param>
    public void Init(int index, Action? action, int? price = null)
    {
        var booster = DataLevelControl.instance.infoItemDic[index];
        buy.Caption.Text = $"{price ?? booster.price}";
        txtName.Text = booster.Name;
        txtDetail.Text = booster.Detail;
        imgItem.Goods.ArtName = booster.spriteNormal;
        actionG = action;
        Appear();
    }

    void Buy()
    {
        if (actionG is null)
            return;
        Disappear();
        actionG();
    }
}
