/*
 * Runs one spin from opening to leaving for the map. Init loads the record, draws the slot and
 * shows the wheel, and the state then moves from Opening through SpinningUp, Spinning and Stopping
 * to Stopped. ClickStop turns the wheel to the slot already drawn and pays at once; ShowPrize,
 * ChangeSpin and the level change clip follow, each started by the end of the one before.
 */
namespace Brindlow.Game;

/// <summary>A spin of the wheel after a level. Its outcome is fixed as it opens; the player only chooses when it stops.</summary>
public sealed partial class SpinUIControl : LevelPopup
{
    /// <summary>
    /// Degrees per update, not per second: a slot of 45 degrees passes in under six updates.
    /// </summary>
    const float FullSpeed = -8;
    const float StopDegreesPerSecond = 240;

    /// <summary>
    /// Where the wheel rests for each slot: whole turns less 45 degrees per slot. Slot 3 is -2160 -
    /// 135 = -2295; slots 5 to 7 make one turn less, so slot 5 is -1800 - 225 = -2025.
    /// </summary>
    static readonly int[] stopAngles = [-2160, -2205, -2250, -2295, -2340, -2025, -2070, -2115];

    public State isCanClickStop;

    /// <summary>The slot that this spin pays.</summary>
    public int indexRewarded;

    DataEventGameSpin dataEventGameSpin = new();
    ItemSpinShow? shownSlot;
    float speedMove;
    int timeLast;

    public enum State
    {
        Opening,
        SpinningUp,
        Spinning,
        Stopping,
        Stopped,
    }

    bool IsJackpot => indexRewarded == DataEventGameSpin.JackpotSlot;

    public void Init()
    {
        Game.actionBack.Clear();
        AppearWithChef(ChefMood.Show, onBack: backScape);
        isCanClickStop = State.Opening;
        dataEventGameSpin = DataEventGameSpin.Load();
        indexRewarded = dataEventGameSpin.DrawSlot();
        ChangeViewSpin();
        After(1, SpinUp, Timeline.Real);
        BeginVisit(nameof(SpinUIControl), isAuto: true);
    }

    public void ClickStop()
    {
        CountAction();
        // Only the first click at full speed passes. Without this guard a second click would pay
        // and spend again.
        if (isCanClickStop != State.Spinning)
            return;
        isCanClickStop = State.Stopping;
        Sounds.Button.Play();
        btnStop.Visible = false;
        // Taking off a full turn keeps the wheel where it is but makes the start negative, so it
        // goes on in the direction it was spinning: 200 becomes -160 and falls from there.
        var (from, to) = (wheel.Angle - 360, stopAngles[indexRewarded]);
        this.TweenValue(from, to, Math.Abs(from + to) / StopDegreesPerSecond, angle => wheel.Angle = angle)
            .Eased(Ease.OutCubic)
            .InRealTime()
            .Then(ShowPrize);

        // Paid together with the save, so that closing the game while the wheel slows down loses nothing.
        WheelPrizes.Pay(dataEventGameSpin.indexSpin, indexRewarded);
        // Must follow Pay, since Spend raises indexSpin and the prize belongs to the old level.
        // The wheel keeps showing that level until ChangeViewSpin.
        dataEventGameSpin.Spend(indexRewarded);
        dataEventGameSpin.Save();
    }

    public override void Close()
    {
        Visit?.End();
        Game.LeaveFor(Game.MapScene);
    }

    protected override void Update()
    {
        if (isCanClickStop is State.SpinningUp or State.Spinning)
            wheel.Angle += speedMove;
        // One tick for each change of slot under the pointer, also while slowing down; silent
        // before the spin and after the stop.
        if (isCanClickStop is State.Opening or State.Stopped || wheel.SlotAtPointer == timeLast)
            return;
        timeLast = wheel.SlotAtPointer;
        wheel.Tick();
    }

    /// <summary>The back key does nothing while the wheel is up.</summary>
    static void backScape() { }

    void SpinUp()
    {
        isCanClickStop = State.SpinningUp;
        // Update already turns the wheel while this speed builds up, and the stop is offered only
        // when the second is over.
        this.TweenValue(0, FullSpeed, 1, speed => speedMove = speed).InRealTime().Then(OfferStop);
    }

    void OfferStop()
    {
        isCanClickStop = State.Spinning;
        btnStop.Visible = true;
    }

    void ShowPrize()
    {
        isCanClickStop = State.Stopped;
        chef.ChangeAnimChar(ChefMood.Happy);
        Wallet.CountUp(Currency.Gems);
        if (IsJackpot)
            ActiveBtnSkipJackPot();
        else
            App.Audio.Play("reward");
        shownSlot = wheel.LiftSlot();
        shownSlot.ShowGet(onEnd: ChangeSpin);
    }

    /// <summary>A jackpot's show is long, so the player may cut it short.</summary>
    void ActiveBtnSkipJackPot()
    {
        App.Audio.Play("jackpot");
        btnskipJackpot.Visible = true;
    }

    void DetiveBtnSkipJackPot() => btnskipJackpot.Visible = false;

    /// <summary>
    /// Skipping only shortens the reveal: the slot still plays its closing clip, whose end calls
    /// ChangeSpin as after a full show.
    /// </summary>
    void EndJackPot()
    {
        DetiveBtnSkipJackPot();
        shownSlot?.EndShowJackpot();
    }

    void ChangeSpin()
    {
        DetiveBtnSkipJackPot();
        App.Audio.Play("upgrade");
        levelChange.Play("SpinJactpot-levelchange");
    }

    /// <summary>
    /// Init calls this before the spin is spent and the level change clip after it, so the same
    /// code shows first the old level, then the new one. At the top level both are the same.
    /// </summary>
    void ChangeViewSpin()
    {
        wheel.Show(dataEventGameSpin.indexSpin);
        ladder.Show(dataEventGameSpin.indexSpin);
    }
}
