/*
 * Draws one stretch of the sugar event's wins as a bar, with its cakes standing where the bar ends
 * when each is full. The constructor builds the nodes once, and Show redraws them from a record.
 * The bar's value and the cakes' places both come from FillAt, which keeps them in line.
 */
namespace Brindlow.Game;

/// <summary>A bar of wins, along which some of the cakes stand with their boxes.</summary>
public sealed class CakeCourse : Node
{
    const float BarWidth = 780;
    const float BarY = -52;

    readonly ProgressBar imgBar = new(BarWidth, Hue.Gold, 34);
    readonly Label objCount = new("", 100, Palette.Outlined(26));
    readonly Dictionary<int, Picture> objGift = [];
    readonly int firstWin;
    readonly float[] fills;

    /// <param name="fills">How full the bar is at each number of wins from <paramref name="firstWin"/> on.</param>
    public CakeCourse(int[] cakes, int firstWin, float[] fills)
    {
        this.firstWin = firstWin;
        this.fills = fills;
        AddAll([
            imgBar.At(0, BarY),
            new Picture("icons/wallet/hat-gold", 66).At(-BarWidth / 2, BarY + 4),
            objCount.At(78 - BarWidth / 2, BarY + 1),
            Animator.Playing(Motions.PopIn("in", this), Timeline.Real),
        ]);
        // BuildCake reads firstWin and fills through FillAt, so both must be set by now.
        AddAll(cakes.Select(BuildCake));
    }

    public void Show(DataEventGameSugar record)
    {
        imgBar.Value = FillAt(record.TotalWins);
        objCount.Text = $"{record.TotalWins}";
        foreach (var (cake, gift) in objGift)
            gift.ArtName = cake < record.indexCake ? "ui/kit/check" : GiftBox.ArtOf(cake);
    }

    /// <summary>
    /// Wins outside the course stay at its first or last fill. With a first win of 9, 16 wins read
    /// index 7.
    /// </summary>
    float FillAt(int wins) => fills[Math.Clamp(wins - firstWin, 0, fills.Length - 1)];

    /// <summary>
    /// The bar is centred on 0, so half is taken off the fill: cake 1, full at 5 wins, has a fill
    /// of 0.54 and stands at 0.04 * 780 = 31.2.
    /// </summary>
    Node BuildCake(int cake)
    {
        var wins = EventGameplayManager.targetWinSugar[cake];
        return new Node
        {
            new Picture(SugarCakes.ArtOf(cake)).Scaled(0.72f).At(0, BarY + 48).Pulsing(0.03f, 1.6 + cake * 0.2),
            (objGift[cake] = new Picture(null, 62)).At(0, BarY + 2),
            new Badge(Hue.Red, 34) { Caption = { Text = $"{wins}" } }.At(36, BarY - 14),
            SugarCakes.Boxes[cake].Show(42).At(0, BarY - 72),
        }.At((FillAt(wins) - 0.5f) * BarWidth, 0);
    }
}
