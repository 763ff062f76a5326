/*
 * Lets the player weigh the chest at stake against the one after it. KeepPlaying records the
 * choice to play on, while EndEvent claims nothing yet and only leads to ConfirmEndConsecutive.
 */
namespace Brindlow.Game;

/// <summary>At 5 and at 10 wins: take this chest and stop, or risk it for the next.</summary>
public sealed class KeepOrEndConsecutiveEvent : QuestPopup
{
    readonly ChestShowcase imgGift = [];
    readonly ChestShowcase nextGift = [];

    public KeepOrEndConsecutiveEvent() =>
        Frame(
                new Dialog(title: "quest_keep_event")
                {
                    new Row(gap: 8)
                    {
                        Option("end_now", imgGift, Choice(Hue.Blue, "end_event", EndEvent)),
                        Label.Key("or", 80, Palette.Heading),
                        Option("keep_now", nextGift, Choice(Hue.Green, "keep_playing", KeepPlaying)),
                    },
                }
            )
            .At(0, -16);

    public void Open()
    {
        Present(onBack: KeepPlaying);
        imgGift.Show(ChestAtStake);
        // ChestAtStake stops one below the top, so this index exists: at 10 wins it is 1, and the
        // next chest is 2.
        nextGift.Show(ChestAtStake + 1);
    }

    public void KeepPlaying()
    {
        // At 10 wins this marks chests 0 and 1; at 5 wins both arguments are 0.
        QuestChests.PassOver(0, ChestAtStake);
        Close();
    }

    public void EndEvent() => CloseThen(Map.PopupOf<ConfirmEndConsecutive>().Open);

    static Card Option(string text, Node chest, Button button) => [Label.Key(text, 310, lines: 2), chest, button];
}
