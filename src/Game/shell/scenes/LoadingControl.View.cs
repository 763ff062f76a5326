/*
 * Builds the loading screen and two wait overlays, all hidden until the other methods of
 * LoadingControl show them. The constructor runs BuildView once, before anything plays a clip or
 * shows a tip. The clips also carry control: the end of "in" runs EndIn, which starts the load,
 * and the end of "out" runs EndOut, which hides the overlays.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brindlow.Game;

public sealed partial class LoadingControl
{
    const double FadeSeconds = 0.3;

    public readonly Node loadingObj = new Blocker().Off();
    public readonly Node loadingLogin = WaitOverlay();
    public readonly Node LoadingIap = WaitOverlay();

    readonly Label txtTip = new("", 700, Palette.Body with { Size = 29 }, lines: 2);
    readonly Picture[] tipPictures = [new(null, 128), new(null, 128), new(null, 128)];
    Animator anim;

    static Node WaitOverlay() => new Dimmer { new Picture("ui/kit/spinner", 110).Spinning(1) }.Off();

    static Node Dot(int index)
    {
        var dot = new Picture("ui/kit/round-gold", 26);
        var rise = 0.15 * index;
        // Each dot starts 0.15 s after the one before; the third rises at 0.3, peaks at 0.52 and
        // lands at 0.74, within the 0.9 s loop.
        var hop = new Clip("hop", 0.9).ShiftY(dot, (rise, 0), (rise + 0.22, 18), (rise + 0.44, 0));
        return dot.With([Animator.Playing(hop.Looping(), Timeline.Real)]);
    }

    static Node Plate(Picture picture, int index) =>
        new Node { new Picture("ui/kit/inset", 184, 184), picture.Bobbing(7, 1.1 + 0.2 * index) }.Sized(184, 184);

    /// <summary>
    /// Lets the constructor leave the non-nullable anim to this method without a compiler warning.
    /// </summary>
    [MemberNotNull(nameof(anim))]
    void BuildView()
    {
        var card = new Dialog(title: null) { new Row(gap: 28).With(tipPictures.Select(Plate)), txtTip };
        loadingObj.With(
            new Picture("shell/loading/backdrop"),
            card.At(0, -50),
            new Picture(TitleBackdrop.Logo).Scaled(0.7f).At(0, 240),
            new Row(gap: 14).With(Enumerable.Range(0, 3).Select(Dot)).At(0, -300)
        );
        // "in" lasts 0.5 s, so the card's zoom, settled at 0.45, is over before EndIn runs.
        anim = new Animator(Timeline.Real)
        {
            new Clip("in", FadeSeconds + 0.2)
                .Fade(loadingObj, (0, 0), (FadeSeconds, 1))
                .Zoom(card, (0, 0.8), (FadeSeconds, 1.03), (FadeSeconds + 0.15, 1))
                .OnEnd(EndIn),
            new Clip("out", FadeSeconds)
                .Fade(loadingObj, (0, 1), (FadeSeconds, 0))
                .Zoom(card, (0, 1), (FadeSeconds, 1.1))
                .OnEnd(EndOut),
        };
        AddAll([loadingObj, loadingLogin, LoadingIap, anim]);
    }

    void ShowTip(LoadingTip tip)
    {
        txtTip.Text = tip.Text;
        // Zip stops at the shorter list, so LoadingTip.None, with no pictures, leaves the art
        // unchanged.
        foreach (var (picture, art) in tipPictures.Zip(tip.Pictures))
            picture.ArtName = art;
    }
}
