namespace Brindlow.Engine;

/// <summary>A value over time: keys joined smoothly, and held before the first and after the last.</summary>
public sealed class Curve((double Time, double Value)[] keys)
{
    public float At(double time)
    {
        if (time <= keys[0].Time)
            return (float)keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
            {
                var progress = Ease.Smooth.Apply((float)((time - from.Time) / (to.Time - from.Time)));
                return (float)double.Lerp(from.Value, to.Value, progress);
            }
        }
        return (float)keys[^1].Value;
    }
}
