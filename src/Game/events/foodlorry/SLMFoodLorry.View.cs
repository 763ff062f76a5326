/*
 * Builds the lorry map's scenery and moves the lorry along it. Everything on the road has a place
 * number: each segment takes four, three for its levels and one for its box, and PointOf turns a
 * number, whole or fractional, into a point on the road. The constructor sets out stops and boxes
 * by these numbers, ScrollFor finds the view for one, and Drive moves the lorry between two by
 * calling Park for the values in between.
 */
namespace Brindlow.Game;

// The stops and the boxes are evenly spaced places along the road, counted from 0.
public sealed partial class SLMFoodLorry
{
    const int Tiles = 4;
    const float Length = Tiles * Road.TileWidth;
    const float FirstPlace = 430;
    const float Spacing = 230;
    const float PropSpacing = 135;
    const double DriveSeconds = 1.4;

    readonly MileStoneFoodLorry[] mileStoneFoodLorries;
    readonly BoxFoodLorry[] boxFoodLorries;
    readonly ScrollView scrollRect;
    readonly Road road;
    readonly Lorry car = [];

    public SLMFoodLorry()
    {
        road = Road.Load(App.Content);
        var segments = LorryRoute.limitLevels;
        // Each box before a level pushes it one place on, so its segment's index is added: box 0
        // stands at 2 + 0 + 1 = 3, and level 3, the first of segment 1, at 3 + 1 = 4. LorryPlace
        // adds up the same way and must change with this.
        mileStoneFoodLorries =
        [
            .. from segment in segments.Index()
            from level in segment.Item.Levels
            select new MileStoneFoodLorry(level).At(PointOf(level + segment.Index)),
        ];
        boxFoodLorries =
        [
            .. segments.Select((each, index) => new BoxFoodLorry(index).At(PointOf(each.maxLevel + index + 1))),
        ];
        // Places count x from 0 at the land's left end; the shift by half the length brings its
        // middle to zero.
        var land = new Node()
            .At(-Length / 2, 0)
            .With([.. Countryside(), .. boxFoodLorries, .. mileStoneFoodLorries, car.Scaled(0.72f)]);
        scrollRect = new ScrollView(
            Axis.Horizontal,
            Camera.Width,
            Camera.MaxHeight,
            new Node { land }.Sized(Length, Camera.MaxHeight)
        );
        AddAll([scrollRect, Dock.Top(Banner().At(0, -62)), Dock.TopRight(new IconPackFoodLorry())]);
    }

    /// <summary>The place that the lorry is waiting in front of.</summary>
    static int LorryPlace => Events.Lorry.levelUnlock + Events.Lorry.indexLimit;

    /// <summary>
    /// Aims to put the place two fifths of the camera's width from the left, and stops at the ends
    /// of the land. The land must be at least as wide as the camera, since Math.Clamp throws when
    /// its upper bound is below the lower.
    /// </summary>
    static float ScrollFor(int place) =>
        Math.Clamp(FirstPlace + place * Spacing - Camera.Width * 0.4f, 0, Length - Camera.Width);

    static Node Banner()
    {
        var done = Events.Lorry.levelUnlock;
        var progress = new ProgressBar(240) { Value = (float)done / EventIcon.Levels };
        progress.Caption.Text = $"{done}/{EventIcon.Levels}";
        var imgFood = new Picture(Events.LorryRestaurant.sprFood, 72).Swaying();
        return new Card("ui/kit/card", 20, 12)
        {
            new Row(gap: 12)
            {
                imgFood,
                new Column(gap: 2) { Label.Key("food_lorry", 240, Palette.Heading with { Size = 28 }), progress },
            },
        };
    }

    IEnumerable<Node> Countryside()
    {
        foreach (var layer in new[] { "ground", "road" })
        foreach (var tile in Enumerable.Range(0, Tiles))
            yield return new Picture($"events/food-lorry/{layer}-{"ab"[tile % 2]}").At(
                (tile + 0.5f) * Road.TileWidth,
                0
            );
        // The fixed seed scatters the props alike on each visit; adding or reordering calls to
        // random changes the whole layout. Every third prop lies at y -300 to -349 and takes
        // picture 1 or 2, the others at 40 to 129 with picture 0 to 2.
        var random = new Random(Tiles);
        for (var i = 1; i * PropSpacing < Length; i++)
        {
            var y = i % 3 == 0 ? -300 - random.Next(50) : 40 + random.Next(90);
            var prop = y < 0 ? 1 + random.Next(2) : random.Next(3);
            yield return new Picture($"events/food-lorry/prop-{prop}").At(i * PropSpacing + random.Next(-30, 30), y);
        }
    }

    Vector2 PointOf(float place) => road.At(FirstPlace + place * Spacing);

    /// <summary>
    /// Parks at the start at once, so that the lorry does not wait elsewhere for the first step,
    /// and cancels a drive still under way, which would go on moving it too. On a new route it
    /// starts from place -1, at x = 430 - 230 = 200.
    /// </summary>
    void Drive(int from)
    {
        Park(from);
        car.CancelTweens();
        car.TweenValue(from, LorryPlace, DriveSeconds, Park).Eased(Ease.InOutQuad);
    }

    /// <summary>
    /// Takes two points of the road behind the place, 165.6 and 78.2 short of it, and sets the
    /// lorry midway with the slope between them, so that it stops before the place and tilts with
    /// the road. The wheels turn by the place itself, not by steps added up, so parking twice at
    /// one place changes nothing.
    /// </summary>
    void Park(float place)
    {
        var (rear, front) = (PointOf(place - 0.72f), PointOf(place - 0.34f));
        var slope = MathF.Atan2(front.Y - rear.Y, front.X - rear.X);
        car.At((rear + front) / 2 - new Vector2(0, 10)).Rotated(float.RadiansToDegrees(slope));
        car.Roll(place * Spacing);
    }
}
