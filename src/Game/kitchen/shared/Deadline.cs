namespace Brindlow.Game;

/// <summary>One phase of a slot (cooking, the wait until it burns, a repair) on the game clock.</summary>
public sealed class Deadline
{
    readonly GameTime time = App.Current.Time;
    double endsAt;

    public float Length { get; set; }
    public bool HasPassed => time.HasReached(endsAt);
    public float Left => (float)(endsAt - time.Now);
    public float Progress => (Length - Left) / Length;

    public void Start() => endsAt = time.Now + Length;

    /// <summary>One frame of cooking: fills the dial, or under instant cook has the food done by the next frame.</summary>
    /// <returns>True once the food is done.</returns>
    public bool Cook(TimerSlideControl bar, Node station)
    {
        if (HasPassed)
            return true;
        if (GameManager.instance.IsOn(Booster.InstantCook))
        {
            endsAt = time.Now;
            InstantCookEffect.ShowOver(station);
        }
        else
        {
            bar.ChangeAmount(Progress);
        }
        return false;
    }
}
