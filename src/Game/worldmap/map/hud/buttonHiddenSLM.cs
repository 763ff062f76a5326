namespace Brindlow.Game;

/// <summary>The map's two bottom corners: the menu's toggle, and the shortcut to whatever is to be played next.</summary>
public sealed class buttonHiddenSLM : Node
{
    const float Margin = 28;
    const float Slide = 520;

    readonly Rail entries;
    readonly Picture plate = new("ui/kit/card", Rail.Cell, 2 * Rail.Cell + Margin) { TakesTaps = true };
    readonly Picture imgButton = new("ui/glyphs/up", 38);
    readonly Picture notime = new("ui/kit/dot", 24);
    readonly Node drawer;
    readonly TextButton play;
    readonly Animator animPanel;
    bool isOpen;

    public buttonHiddenSLM(Rail entries)
    {
        this.entries = entries;
        drawer = new Node { plate, entries.At(0, Rail.Cell / 2) }
            .At(72, 214)
            .Off();
        animPanel = new Animator(Timeline.Real)
        {
            new Clip("leftMenuOpen", 0.25).ShiftX(drawer, (0, -Slide), (0.18, 12), (0.25, 0)),
            new Clip("leftMenuOut", 0.18).ShiftX(drawer, (0, 0), (0.18, -Slide)).OnEnd(() => drawer.Visible = false),
        };
        var toggle = new Button("menu", ClickMe)
        {
            new Picture("ui/kit/round-gold", 78),
            imgButton.At(0, 3),
            notime.At(28, 28).Pulsing(0.2f),
        };
        play = new TextButton(Hue.Green, Languagemanager.Get("play"), ClickPlay, 200, 84, "ui/glyphs/play");
        Add(Dock.BottomLeft(drawer, toggle.Sized(80, 80).At(54, 54)));
        Add(Dock.BottomRight(play.Named("play now").At(-116, 56).Pulsing(0.03f)));
        Add(animPanel);
    }

    static SelectLevelControl Map => SelectLevelControl.instance;

    /// <summary>
    /// Whether <see cref="ButtonPlay"/> leads anywhere: a restaurant that is ready, or a level to play. A button that
    /// leads there is shown only while it does, as one that did nothing would look broken.
    /// </summary>
    public static bool LeadsAnywhere =>
        Array.Exists(Map.countKeySLMs, node => node.CheckReady()) || DataLevelControl.instance.HasLevelToOffer;

    public void CheckPlay() => play.Visible = LeadsAnywhere;

    /// <summary>Opens a restaurant that is ready, or else the popup of the level to play.</summary>
    public void ButtonPlay()
    {
        if (Array.Find(Map.countKeySLMs, node => node.CheckReady()) is not { } ready)
        {
            Map.itemSelectLevels.ElementAtOrDefault(DataLevelControl.instance.GetNextLevelSLM())?.ClickMe();
            return;
        }
        Map.ActiveIgnoreBack();
        Map.MoveScroll(ready.Position.X, ready.ClickThis + (Action)Map.DeactiveIgnoreBack);
    }

    public void ClickMe()
    {
        Sounds.Button.Play();
        MapButton.LogClick("botleft_moreoption");
        isOpen = !isOpen;
        drawer.Visible = true;
        imgButton.ArtName = isOpen ? "ui/glyphs/down" : "ui/glyphs/up";
        animPanel.Play(isOpen ? "leftMenuOpen" : "leftMenuOut");
    }

    public void CheckNoti()
    {
        var hasNews = false;
        for (var i = 0; i < entries.Children.Count; i++)
            hasNews |= entries.Children[i] is MapButton { Visible: true, redDot.Visible: true };
        notime.Visible = hasNews;
    }

    /// <summary>Widens the menu to hold the entries that are there now.</summary>
    public void FitMenu() =>
        plate.Sized(entries.Lines * Rail.Cell + Margin, plate.Size.Y).At((entries.Lines - 1) * Rail.Cell / 2, 0);

    void ClickPlay()
    {
        MapButton.LogClick("botright_play");
        ButtonPlay();
    }
}
