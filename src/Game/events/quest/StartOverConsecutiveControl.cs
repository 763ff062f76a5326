/*
 * Lays out the popup once, in its constructor; each Open then presents it and hands the current
 * quest to the track, while its button only closes it.
 */
namespace Brindlow.Game;

public sealed class StartOverConsecutiveControl : QuestPopup
{
    readonly QuestTrack track = new(480);

    public StartOverConsecutiveControl() =>
        Frame(
            new Dialog(title: "quest_title", gap: 12)
            {
                new Picture("icons/wallet/heart-broken", 110).Swaying(),
                Label.Key("you_lost_event", 520, lines: 2),
                track,
                Choice(Hue.Green, "start_over", Close),
            }
        );

    public void Open()
    {
        Present();
        track.Show(Quest);
    }
}
