namespace Brindlow.Game;

/// <summary>The popup of a daily or an outfit pack.</summary>
public abstract class RotatingPackPopup : OfferPopup
{
    public override DateTime? EndsAt => Schedule.EndUtc();

    protected abstract RotationRecord Schedule { get; }

    protected override string TimeLeftText(TimeSpan left) =>
        left > TimeSpan.Zero ? $"{(int)left.TotalHours}h{left.Minutes}m{left.Seconds}s" : "0h0m0s";
}
