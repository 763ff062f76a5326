using System.Runtime.CompilerServices;

namespace Brindlow.Game;

/// <summary>Tells the second tap of a double tap, on the game clock. A slow second tap becomes a new first one.</summary>
public sealed class DoubleTap(double window, bool includesEnd)
{
    StrongBox<double> timeDouble = new();

    /// <summary>A first tap has been made.</summary>
    public bool IsArmed { get; private set; }

    public static DoubleTap OnBurntFood(double window = 0.4) => new(window, includesEnd: true);

    public static DoubleTap OnUnwantedDish() => new(0.4, includesEnd: false);

    /// <summary>Another one, which is armed on its own but shares the time of the last first tap.</summary>
    public DoubleTap Sibling() => new(window, includesEnd) { timeDouble = timeDouble };

    /// <returns>True when this tap completes a double tap.</returns>
    public bool Tap()
    {
        var now = App.Current.Time.Now;
        var limit = window + (includesEnd ? GameTime.Tolerance : -GameTime.Tolerance);
        var completes = IsArmed && now - timeDouble.Value < limit;
        IsArmed = !completes;
        if (IsArmed)
            timeDouble.Value = now;
        return completes;
    }

    public void Reset() => IsArmed = false;
}
