/*
 * Builds an animated film out of pictures and figures. The constructor runs the Stage methods,
 * which add their nodes and write the movements into one shared clip, at times counted from its
 * start; the projector plays that clip when Roll is called. The scenes are timed against each
 * other through the constants, so moving Unveiling or Serving shifts several of them at once. A
 * shift is an offset from where the node was placed, and 0 brings it to its place.
 */
namespace Brindlow.Desktop;

/// <summary>The intro: a chef drives into town, reopens a shuttered shop, and feeds the street.</summary>
public sealed class IntroFilm : Node
{
    const double Length = 10;
    const double Unveiling = 3.2;
    const double Serving = 6;
    const double Title = 7.4;
    const float Pavement = -215;
    const float ChefX = 150;

    static readonly (string Skin, string Dish, float X)[] guests =
    [
        ("lumbrec", "kitchens/pasta/food/lemonade", -520),
        ("vessany", "icons/items/cupcake", -330),
        ("norvel", "kitchens/pasta/food/pizza", -140),
        ("sulvana", "kitchens/sushi/food/maki", 330),
    ];

    readonly Clip film = new("film", Length);
    readonly Node set = [];

    // Customers are drawn from the waist up, so they line the bottom of the screen.
    readonly Node crowd = Dock.Bottom();
    readonly Animator projector = new(Timeline.Real);

    public IntroFilm(bool looping)
    {
        Add(set);
        Add(crowd);
        // The street is seen close up until the unveiling and pulls back to its full view by 5.4,
        // while the guests run in. The crowd is not part of the set, so it keeps its size.
        film.Zoom(set, (0, 1.3), (Unveiling, 1.3), (Serving - 0.6, 1));
        film.ShiftY(set, (0, 70), (Unveiling, 70), (Serving - 0.6, 0));
        StageMorning();
        StageUnveiling();
        StageArrival();
        // Guests follow one another by 0.18, so the last is 0.54 behind and has its dish at 7.14,
        // before the title starts to drop at 7.4.
        foreach (var (index, guest) in guests.Index())
            StageGuest(guest.Skin, guest.Dish, guest.X, delay: index * 0.18);
        StageTitle();
        projector.Add(looping ? film.Looping() : film);
        Add(projector);
    }

    public bool IsRolling => projector.IsMoving;

    public void Roll()
    {
        App.Audio.Play("intro");
        projector.Play(film.Name);
    }

    void StageMorning()
    {
        var sun = new Picture("shell/intro/sun").At(-430, 230).Swaying(8);
        var gulls = new Picture("shell/intro/gulls").At(0, 240).Bobbing(14);
        set.With(new Picture("shell/intro/sky"), sun, gulls, new Picture("shell/intro/town"));
        // The gulls cross from left to right as done goes from 0 to 1: halfway they are at x 100.
        film.ShiftY(sun, (0, -230), (Serving, 0)).Track(done => gulls.At(float.Lerp(-560, 760, done), 240));
    }

    void StageUnveiling()
    {
        var shop = new Picture("shell/intro/shop-open").At(0, 14).In(set);
        var ruin = new Picture("shell/intro/shop-shuttered").At(shop.Position).In(set);
        // The open shop is fully there at 3.2, before the shuttered one has faded out at 3.3, so
        // the street never shows a gap between them.
        film.Fade(shop, (Unveiling - 0.05, 0), (Unveiling, 1))
            .Zoom(shop, (Unveiling, 0.9), (Unveiling + 0.2, 1.1), (Unveiling + 0.45, 1))
            .Rotate(ruin, (Unveiling - 0.5, 0), (Unveiling - 0.35, 2), (Unveiling - 0.2, -2), (Unveiling, 0))
            .Fade(ruin, (Unveiling - 0.05, 1), (Unveiling + 0.1, 0))
            .On(Unveiling, Confetti.Burst().At(0, 60).In(set).Play);
    }

    void StageArrival()
    {
        var chef = new Figure("chef-female", "template", Timeline.Real) { Animator = { Default = ChefClips.Normal } };
        chef.Scaled(0.5f).At(ChefX, Pavement).In(set);
        var van = new Picture("shell/intro/van").Scaled(1.35f).At(ChefX, -175).In(set);
        // The van stands at the chef's spot from 1.4 to 1.9, and the chef grows from nothing
        // within that time, as if stepping out of it.
        film.ShiftX(van, (0, -860), (1.4, 0), (1.9, 0), (3, 760))
            .Rotate(van, (1.1, 0), (1.4, -3), (1.7, 0), (2.2, 3), (2.8, 0))
            .Zoom(chef, (1.5, 0), (1.9, 1))
            .On(Unveiling - 0.7, () => chef.Animator.Play(ChefClips.Show))
            .On(Serving, () => chef.Animator.Play(ChefClips.Happy));
    }

    void StageGuest(string skin, string dishArt, float x, double delay)
    {
        var guest = new Figure(CustomerCatalogue.Figure, skin, Timeline.Real)
        {
            Animator = { Default = CustomerClips.Run },
        };
        // The side the guest comes from, -1 for left and 1 for right. An x of 0 would give 0, and
        // with it a figure of no width.
        var side = Math.Sign(x);
        guest.At(x, 10).In(crowd).Scale = new Vector2(-side, 1);
        var dish = new Picture(dishArt, 84).At(x, 52).In(crowd);
        var arrives = Serving - 0.8 + delay;
        var served = Serving + delay;
        // Subtracting x makes each guest start 760 from the middle: for x -520 the offset is -240,
        // which gives -760.
        film.ShiftX(guest, (Unveiling + delay, side * 760 - x), (arrives, 0))
            .On(arrives, () => guest.Animator.Play(CustomerClips.Idle))
            .Zoom(dish, (served, 0), (served + 0.3, 1.4), (served + 0.6, 1))
            .ShiftX(dish, (served, ChefX - x), (served + 0.6, 0))
            .ShiftY(dish, (served, 220), (served + 0.3, 340), (served + 0.6, 0))
            .On(served + 0.6, () => guest.Animator.Play(CustomerClips.Pleased));
    }

    void StageTitle()
    {
        var logo = new Picture(TitleBackdrop.Logo).Scaled(0.85f).At(0, 262).In(this);
        var curtain = new Block(Colour.White).Sized(Camera.Width, Camera.MaxHeight);
        // The logo falls from 440 above its place, overshoots by 24 and settles; the confetti goes
        // off at the lowest point, 7.8.
        film.ShiftY(logo, (Title, 440), (Title + 0.4, -24), (Title + 0.65, 0))
            .On(Title + 0.4, Confetti.Burst().At(logo.Position).In(this).Play)
            .Fade(curtain.In(this), (0, 1), (0.5, 0));
    }
}
