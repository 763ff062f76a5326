using static Brindlow.Game.CupcakeBakery;

namespace Brindlow.Game;

public sealed partial class PopupCupCakeCollect
{
    const float ColumnWidth = 350;

    readonly Picture house = Picture.Fitted(null, 220, 170);
    readonly Label txtOwwn = new("", ColumnWidth, Palette.Note);
    readonly ProgressBar slider = new(ColumnWidth - 20, Hue.Green, 36);
    readonly Countdown txtTimeUI = new(ColumnWidth - 60, Palette.Outlined(24), TimeText.HoursMinutesSeconds);
    readonly Label curText = new("", 70, Palette.Heading);
    readonly Label tarText = new("", 70, Palette.Heading with { Colour = Palette.Green });
    readonly Picture arrow = new("ui/glyphs/next", 36) { Tint = Palette.Green };
    readonly Label maxObj = Label.Key(
        "cupcake_top_level",
        ColumnWidth,
        Palette.Heading with
        {
            Colour = Palette.Green,
        }
    );
    readonly Label txtUpgrade = new("", ColumnWidth, Palette.Note);
    readonly TextButton collectbtn;
    readonly TextButton skipTimeObj;
    readonly TextButton buyBTn;
    readonly Animator upgraded;

    readonly Particles stars = new("fx/particles/star", "fx/particles/spark")
    {
        Burst = 30,
        Speed = 300,
        Tints = Palette.Confetti,
        Timeline = Timeline.Real,
    };

    public PopupCupCakeCollect()
    {
        collectbtn = new TextButton(Hue.Green, "", Collect, 300).Named("collect");
        skipTimeObj = new TextButton(Hue.Purple, Capitals("skip_1_hour"), Skip1hour, 300, icon: "ui/glyphs/video");
        buyBTn = new TextButton(Hue.Blue, "", BuyUpgrade, 300, icon: Icons.Gem).Named("upgrade");
        upgraded = new Animator(Timeline.Real) { Motions.PopIn("item-anim", house, 0.5) }.In(this);
        var cupcakes = Enumerable.Range(0, 3).Select(i => Cupcake(i == 1 ? 124 : 92).Bobbing(6, 1.4 + 0.3 * i));
        var baking = new Card(gap: 6)
        {
            Label.Key("collect_your_cupcake", ColumnWidth, lines: 2),
            new Node { new Row(gap: 0).With(cupcakes) }.Sized(ColumnWidth, 137),
            txtOwwn,
            new Label(Capitals("delivery_time"), ColumnWidth, Palette.Note),
            slider.With(txtTimeUI.At(0, 1)),
            new Node { collectbtn.Pulsing(0.04f), skipTimeObj.Named("skip_1_hour") }.Sized(ColumnWidth, 88),
        };
        var growing = new Card(gap: 6)
        {
            Label.Key("increase_cupcake", ColumnWidth, lines: 2),
            house.Sized(220, 158).With(stars),
            new Row(gap: 4) { Cupcake(48), curText, arrow, tarText },
            txtUpgrade,
            new Node { buyBTn, maxObj }.Sized(ColumnWidth, 88),
        };
        Frame(
                new Dialog(title: "cupcake_delivery", Close)
                {
                    new Row { baking, growing },
                }
            )
            .At(0, -16);
    }

    protected override void Update() => slider.Value = 1 - (float)(TimeLeft / BakingTime);

    static string Capitals(string key) => Languagemanager.Get(key).ToUpperInvariant();

    static Picture Cupcake(float size) => new(RewardId.IconOf(RewardId.Cupcakes), size);

    void Refresh()
    {
        house.ArtName = HouseArt;
        txtOwwn.Text = Languagemanager.Get("you_own") + StockText;
        collectbtn.Caption.Text = Languagemanager.Get("collect") + Batch;
        collectbtn.Visible = IsReady;
        skipTimeObj.Visible = CanSkip;
        if (IsReady)
            txtTimeUI.Stop(Languagemanager.Get("ready_to_collect"));
        else
            txtTimeUI.Start(ReadyTime, Refresh);

        curText.Text = $"{Batch}";
        txtUpgrade.Text = IsTopLevel ? "" : Capitals("upgrade");
        maxObj.Visible = IsTopLevel;
        buyBTn.Visible = arrow.Visible = tarText.Visible = !IsTopLevel;
        if (IsTopLevel)
            return;
        tarText.Text = $"{valueUpgrade[Level + 1]}";
        buyBTn.Caption.Text = $"{priceUpgrade[Level]}";
    }

    void Celebrate()
    {
        App.Audio.Play("upgrade");
        upgraded.Play("item-anim");
        stars.Play();
    }
}
