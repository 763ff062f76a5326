namespace Brindlow.Game;

/// <summary>Explains the quest, and shows how far the streak has come.</summary>
public sealed class ConsecutiveEventQuestControl : QuestPopup
{
    readonly QuestTrack track = new(680);
    readonly TimerPill timer = new(EventTime.Brief, 190, 46);

    public ConsecutiveEventQuestControl() =>
        Frame(
                new Dialog(title: "quest_title", Close, gap: 10)
                {
                    new Row(gap: 24)
                    {
                        Picture.Fitted("events/quest/header", 378, 210),
                        new Column { Label.Key("win_15_level", 340, Palette.Body with { Size = 28 }, lines: 4), timer },
                    },
                    track,
                    Choice(Hue.Green, "play", Play),
                }
            )
            .At(0, -16);

    public void Init()
    {
        Present();
        track.Show(Quest);
        timer.Countdown.Start(EventTime.End, HideAtOnce);
    }

    public override void Close() =>
        CloseThen(SelectLevelControl.iShowStarterPack ? null : Map.OfferStarterPackOrResume);

    /// <summary>As the run's first greeting, it leaves the way to the starter pack instead of opening the level.</summary>
    public void Play() =>
        CloseThen(SelectLevelControl.iShowStarterPack ? Map.OpenQuestLevel : Map.OfferStarterPackOrResume);
}
