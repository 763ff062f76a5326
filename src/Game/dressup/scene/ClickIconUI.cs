/*
 * A bubble that starts hidden, pops in with Active and shrinks away with Deactive. Its picture and
 * dot come from functions read at each Active, so news that changes while it is shown waits for
 * the next call.
 */
namespace Brindlow.Game;

/// <summary>A bubble that opens a page, with a dot when one of the page's categories has something new.</summary>
public sealed class ClickIconUI : Button
{
    const double PopSeconds = 0.2;
    const float Side = 92;

    readonly Func<int, string> pictureOfChef;
    readonly Func<IEnumerable<Shelf>> shelves;
    readonly Picture spriteRenderer = new(null, 68);
    readonly Picture noti = new Picture("ui/kit/dot").At(34, 34).Pulsing(0.15f);

    public ClickIconUI(string name, Func<int, string> pictureOfChef, Action open, Func<IEnumerable<Shelf>> shelves)
        : base(name, (Action)Sounds.Button.Play + open)
    {
        this.pictureOfChef = pictureOfChef;
        this.shelves = shelves;
        Size = new(Side);
        Visible = false;
        Add(
            new Node { new Picture("ui/kit/card", Side, Side), spriteRenderer, noti }.Bobbing(
                5,
                1.6 + App.LookRandom.NextDouble()
            )
        );
    }

    public void Active()
    {
        spriteRenderer.ArtName = pictureOfChef(BaseDataClothesSence.Current.Chef);
        noti.Visible = shelves().Any(shelf => shelf.HasNews);
        Visible = TakesTaps = true;
        // A shrink still under way would otherwise go on to hide the bubble just shown.
        this.CancelTweens();
        this.Scaled(0).ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Taps stop at once, but the bubble stays visible for the 0.2 seconds of its shrinking.
    /// </summary>
    public void Deactive()
    {
        TakesTaps = false;
        this.CancelTweens();
        this.ScaleTo(0, PopSeconds).Then(() => Visible = false);
    }
}
