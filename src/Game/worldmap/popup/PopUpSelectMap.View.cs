/*
 * Builds the level dialog once, in the constructor, and refills it at each opening. Init calls
 * Show only after it has set level, chosen and hasViziGift, because the title and hats read level
 * and the booster row works with the other two. Goals, gem bonus, difficulty and booster advice
 * come from the map that is passed in.
 */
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
    readonly GoalBubble goalBubble;

    public PopUpSelectMap()
    {
        goalBubble = new GoalBubble(goal);
        // The row is given chosen only here, so that array must be cleared in place and not
        // replaced. IsFixed reads hasViziGift when it is asked, as the gift is not known until
        // Init.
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
        // The glow joins the button after the button's own content, so it is sent back to keep it
        // from covering the caption.
        glowUpgrade.SendToBack();
        var customers = Button.Icon("choose customers", "icons/map-buttons/collection", OpenShopCustomer, 76);
        customers.Visible = Progress.CheckLevelGreater(8);
        dialog = Dialog
            .Titled("", Close, gap: 10)
            .With(
                hatObj,
                goalBubble,
                Label.Key("boosts", 400, Palette.Note),
                boosters,
                new Row { upgradeButton, playButton, customers }
            );
        panel.AddAll([dialog.At(0, -12), EventCorner]);

        static string Caption(string key) => Languagemanager.Get(key).ToUpperInvariant();
    }

    public IReadOnlyList<Node> hatAnim => hatObj.hats;

    void Show(BaseMap b)
    {
        ShowDifficulty(b.difficultLevel);
        hatObj.Show(level);
        goal.Show(b);
        goalBubble.Explain(b, tapped: (Action)Act + boosters.Refresh);
        if (b.countItemBonus != 0)
            goal.AddFact(Icons.Gem, $"+{b.countItemBonus}");
        boosters.Refresh();
        boosters.Recommend(AdviceFor(b));
        glowUpgrade.Visible = timeUpgrade.Visible = UrgesUpgrade;
    }

    void ShowDifficulty(DifficultLevel difficulty)
    {
        // The dialog is reused, so each case sets frame, hue and line; the plain case thereby
        // wipes what a hard level left behind.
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
        // Levels count from zero but are shown from one: level 4 reads as 5, with the difficulty
        // on a second line if there is one.
        dialog.Title.Text = Languagemanager.Joined("level", level + 1) + line;
    }
}
