/*
 * Shows what an item's next upgrade changes and lets the player buy it. OpenPopUp rebuilds the
 * panel from the item's present state: its looks, its values, then either a note that it is
 * finished or a price with a button. That button leads to Click, which closes the popup if the
 * upgrade goes through and otherwise hands over to PopupUpgradeNotGoldControl. When neither coins
 * nor gems suffice, the button leads to getting gems instead.
 */
namespace Brindlow.Game;

/// <summary>What an upgrade changes, and its price.</summary>
public sealed class PopupUpgradeControl : ScenePopup
{
    /// <summary>
    /// Matched by position to a row's infos, so the order here must follow theirs. An info beyond
    /// the last entry is not shown.
    /// </summary>
    static readonly (string Icon, string Key)[] values =
    [
        ("icons/goals/cook-time", "upgrade_time"),
        ("icons/goals/slots", "upgrade_slots"),
        ("icons/goals/price", "upgrade_value"),
    ];

    /// <summary>The button that pays, while there is one.</summary>
    public Button? buttonUpgrade;

    /// <summary>
    /// The label's width grows with the text, 22 for a character and 10 over: "500" gets 76.
    /// </summary>
    public static Node Amount(string icon, string text, Colour? colour = null) =>
        new Row(gap: 2)
        {
            new Picture(icon, 44),
            new Label(text, 22 * text.Length + 10, new(32, colour ?? Palette.Ink)),
        };

    public void OpenPopUp(ItemUpgrade item)
    {
        var dialog = new Dialog(item.Definition.nameObj, Close, gap: 12);
        dialog.RibbonHue = Hue.Blue;
        dialog.With(Looks(item), new Card(gap: 4).With(Values(item)));
        if (item.CheckFull())
            dialog.Add(Label.Key("upgrade_done", 400, Palette.Heading with { Colour = Palette.Green }));
        else
            dialog.With(Price(item), buttonUpgrade = PayButton(item));
        panel.DestroyChildren();
        Frame(dialog);
        Appear();
    }

    /// <summary>
    /// On a refusal this popup stays open beneath the question about gems, which closes it once the
    /// gems are paid. The tutorial calls this too, in place of a tap on the button.
    /// </summary>
    public void Click(ItemUpgrade item)
    {
        Sounds.Button.Play();
        if (item.Upgrade())
            Close();
        else
            Scene.PopupOf<PopupUpgradeNotGoldControl>().OpenPopUpConfirm(item);
    }

    static Picture Arrow(float size) => new("ui/glyphs/next", size) { Tint = Palette.Green };

    static Node Looks(ItemUpgrade item)
    {
        // A full item has no next level to picture, so it is shown alone; past this point
        // levelsAhead: 1 has a row to read.
        if (item.CheckFull())
            return item.Portrait(220, 150).Bobbing();
        var next = item.Portrait(180, 150, levelsAhead: 1).Bobbing();
        new Picture("ui/kit/rays", 240) { Tint = Palette.Gold }
            .Spinning()
            .In(next)
            .SendToBack();
        return new Row { item.Portrait(140, 116), Arrow(44), next };
    }

    static IEnumerable<Node> Values(ItemUpgrade item)
    {
        // Index comes before Where, so a value keeps its place after zeros are dropped: infos of
        // 5, 0, 20 give places 0 and 2, which still find the right icon and key.
        foreach (var (index, now) in item.Row.infos.Take(values.Length).Index().Where(value => value.Item != 0))
        {
            var row = new Row(gap: 8)
            {
                new Picture(values[index].Icon, 48),
                Label.Key(values[index].Key, 230, Palette.Body with { Align = Align.Left }),
                new Label($"{now}", 50, Palette.Heading),
            };
            // On the last row ElementAtOrDefault gives null, and the arrow and next value are left
            // out. A value that the upgrade leaves as it is gets plain ink instead of green.
            if (item.Definition.Rows.ElementAtOrDefault(item.Level + 1)?.infos[index] is { } next)
                row.With(Arrow(26), new Label($"{next}", 50, new(34, next == now ? Palette.Ink : Palette.Green)));
            yield return row;
        }
    }

    static Node Price(ItemUpgrade item) =>
        item.IsAffordable
            ? Amount(Icons.Coin, $"{item.Row.Price}", new Colour(136, 67, 66))
            : new Row(gap: 6)
            {
                Amount(Icons.Coin, $"{item.Row.Price}", Palette.Red),
                Label.Key("or", 64, Palette.Note),
                Amount(Icons.Coin, $"{UpgradeControl.instance.Gold}"),
                Amount(Icons.Gem, $"+{item.GemCost}", Scene.Spoon < item.GemCost ? Palette.Red : null),
            };

    /// <summary>
    /// One kind of payment is enough to offer the upgrade; Click finds out which it is.
    /// </summary>
    Button PayButton(ItemUpgrade item) =>
        item.IsAffordable || Scene.Spoon >= item.GemCost
            ? new TextButton(Hue.Green, Languagemanager.Get("upgrade").ToUpperInvariant(), () => Click(item)).Named(
                "upgrade"
            )
            : Button.Blue("find", FindGems);

    // It closes, since its prices would be out of date once gems have been bought.
    void FindGems()
    {
        Close();
        Scene.OpenGetmoreSpoon();
    }
}
