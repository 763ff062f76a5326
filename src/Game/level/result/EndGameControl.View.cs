/*
 * Builds what the result screen shows: a win panel, or a loss dialog with the target reached.
 * ShowWin and ShowLoss make the content once the result has been counted, while HidePanels and
 * ShowPanels lend the screen to another panel and take it back.
 */
namespace Brindlow.Game;

public sealed partial class EndGameControl
{
    /// <summary>
    /// Starts hidden; AskForForcedAd decides whether it appears, and a completed purchase hides it
    /// again.
    /// </summary>
    readonly Node removeadsObj;

    public EndGameControl() =>
        Add(
            Dock.TopRight(
                removeadsObj = Button
                    .Icon("remove ads", "icons/map-buttons/no-ads", BuyRemoveAds)
                    .At(-70, -70)
                    .Pulsing()
                    .Off()
            )
        );

    /// <summary>Gives the screen to the replay panel or to an event.</summary>
    public void HidePanels() => panel.Visible = chef.Visible = dimmer.Visible = false;

    public void ShowPanels()
    {
        chef.DeactiveText();
        panel.Visible = chef.Visible = dimmer.Visible = true;
        // Taken from isWin, so a return from the replay panel brings back the mood of the result.
        chef.ChangeAnimChar(isWin ? ChefMood.Happy : ChefMood.Angry);
    }

    void ShowWin(WinRewards rewards, string? newOutfit)
    {
        // The win has already been entered in the progress. With a next level the button leaves
        // through SLM, which asks the map to offer it; without one, through Greate, which doesn't.
        var hasNext = DataLevelControl.instance.GetNextLevel() != DataLevelControl.NoLevel;
        var leave = hasNext ? Button.Green("continue", SLM) : Button.Green("great", Greate);
        var win = Frame(new WinPanel(rewards, leave));
        if (newOutfit is not null)
            win.AddReward(newOutfit, Languagemanager.Get("dressup_new"));
    }

    void ShowLoss(int coin, bool byRule)
    {
        var map = Game.baseMap;
        // Only a missed target is white within the gold label: 7/10 has a white 7, while 10/10 is
        // gold throughout.
        var reached = coin < map.valueTarget ? $"<color=white>{coin}</color>" : $"{coin}";
        var failure = new Row(gap: 24)
        {
            new Picture(Icons.Of(map.levelTarget), 84),
            new Label($"{reached}/{map.valueTarget}", 220, Palette.Outlined(48) with { Colour = Palette.Gold })
            {
                Name = LevelScore.Name,
            },
            new Picture(byRule ? Icons.Of(map.typeLevel2) : "ui/glyphs/close", 72)
            {
                Tint = byRule ? Colour.White : Palette.Red,
            },
        };
        var btnReplay = Shouting(Hue.Green, "replay", InitReplay);
        // The heart for this loss is already spent, so the test sees what is left. When replay is
        // hidden, GreateLose1 makes the map offer the next level.
        btnReplay.Visible = !IsSentToMapForHearts;
        FrameThemed(
            new Dialog(title: "level_failed", GreateLose)
            {
                new Label(Game.Title, 400, Palette.Heading),
                new Picture("icons/wallet/heart-broken", 120).Swaying(),
                new Card { failure },
                new Row { Shouting(Hue.Blue, "world_map", GreateLose1), btnReplay },
            }
        );
    }
}
