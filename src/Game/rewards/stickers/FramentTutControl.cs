/*
 * Builds a help dialog whose three steps fade in one after another, joined by arrows. Init shows
 * it, bars leaving through the scene's isCanBack flag and starts the intro; the end of that clip
 * sets the flag again. Until then Close does nothing, whether it comes from the title or from the
 * ok button.
 */
namespace Brindlow.Game;

/// <summary>Explains in three pictures where fragments come from and what they buy.</summary>
public sealed class FramentTutControl : ScenePopup
{
    const double IntroSeconds = 1.1;

    readonly Animator popupAnimation;

    public FramentTutControl()
    {
        // The first customer in sorted order who has stickers lends the pictures: the first
        // sticker, shown twice, stands for a duplicate, and the last for the one bought. Null is
        // passed on to Face, which handles it.
        var stickers = CustomerCatalogue.Current.Sorted.FirstOrDefault(each => each.HasStickers)?.structItemCharacters;
        var duplicates = new Node
        {
            Face(stickers?[0]).At(-26, 0).Rotated(10),
            Face(stickers?[0]).At(26, 0).Rotated(-10),
        };
        Node[] steps =
        [
            Step(duplicates, "fragment_help_duplicate"),
            Step(new Picture(CollectionArt.Fragment, 110).Swaying(8), "fragment_help_gather"),
            Step(Face(stickers?[^1]), "fragment_help_buy"),
        ];
        var intro = new Clip("fragmenttut-intro", IntroSeconds).OnEnd(ChangeCanBack);
        // Each step starts as the one before it is complete: 0.1 to 0.4, 0.4 to 0.7 and 0.7 to 1.0
        // seconds, all within the 1.1 of the clip. A fourth step would need a longer one.
        foreach (var (index, step) in steps.Index())
            intro.Fade(step, (0.1 + 0.3 * index, 0), (0.4 + 0.3 * index, 1));
        Frame(
            new Dialog("fragments", Close)
            {
                new Row(8) { steps[0], Arrow(), steps[1], Arrow(), steps[2] },
                Button.Green("ok", Close),
            }
        );
        Add(popupAnimation = new Animator(Timeline.Real) { intro });
    }

    public void Init()
    {
        Appear();
        // Only the end of the intro lifts this, so the clip must be played whenever the flag is
        // cleared here, or the popup could not be closed.
        Scene.isCanBack = false;
        popupAnimation.Play("fragmenttut-intro");
    }

    public override void Close()
    {
        if (Scene.isCanBack)
            base.Close();
    }

    /// <summary>A catalogue without stickers, which the check refuses, shows a fragment in their place.</summary>
    static Node Face(StructItemCharacter? sticker)
    {
        if (sticker is null)
            return new Picture(CollectionArt.Fragment, 110);
        var face = new StickerFace().Scaled(0.85f);
        face.Show(sticker, isOwned: true);
        return face;
    }

    static Card Step(Node picture, string key) =>
        new(paddingX: 12)
        {
            new Node { picture }.Sized(220, 170),
            Label.Key(key, 220, Palette.Body with { Size = 22 }, 3),
        };

    static Picture Arrow() => new("ui/glyphs/next", 40) { Tint = Palette.SoftInk };

    void ChangeCanBack() => Scene.isCanBack = true;
}
