/*
 * Asks again before the player ends the quest for the chest at stake. KeepPlaying, which is also
 * the back action, marks that chest as passed over.
 */
namespace Brindlow.Game;

public sealed class ConfirmEndConsecutive : QuestPopup
{
    readonly ChestShowcase chest = [];

    public ConfirmEndConsecutive() =>
        Frame(
                new Dialog(title: "quest_title", KeepPlaying, gap: 12)
                {
                    Label.Key("quest_confirm_end_event", 560, lines: 2),
                    chest,
                    new Row { Choice(Hue.Red, "end_event", EndEvent), Choice(Hue.Green, "keep_playing", KeepPlaying) },
                }
            )
            .At(0, -16);

    public void Open()
    {
        Present(onBack: KeepPlaying);
        chest.Show(ChestAtStake);
    }

    public void KeepPlaying()
    {
        QuestChests.PassOver(ChestAtStake);
        Close();
    }

    public void EndEvent()
    {
        // With null, closing does not resume the map; Claim gets that step instead, to follow the
        // rewards.
        CloseThen(null);
        QuestChests.Claim(then: Map.ResumeAfterEvent);
    }
}
