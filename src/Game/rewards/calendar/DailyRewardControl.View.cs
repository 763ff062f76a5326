/*
 * Lays out the daily calendar and copies the stored record onto it. The constructor builds the bar
 * with its boxes, the row of day cards, and one spot shared by the claim buttons and the text
 * about tomorrow. Init calls ShowRecord at each opening, after StartDay has added any new day, so
 * cards and step already include it. RevealDay calls ShowBoxes again on its own once it has marked
 * a box open.
 */
namespace Brindlow.Game;

public sealed partial class DailyRewardControl
{
    const float BarWidth = 900;

    readonly ProgressBar slider = new(BarWidth, Hue.Gold, 30);
    readonly Badge step = new(Hue.Red, 48);
    readonly Picture[] box = [.. DailyRewardTable.Boxes.Select((_, i) => new Picture(GiftBox.ArtOf(i + 1), 112))];
    readonly Picture[] boxOpened = [.. DailyRewardTable.Boxes.Select(_ => new Picture("ui/kit/check", 44))];
    readonly Label txtTomorrow = Label.Key("daily_reward_tomorrow", 700, Palette.Heading with { Size = 28 });
    readonly ItemDailyReward[] itemDailyRewards;
    readonly Node btn;

    public DailyRewardControl()
    {
        var claim = Languagemanager.Upper("claim");
        itemDailyRewards =
        [
            .. Enumerable.Range(0, DataDailyRewardNew.DaysInWeek).Select(day => new ItemDailyReward(day, EndFlip)),
        ];
        btn = new Row(30)
        {
            new TextButton(Hue.Green, claim, ClaimDaily, 270).Named("claim"),
            new TextButton(Hue.Blue, $"{claim}x2", Claimx2, 300, icon: "ui/glyphs/video")
                .Named("claim x2")
                .Pulsing(0.04f),
        };
        Frame(
                new Dialog("daily_reward", Close, gap: 14)
                {
                    MonthBar(),
                    new Card(paddingX: 14, paddingY: 14) { new Row(8).With(itemDailyRewards) },
                    new Node { btn, txtTomorrow }.Sized(700, 76),
                }
            )
            .At(0, -12);
    }

    /// <summary>
    /// Measured from the bar's middle: step 0 falls at -450, day 7 at -240, day 15 at 0 and day 30
    /// at 450. Without the cast, integer division would give 0 for every step below 30.
    /// </summary>
    static float PlaceOf(int day) => BarWidth * ((float)day / DataDailyRewardNew.Steps - 0.5f);

    Node MonthBar()
    {
        var bar = new Node { slider.At(0, -22) };
        foreach (var (index, (day, _)) in DailyRewardTable.Boxes.Index())
        {
            var mark = new Badge(Hue.Blue, 40) { Caption = { Text = $"{day}" } };
            var stop = new Node { boxOpened[index].At(0, 26), box[index].At(0, 42).Swaying(3), mark.At(0, -22) };
            bar.Add(stop.At(PlaceOf(day), 0));
        }
        bar.Add(step.Pulsing());
        return new Node { bar.At(0, -14) }.Sized(BarWidth, 128);
    }

    void ShowRecord(bool isTodayHidden)
    {
        var week = Record.listItemCollect;
        foreach (var (day, card) in itemDailyRewards.Index())
        {
            // StartDay appends, so the last entry is the current day: with three entries, card 2
            // is current, cards 0 and 1 are past, and cards 3 to 6 get null.
            var isToday = day == week.Count - 1;
            card.Init(week.ElementAtOrDefault(day), isWaiting: isToday && !Record.isCollect, isToday && isTodayHidden);
        }
        slider.Value = (float)Record.indexProcress / DataDailyRewardNew.Steps;
        step.At(PlaceOf(Record.indexProcress), -22).Caption.Text = $"{Record.indexProcress}";
        // Stays hidden while the card is face down; EndFlip shows the buttons after the turn.
        btn.Visible = !Record.isCollect && !isTodayHidden;
        txtTomorrow.Visible = Record.isCollect;
        ShowBoxes();
    }

    /// <summary>
    /// One flag decides both pictures, so the box lists and isCollectproces must share the order of
    /// the table's boxes.
    /// </summary>
    void ShowBoxes()
    {
        foreach (var (index, picture) in box.Index())
        {
            picture.Visible = !Record.isCollectproces[index];
            boxOpened[index].Visible = !picture.Visible;
        }
    }
}
