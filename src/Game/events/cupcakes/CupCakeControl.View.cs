/*
 * Draws the cupcake house in one of three states, locked, baking or ready, which Refresh works out
 * from CupcakeBakery. The constructor builds the nodes for all of them and Refresh switches and
 * fills them, so it has to run after a change to the bakery's stored values.
 */
using static Brindlow.Game.CupcakeBakery;

namespace Brindlow.Game;

public sealed partial class CupCakeControl
{
    static readonly Colour lockedTint = Colour.Hex(0xb4aab4);

    readonly Button door;
    readonly Picture res = new();
    readonly Picture imgRes = new(Icons.Lock, 56);
    readonly Node open = new Picture("ui/kit/rays", 320) { Tint = Palette.Gold }.Spinning();
    readonly TimerPill timeBox = new(TimeText.HoursMinutesSeconds, 140, 32);
    readonly Badge countTxt = new(Hue.Green, 32);
    readonly Label txtCountUI = new("", 100, Palette.Outlined(22));
    readonly Node collectObj;

    readonly Particles steam = new("fx/particles/steam")
    {
        Rate = 2,
        Life = 1.6f,
        Speed = 34,
        Spread = 30,
        Spin = 20,
        StartScale = 0.5f,
        EndScale = 1,
    };

    readonly Particles openFx = new("fx/particles/star", "fx/particles/confetti")
    {
        Burst = 36,
        Speed = 320,
        Tints = Palette.Confetti,
    };

    public CupCakeControl()
    {
        RegisterInstance();
        collectObj = new Picture("ui/kit/speech", 76, 68)
        {
            new Picture(RewardId.IconOf(RewardId.Cupcakes), 52),
            countTxt.At(32, -22),
        }.Bobbing();
        door = new Button("cupcake house", ClickButton)
        {
            res.At(0, -80),
            steam.At(48, 66),
            imgRes.At(0, -30),
            collectObj.At(-62, 70),
        }
            .Sized(160, 190)
            .At(0, 80);
        // The timer and the stock label share one place, which works because Refresh never shows
        // both.
        AddAll([open.At(0, 80), door, timeBox.At(0, -22), txtCountUI.At(0, -22), openFx.At(0, 80)]);
    }

    public void Refresh()
    {
        // A locked house can also count as ready, since ReadyTime is long past before the first
        // batch, so the lock is tested too.
        var isBaking = !IsLocked && !IsReady;
        res.ArtName = HouseArt;
        res.Tint = IsLocked ? lockedTint : Colour.White;
        imgRes.Visible = IsLocked;
        open.Visible = !IsLocked && !WasOpened;
        collectObj.Visible = txtCountUI.Visible = !IsLocked && IsReady;
        timeBox.Visible = steam.IsPlaying = isBaking;
        countTxt.Caption.Text = $"{Batch}";
        txtCountUI.Text = StockText;
        // ReadyTime is read afresh at each call, so a batch moved an hour earlier gets the shorter
        // countdown. The callback then brings in the ready look when the time is up.
        if (isBaking)
            timeBox.Countdown.Start(ReadyTime, Refresh);
    }
}
