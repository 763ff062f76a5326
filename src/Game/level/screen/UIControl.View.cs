/*
 * Builds the parts of the display and lays them out in one row docked to the top. Init and the
 * Show methods fill them later. The booster markers read their pictures from DataLevelControl
 * while the fields are initialised, so its item table must be loaded before this control is
 * created.
 */
namespace Brindlow.Game;

public sealed partial class UIControl
{
    const float GaugeRow = -40;

    public readonly Picture avarTarget = new(null, 62);
    public readonly Picture avarType1 = new(null, 62);
    public readonly Picture avarType2 = new(null, 62);
    public readonly ComboBar comboBar = [];
    public readonly TargetStartGame targetStartGame = [];
    /// <summary>
    /// The lambda looks the game up when tapped, not when the button is built.
    /// </summary>
    public readonly Button paubtn = Button.Round(Hue.Green, "pause", () => Game.pauseControl.OpenPause(), 68);
    public readonly TreatButton candyIcon;
    public readonly TreatButton cupcakeIcon;

    /// <summary>One marker for each booster, shown while it is on.</summary>
    public readonly Picture[] itemObj =
    [
        .. Enumerable
            .Range(0, Booster.Count)
            .Select(booster => new Picture(Progress.infoItemDic[booster].spriteNormal, 38)),
    ];

    /// <summary>Flying icons and combo texts go here.</summary>
    public readonly Node topUI = [];

    readonly ProgressBar limitBar = new(170, Hue.Blue);
    readonly ProgressBar sliderTarget = new(220, Hue.Gold);
    readonly Label txtCoinBonus = new("", 50, Palette.Outlined(20));
    readonly Particles par = new("fx/particles/spark")
    {
        Burst = 7,
        Life = 0.5f,
        Tints = [Palette.Gold, Colour.White],
    };
    readonly Node coinBonus;
    readonly Animator animTar;

    public UIControl()
    {
        txtTarget.Name = LevelScore.Name;
        animTar = new Animator { Motions.Bump("trashrun", avarTarget) };
        coinBonus = new Row(gap: 0) { new Picture(Icons.Coin, 26), txtCoinBonus }.At(10, -42);
        // The sparks and the coin bonus sit beside the target's picture in one holder, so they
        // keep its place, while the bump moves the picture alone.
        var targetIcon = new Node { avarTarget, par, coinBonus };
        Add(
            Dock.Top(
                Gauge(avarType1, limitBar).At(-235, GaugeRow),
                Gauge(targetIcon, sliderTarget).At(60, GaugeRow),
                comboBar.At(330, GaugeRow),
                avarType2.At(490, GaugeRow),
                paubtn.At(588, GaugeRow - 6),
                (candyIcon = new TreatButton("candy", Candy)).At(-586, GaugeRow - 8),
                (cupcakeIcon = new TreatButton("cupcake", CupCake)).At(-498, GaugeRow - 8),
                new Row(gap: 2).With(itemObj).At(-235, GaugeRow - 46)
            )
        );
        AddAll([animTar, topUI, targetStartGame]);
    }

    Label txtTarget => sliderTarget.Caption;
    Label txtType1 => limitBar.Caption;

    /// <summary>
    /// The pill is 52 wider than its bar, which leaves room for the icon on the left. For the bar
    /// of 170 the pill spans -111 to 111, the bar -73 to 97, and the icon is centred at -101.
    /// </summary>
    static Node Gauge(Node icon, ProgressBar bar) =>
        [new Picture("ui/kit/pill", bar.Size.X + 52, 50).At(0, -2), bar.At(12, 0), icon.At(-bar.Size.X / 2 - 16, 0)];
}
