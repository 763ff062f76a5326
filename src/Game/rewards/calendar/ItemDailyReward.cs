/*
 * Shows one day of the calendar as a card, with the day's name on both sides and the rewards on
 * the front. Init refills the front and lays the card on the proper side; Open then turns it over,
 * and the end of the turn is reported to the calendar. Open changes no content, so Init has to run
 * before it.
 */
namespace Brindlow.Game;

/// <summary>One day's card. It lies face down until its day comes.</summary>
public sealed class ItemDailyReward : Node
{
    const float Height = 196;

    readonly Row items = new(0);
    readonly Picture plate;
    readonly Picture objLight = new Picture("ui/kit/rays", 150) { Tint = Palette.Gold }.Spinning(8);
    readonly Picture objPast = new("ui/kit/check", 38);
    readonly Particles confetti = CollectionArt.Confetti();
    readonly CardFlip flip;

    /// <param name="day">From 0.</param>
    /// <param name="endFlip">Runs when the card has turned over.</param>
    public ItemDailyReward(int day, Action endFlip)
    {
        // The last day gives two different rewards instead of one, hence its wider card.
        var isLast = day == DataDailyRewardNew.DaysInWeek - 1;
        var width = isLast ? 212 : 130;
        var hue = isLast ? Hue.Purple : Hue.Blue;
        var txtDay = $"{Languagemanager.Get("day")}{day + 1}";
        var back = new Node
        {
            new Picture(hue.Kit("button"), width, Height),
            new Picture(isLast ? "icons/rewards/gems-6" : "icons/wallet/gift", isLast ? 150 : 84).At(0, -10),
            new Label(txtDay, 112, Palette.Outlined(25, hue)).At(0, 68),
        };
        plate = new Picture(null, width, Height);
        var front = new Node
        {
            plate,
            objLight,
            new Label(txtDay, 112, Palette.Body with { Size = 25 }).At(0, 68),
            items.At(0, -18),
            objPast.At(width / 2 - 22, 32),
        };
        Size = new(width, Height);
        // Both actions hang on the end of the turn, the calendar's first and the confetti second.
        AddAll([flip = new CardFlip(back, front, endFlip + confetti.Play), confetti]);
    }

    /// <param name="rewards">Null for a day that is still to come.</param>
    /// <param name="isWaiting">It is today's card, and has not been claimed.</param>
    public void Init(ListArrayInt? rewards, bool isWaiting, bool staysHidden)
    {
        // Init runs at each opening of the calendar, so the earlier prizes must go or they would
        // pile up.
        items.DestroyChildren();
        items.AddAll((rewards?.doubleArrayInts ?? []).Select(Prize));
        // A day still to come is not waiting either: it also gets dimmed items and a check, but
        // lies face down.
        items.Alpha = isWaiting ? 1 : 0.7f;
        plate.ArtName = isWaiting ? "ui/kit/card-gold" : "ui/kit/card";
        objLight.Visible = isWaiting;
        objPast.Visible = !isWaiting;
        // Today's front is filled even when it stays hidden, so Open only has to turn the card.
        flip.Lay(faceUp: rewards is not null && !staysHidden);
    }

    public void Open() => flip.TurnOver();

    static Column Prize(doubleArrayInt item) =>
        new(4)
        {
            new Picture(RewardId.IconOf(item.id), 84),
            new Label(RewardId.CountText(item.id, item.value, RewardId.Plus), 96, Palette.Heading),
        };
}
