/*
 * Offers the top chest for a complete streak. Close leaves the quest unclaimed and lets the map go
 * on, while EndEvent ends the quest through Claim, which passes the same next step to the reward
 * screen.
 */
namespace Brindlow.Game;

/// <summary>All fifteen wins. It comes at every opening of the map until its chest is claimed.</summary>
public sealed class FullEventConsecutive : QuestPopup
{
    public FullEventConsecutive()
    {
        var chest = new ChestShowcase();
        // Filled once here, as this popup only ever shows the top chest.
        chest.Show(QuestChests.Top);
        var dialog = new Dialog(title: "quest_title", Close, gap: 12)
        {
            Label.Key("win_event", 480, Palette.Heading, lines: 2),
            chest,
            Choice(Hue.Green, "claim", EndEvent).Pulsing(0.04f),
        };
        Frame(dialog).At(0, -16).RibbonHue = Hue.Gold;
    }

    public void Open()
    {
        Present();
        App.Audio.Play("jackpot");
    }

    public override void Close() => CloseThen(Map.OfferStarterPackOrResume);

    public void EndEvent()
    {
        CloseThen(null);
        QuestChests.Claim(then: Map.OfferStarterPackOrResume);
    }
}
