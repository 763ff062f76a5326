/*
 * Animates one reward from a button to its counter. Init places it near the start, pops it in and
 * waits for a random time; then the swell clip runs, and its end calls fly, which starts the
 * curved flight. On landing the flight goes back to its pool and reports to the caller.
 */
namespace Brindlow.Game;

/// <summary>A coin, a gem or a key that pops out of the played level's button and flies to where it is counted.</summary>
public sealed class CointFlySLM : Flight
{
    /// <summary>No flight lasts longer than this.</summary>
    public const double LongestSeconds = LongestWait + SwellSeconds + FlightSeconds;

    /// <summary>
    /// The three stages add up to 1.5 seconds, on which ItemSelectLevel builds its own wait, so a
    /// longer stage also delays the next level's popup.
    /// </summary>
    const double LongestWait = 1;
    const double SwellSeconds = 0.2;
    const double FlightSeconds = 0.3;
    const float Scatter = 60;

    public static readonly Template<CointFlySLM> Template = Engine.Template.Of<CointFlySLM>();

    readonly Picture img = new(null, 52);
    readonly Animator anim;
    /// <summary>
    /// The clips are built once but a pooled flight is reused, so the target and callback of each
    /// trip are passed through this field.
    /// </summary>
    Action? fly;

    public CointFlySLM()
    {
        anim = new Animator
        {
            Motions.PopIn("coinFlySLMidle", img),
            new Clip("coinFlySLM", SwellSeconds).Zoom(img, (0, 1), (0.1, 1.35), (0.2, 1)).OnEnd(() => fly?.Invoke()),
        };
        AddAll([img, anim]);
    }

    public void Init(Vector2 position, string art, Node target, Action landed)
    {
        img.ArtName = art;
        WorldPosition = position + new Vector2(Either(), Either()) * Scatter;
        // The target's position is read when the swell ends, not now, so a target that moves
        // meanwhile is still met.
        fly = () => EndAnim(target.WorldPosition, landed);
        anim.Play("coinFlySLMidle");
        After(App.LookRandom.NextDouble() * LongestWait, RunAnim);
    }

    void RunAnim() => anim.Play("coinFlySLM");

    void EndAnim(Vector2 landing, Action landed)
    {
        var start = WorldPosition;
        var way = landing - start;
        // The bend grows with the square of the distance: from (0, 0) to (300, 0) the middle is
        // (200, 0), moved sideways by up to 300 * 300 * 0.0003 = 27.
        var middle = (start + landing) * 2 / 3 + new Vector2(-way.Y, way.X) * way.Length() * Either() * 0.0003f;
        this.MoveAlong(new Spline(start, start, middle, landing, landing), FlightSeconds).Then(ReturnToPool + landed);
    }

    float Either() => App.LookRandom.NextSingle() * 2 - 1;
}
