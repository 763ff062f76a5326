namespace Brindlow.Game;

public sealed partial class PopUpSelectMap
{
    public readonly TextButton playButton;

    /// <summary>Left of the dialog.</summary>
    public readonly Node EventCorner = new Node().At(-440, 40);
    readonly TextButton upgradeButton;
    readonly Dialog dialog;
    readonly SubLevelRow hatObj = [];
    readonly GoalPanel goal = [];
    readonly BoosterRow boosters;
    readonly Node glowUpgrade = new Picture("ui/kit/glow", 340, 150) { Tint = Palette.Gold }.Pulsing(0.15f);
    readonly Node timeUpgrade = new Badge(Hue.Red) { Caption = { Text = "!" } }.Pulsing(0.2f);
    readonly Label infoGoal = new("", 380, Palette.Body with { Size = 22 }, lines: 2);
    readonly Node goalBubble;

    public PopUpSelectMap()
    {
        boosters = new BoosterRow(chosen, "must_unlock_level")
        {
            Placement = "popup_select_level",
            IsFixed = booster => hasViziGift && booster == Booster.CrazyCombo,
            Touched = CountAction,
        };
        boosters.Bought = booster => boosters.Grant(booster, "popup_selectlevel", boosters.Refresh);
        upgradeButton = new TextButton(Hue.Blue, Caption("upgrade"), Upgrade, 220).Named("upgrade");
        playButton = new TextButton(Hue.Green, Caption("play"), Play, 220).Named("play");
        upgradeButton.With(glowUpgrade, timeUpgrade.At(98, 32));
        glowUpgrade.SendToBack();
        var customers = Button.Icon("choose customers", "icons/map-buttons/collection", OpenShopCustomer, 76);
        customers.Visible = Progress.CheckLevelGreater(8);
        dialog = Dialog
            .Titled("", Close, gap: 10)
            .With(
                hatObj,
                goal,
                Label.Key("boosts", 400, Palette.Note),
                boosters,
                new Row { upgradeButton, playButton, customers }
            );
        var speech = new Card("ui/kit/speech", 16, 12) { infoGoal };
        goalBubble = new Node { speech, new Picture("ui/kit/speech-tail").At(0, -speech.Size.Y / 2) };
        panel.AddAll([dialog.At(0, -12), EventCorner, goalBubble]);

        static string Caption(string key) => Languagemanager.Get(key).ToUpperInvariant();
    }

    public IReadOnlyList<Node> hatAnim => hatObj.hats;

    static string[] GoalTexts(BaseMap b)
    {
        string[] targets = ["des_goal_3", "des_goal_2", "des_goal_1", "combo_coin_only"];
        string[] customerLimits = ["des_type_4", "des_type_3", "des_type_2", "des_type_combocoin"];
        string[] rules = ["", "des_type_6", "des_type_7", "des_type_5", "des_type_8", "des_type_9"];
        var limit = b.typeLevel1 == TypeLevel1.time ? "des_type_1" : customerLimits[(int)b.levelTarget];
        return
        [
            .. new[] { targets[(int)b.levelTarget], limit, rules[(int)b.typeLevel2] }
                .Where(key => key != "")
                .Select(key => Languagemanager.Get(key).Replace("[VALUE]", $"{b.valueTarget}")),
        ];
    }

    void Show(BaseMap b)
    {
        ShowDifficulty(b.difficultLevel);
        hatObj.Show(level);
        goal.Show(b);
        foreach (var (index, text) in GoalTexts(b).Index())
            goal.Facts[index].Add(GoalButton(index, text));
        if (b.countItemBonus != 0)
            goal.AddFact(Icons.Gem, $"+{b.countItemBonus}");
        boosters.Refresh();
        boosters.Recommend(AdviceFor(b));
        glowUpgrade.Visible = timeUpgrade.Visible = UrgesUpgrade;
        goalBubble.Visible = false;
    }

    void ShowDifficulty(DifficultLevel difficulty)
    {
        var (frame, hue, line) = difficulty switch
        {
            DifficultLevel.hard => ("dialog-hard", Hue.Purple, $"\n<size=25>{Languagemanager.Get("hard")} </size>"),
            DifficultLevel.superhard => (
                "dialog-superhard",
                Hue.Red,
                $"\n<size=25>{Languagemanager.Get("super_hard")}</size>"
            ),
            _ => ("dialog", Hue.Blue, ""),
        };
        dialog.Plate.ArtName = $"ui/kit/{frame}";
        dialog.RibbonHue = hue;
        dialog.Title.Text = $"{Languagemanager.Get("level")} {level + 1}{line}";
    }

    // It lies in a holder of no size, to take no room in the fact's layout.
    Node GoalButton(int index, string text)
    {
        var button = new Button($"goal {index}", null).Sized(110, 110).At(0, index < 2 ? 52 : 0);
        button.OnClick = () =>
        {
            Act();
            boosters.Refresh();
            goalBubble.Visible = !goalBubble.Visible || infoGoal.Text != text;
            goalBubble.WorldPosition = button.WorldPosition + new Vector2(0, 104);
            infoGoal.Text = text;
        };
        return new Node { button };
    }
}
