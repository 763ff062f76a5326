namespace Brindlow.Game;

/// <summary>What stays on the screen while the map scrolls. The rails lie above and below the road, never on it.</summary>
public sealed class UISLMControl : Node
{
    const int LongestName = 12;
    const float Inset = 54;

    /// <summary>Down the left side: events.</summary>
    public readonly Rail Events = new(-Vector2.UnitY, Vector2.UnitX, 3);

    /// <summary>Down the right side: offers and free gems.</summary>
    public readonly Rail Offers = new(-Vector2.UnitY, -Vector2.UnitX, 3);

    /// <summary>Along the bottom: the shop, collections and other players.</summary>
    public readonly Rail Bottom = new(Vector2.UnitX, Vector2.UnitY, 10);

    /// <summary>The menu that unfolds from the bottom left corner.</summary>
    public readonly Rail Menu = new(-Vector2.UnitY, Vector2.UnitX, 2);

    /// <summary>The name in the top right corner. Its tap is for the profile to set.</summary>
    public readonly Button Profile = new("profile", null);
    public readonly HeartsCounter Hearts;
    public readonly WalletCounter Coins;
    public readonly WalletCounter Gems;
    public readonly WalletCounter Tickets = new(Currency.Tickets);
    public readonly buttonHiddenSLM Shortcuts;
    readonly Label txtName = new("", 150, Palette.Body with { Size = 24, IsRich = false });
    string? shownName;

    public UISLMControl(SelectLevelControl map)
    {
        Hearts = new HeartsCounter(map.ClickOpenPopUp);
        Coins = new WalletCounter(Currency.Coins, () => OpenShop(ShopControl.CoinsPanel));
        Gems = new WalletCounter(
            Currency.Gems,
            () =>
            {
                OpenShop(ShopControl.GemsPanel);
                Tracker.LogClick("top_gem");
            }
        );
        Shortcuts = new buttonHiddenSLM(Menu);
        Profile.Sized(230, 54).With(new Picture("ui/kit/pill", 210, 46).At(10, 0), txtName.At(24, 1));
        AddAll([
            new TopBar(Hearts, Coins, Gems, Tickets),
            Dock.TopLeft(Events.At(Inset, -122)),
            Dock.TopRight(Offers.At(-Inset, -122), Profile.At(-130, -38)),
            Dock.Bottom(new Picture("ui/kit/toast", 1360, 130) { Alpha = 0.45f }.At(0, 39)),
            Dock.BottomLeft(Bottom.At(Inset + Rail.Cell, Inset)),
            Shortcuts,
        ]);
        Menu.Add(
            new MapButton("worlds", "worlds", map.OpenWorldMapShow, "worlds")
            {
                ClickName = "hidden_worldmap",
                Depth = 1,
            }
        );
        Menu.Add(
            new MapButton("settings", "ui/kit/round-blue", () => map.PopupOf<SettingControl>().Init(), "setting")
            {
                ClickName = "hidden_setting",
                Depth = 1,
            }.With([new Picture("ui/glyphs/gear", 40).At(0, 10)])
        );
        map.coolDownDelegate += ShowName;

        void OpenShop(int panel) => map.PopupOf<ShopControl>().OpenShop(panel, isAuto: false);
    }

    public void ShowName()
    {
        var stored = OwnProfile.StoredName();
        if (ReferenceEquals(stored, shownName))
            return;
        shownName = stored;
        var name = new System.Globalization.StringInfo(stored);
        txtName.Text = name.LengthInTextElements switch
        {
            0 => Languagemanager.Get("unnamed_chef"),
            > LongestName => name.SubstringByTextElements(0, LongestName) + "...",
            _ => name.String,
        };
    }

    protected override void Shown() => ShowName();
}
