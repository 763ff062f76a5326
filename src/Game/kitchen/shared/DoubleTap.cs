namespace Brindlow.Game;

/// <summary>Tells the second tap of a double tap, on the game clock. A slow second tap becomes a new first one.</summary>
public sealed class DoubleTap(double window, bool includesEnd)
{
    double timeDouble;

    /// <summary>A first tap has been made.</summary>
    public bool IsArmed { get; private set; }

    public static DoubleTap OnBurntFood(double window = 0.4) => new(window, includesEnd: true);

    public static DoubleTap OnUnwantedDish() => new(0.4, includesEnd: false);

    /// <returns>True when this tap completes a double tap.</returns>
    public bool Tap()
    {
        var now = App.Current.Time.Now;
        var completes = IsArmed && now - timeDouble < window + (includesEnd ? GameTime.Tolerance : -GameTime.Tolerance);
        IsArmed = !completes;
        timeDouble = now;
        return completes;
    }

    public void Reset() => IsArmed = false;
}
