/*
 * Shows how far the sugar event has come, as one of three views: the early course, the late course
 * or the finished cake. Fill picks the view from the stored record. The first time that the late
 * cakes are reached, it shows the early course once more and lets ActionFx swap it for the late
 * one.
 */
namespace Brindlow.Game;

/// <summary>The cakes in two courses: the last two are a surprise until the first three are done.</summary>
public sealed class SugarPopupUI : LevelEventPopup
{
    const int FirstLateCake = 3;

    /// <summary>
    /// One fill for each total from 0 to 9 wins, the last being where cake 2 is full.
    /// </summary>
    static readonly float[] earlyFills = [0.16f, 0.24f, 0.32f, 0.4f, 0.465f, 0.54f, 0.63f, 0.695f, 0.76f, 0.84f];

    // csharpier-ignore
    static readonly float[] lateFills =
    [
        0.18f, 0.245f, 0.295f, 0.345f, 0.395f, 0.445f, 0.495f, 0.545f, 0.585f,
        0.625f, 0.665f, 0.705f, 0.745f, 0.785f, 0.825f, 0.865f, 0.9f,
    ];

    readonly CakeCourse early = new([0, 1, 2], firstWin: 0, earlyFills);
    /// <summary>
    /// Starts at the 9 wins that fill cake 2, so its 17 fills cover totals from 9 to 25.
    /// </summary>
    readonly CakeCourse late = new([3, 4], EventGameplayManager.targetWinSugar[FirstLateCake - 1], lateFills);

    readonly Particles FXBar = new("fx/particles/star", "fx/particles/confetti")
    {
        Burst = 60,
        Speed = 380,
        Life = 1.5f,
        Tints = Palette.Confetti,
        Timeline = Timeline.Real,
    };

    readonly Node finished = new Node
    {
        new Picture(SugarCakes.ArtOf(DataEventGameSugar.LastCake)).Pulsing(0.03f, 1.6),
        new Picture("ui/kit/check", 72).At(96, 20),
    }.At(0, -130);

    public SugarPopupUI() =>
        Frame(
            "sugar_title",
            Hue.Purple,
            "sugar_description",
            new Node { early, late, finished, FXBar }.Sized(820, 320)
        );

    public override void Play()
    {
        CountAction();
        base.Play();
    }

    protected override void Fill()
    {
        var record = DataEventGameSugar.Load();
        var isLate = record.indexCake >= FirstLateCake;
        early.Show(record);
        late.Show(record);
        // Once every box is given there is nothing left to count towards.
        finished.Visible = record.isCollect;
        // The late course waits for isShow, so on the first visit with indexCake at 3 the early
        // one is still visible and the swap below runs.
        late.Visible = !record.isCollect && isLate && record.isShow;
        early.Visible = !record.isCollect && !late.Visible;
        if (!early.Visible || !isLate)
            return;
        // Saved before the effect plays, so a popup closed halfway does not introduce the late
        // cakes again.
        record.isShow = true;
        record.Save();
        Restart(ActionFx);
    }

    /// <summary>
    /// The early course goes 0.66 seconds into the burst, and the late one appears 1.5 seconds
    /// after that.
    /// </summary>
    IEnumerator<Wait> ActionFx()
    {
        FXBar.Play();
        App.Audio.Play("sparkle");
        yield return Wait.RealSeconds(0.66);
        early.Visible = false;
        yield return Wait.RealSeconds(1.5);
        late.Visible = true;
    }
}
