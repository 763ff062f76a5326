/*
 * Names the easing curves and bends progress by them, with exactly 0 and 1 at and beyond the ends;
 * between these, some curves leave that range.
 */
namespace Brindlow.Engine;

public enum Ease
{
    Linear,
    Smooth,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    InBack,
    OutBack,
    OutBounce,
    InOutElastic,
}

public static class Easing
{
    /// <summary>
    /// Sets how far InBack dips below 0: at 0.5 it gives 0.25 * (1.35 - 1.7), about -0.09, and
    /// OutBack mirrors that above 1.
    /// </summary>
    const float Overshoot = 1.7f;

    /// <summary>Bends an even progress from 0 to 1.</summary>
    public static float Apply(this Ease ease, float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : ease switch
        {
            Ease.Smooth => t * t * (3 - 2 * t),
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2 - t),
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t),
            Ease.OutCubic => 1 - MathF.Pow(1 - t, 3),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
            Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(2.5f * MathF.PI * t * t)) * (1 - t),
            Ease.InOutElastic => t < 0.5f ? WindUp(2 * t) / 2 : 1 - WindUp(2 - 2 * t) / 2,
            _ => t,
        };

    /// <summary>
    /// A swing that doubles with each tenth of t and reaches 1 at t = 1, so both halves of
    /// InOutElastic meet at 0.5.
    /// </summary>
    static float WindUp(float t) => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.45f);
}
