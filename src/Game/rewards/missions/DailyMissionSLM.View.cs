/*
 * Builds the daily mission popup's nodes once and writes the day's state into them. The
 * constructor lays out the mission rows, the countdown and the gift card with its checkboxes.
 * Refresh then fills those same nodes from Today, and has to run after each change to the day,
 * since nothing here watches the data. The opening gift is an overlay that starts hidden; while it
 * is visible, the popup counts as busy opening a gift.
 */
namespace Brindlow.Game;

public sealed partial class DailyMissionSLM
{
    const string GiftArt = "icons/rewards/box-1";

    readonly Countdown txtTime = new(130, Palette.Body with { Align = Align.Left }, TimeText.HoursMinutesSeconds);
    readonly Picture[] isCheck =
    [
        .. Enumerable.Range(0, StuctDailyMission.MissionsPerGift).Select(_ => new Picture(null, 48)),
    ];
    readonly DailyMissionUI[] dailyMissionUIs;
    readonly Animator animGift;
    readonly Node boxx = OpeningGift();

    public DailyMissionSLM()
    {
        var gift = Button.Icon("gift", GiftArt, CollectGift, 170);
        // Each row reports its taps to this popup, and a field initializer cannot use "this", so
        // the rows are made here.
        dailyMissionUIs =
        [
            .. Enumerable.Range(0, StuctDailyMission.Slots).Select(slot => new DailyMissionUI(this, slot)),
        ];
        var giftCard = new Card(paddingX: 14, gap: 4)
        {
            new Node { new Picture("ui/kit/rays", 220).Spinning(), gift.At(0, 8) }.Sized(200, 160),
            new Row(10).With(isCheck),
            Label.Key("complete_2_tasks", 196, Palette.Body with { Size = 21 }, lines: 3),
        };
        giftCard.MinSize = new(228, 344);
        var clock = new Row(8)
        {
            Label.Key("task_end_in", 250, Palette.Note with { Size = 24, Align = Align.Right }),
            new Picture("icons/goals/clock", 38),
            txtTime,
        };
        var body = new Row(14) { new Column(10).With(dailyMissionUIs), giftCard };
        Frame(new Dialog("daily_task", Close, gap: 12) { clock, body }).RibbonHue = Hue.Blue;
        AddAll([animGift = new Animator(Timeline.Real) { GiftClips.Idle(gift), GiftClips.Ready(gift) }, boxx.Off()]);
    }

    /// <summary>The gift, large, shaking until it bursts. It plays whenever it is shown, and takes every tap.</summary>
    static Node OpeningGift()
    {
        var box = new Picture(GiftArt, 340);
        var confetti = CollectionArt.Confetti();
        // The art changes at 55% of the clip, and the confetti and sound start at the same moment,
        // 0.55 × 2 = 1.1 seconds in. Move the three together.
        var opening = new Clip("open", GiftSeconds)
            .Zoom(box, (0, 0.4), (0.25, 1), (1, 0.9), (1.15, 1.2), (1.4, 1.1))
            .Rotate(box, (0.25, 0), (0.4, -7), (0.55, 8), (0.7, -10), (0.85, 10), (1.05, 0))
            .Track(progress => box.ArtName = progress < 0.55f ? GiftArt : $"{GiftArt}-open")
            .On(0.55 * GiftSeconds, confetti.Play)
            .On(0.55 * GiftSeconds, RewardSounds.BoxOpen.Play);
        return new Node
        {
            new Dimmer(),
            new Picture("ui/kit/rays").Spinning(),
            box,
            confetti,
            Animator.Playing(opening),
        };
    }

    void Refresh()
    {
        foreach (var (slot, row) in dailyMissionUIs.Index())
            row.Init(Today.itemDailyMissions[slot]);
        // The count can pass the number of boxes: with 3 missions collected before the gift is
        // opened both are ticked, and with 1 only the first.
        foreach (var (index, tick) in isCheck.Index())
            tick.ArtName = index < Today.countMission ? "ui/kit/checkbox-on" : "ui/kit/checkbox";
        animGift.Play(GiftClips.NameOf(Today.countMission >= StuctDailyMission.MissionsPerGift));
    }
}
