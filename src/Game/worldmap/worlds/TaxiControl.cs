/*
 * Builds the taxi beside the airport as one button, and lets its place on the screen decide
 * whether its label shows. Update compares the horizontal position with a limit and starts a label
 * clip when the answer changes, keeping that answer in iStart. A click is logged first; then a
 * player who lacks keys gets the popup, and one who has them sees the car drive off while the list
 * of worlds is opened.
 */
namespace Brindlow.Game;

/// <summary>Waits at the airport at the end of the road, and takes a player with all the keys to the list of worlds.</summary>
public sealed class TaxiControl : Node
{
    /// <summary>
    /// Two limits keep the label from flickering near an edge. At 700 a hidden label stays hidden,
    /// since 700 is over 560, and a shown one stays shown, since 700 is under 960.
    /// </summary>
    const float InViewWithin = 560;
    const float OutOfViewFrom = 960;

    readonly Animator anim;
    bool iStart;

    public TaxiControl()
    {
        Node[] wheels =
        [
            new Picture("maps/parts/taxi-wheel").At(-37, 17),
            new Picture("maps/parts/taxi-wheel").At(39, 17),
        ];
        var car = new Node { new Picture("maps/parts/taxi") }
            .With(wheels)
            .At(0, -50);
        var label = new Card("ui/kit/speech", 14, 8) { Label.Key("next_world", 150) }
            .At(0, 78)
            .Bobbing();
        // Squaring done makes the car gather speed: its offset is 175 at 0.5 and 700 at 1, while
        // the wheels turn by the same curve.
        anim = new Animator
        {
            new Clip("txtStart", 0).Fade(label, (0, 0)),
            new Clip("txtGoOn", 0.4).Fade(label, (0, 0), (0.3, 1)).FollowedBy("waiting"),
            new Clip("waiting", 0.3).ShiftY(car, (0, 0), (0.15, 2), (0.3, 0)).Looping(),
            new Clip("leave", 0.7)
                .Track(done => car.Offset = new(done * done * 700, 0))
                .Track(done => Array.ForEach(wheels, wheel => wheel.Rotation = -1400 * done * done)),
        };
        anim.Default = "txtStart";
        Add(new Picture("maps/parts/airport").At(150, 84));
        Add(
            new Button("taxi", ClickME) { car, label }
                .Sized(170, 130)
                .At(0, 30)
        );
        Add(anim);
    }

    public void ClickME()
    {
        new Feature_MAP
        {
            action_name = Feature_MAP.ACTION_NAME._click_car,
            world = $"world{DataUserControl.instance.indexWorld}",
        }.Log();
        Sounds.Button.Play();
        if (!DataLevelControl.instance.HasAllKeys)
        {
            SceneController.Current.PopupOf<FullWorldControl>().Open();
            return;
        }
        App.Audio.Play("taxi");
        anim.Play("leave");
        SelectLevelControl.instance.OpenWorldMapShow();
    }

    protected override void Update()
    {
        var isNear = WorldPosition.X <= (iStart ? OutOfViewFrom : InViewWithin);
        // Only a crossing starts a clip, so "txtGoOn" can run on into "waiting" without being
        // started again at each update.
        if (isNear != iStart)
            anim.Play(isNear ? "txtGoOn" : "txtStart");
        iStart = isNear;
    }
}
