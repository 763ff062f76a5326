namespace Brindlow.Engine;

/// <summary>The date and time. Each read is later than the last, so that a moment just stored is already past.</summary>
public sealed class WallClock(TimeProvider provider)
{
    DateTime last;

    public DateTime UtcNow
    {
        get
        {
            var now = provider.GetUtcNow().UtcDateTime;
            var wasSetBack = last - now > TimeSpan.FromSeconds(1);
            return last = now > last || wasSetBack ? now : last.AddTicks(1);
        }
    }

    public DateTime LocalNow => TimeZoneInfo.ConvertTimeFromUtc(UtcNow, provider.LocalTimeZone);
}
