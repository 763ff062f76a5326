namespace Brindlow.Engine;

/// <summary>A change spread over time. It runs on game time unless told otherwise, also while its owner is hidden.</summary>
public sealed class Tween
{
    readonly double length;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completed;
    Ease ease;
    Timeline timeline;
    double elapsed;

    /// <param name="begin">Runs once the delay is over, to read the starting value; gives the setter for a progress.</param>
    internal Tween(Node owner, double seconds, Func<Action<float>> begin)
    {
        Owner = owner;
        length = seconds;
        this.begin = begin;
        owner.App.Tweens.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    internal Node Owner { get; }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(double seconds)
    {
        elapsed = -seconds;
        return this;
    }

    public Tween InRealTime()
    {
        timeline = Timeline.Real;
        return this;
    }

    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Cancel() => IsRunning = false;

    internal void Advance()
    {
        elapsed += Owner.Time.DeltaOn(timeline);
        if (elapsed < 0)
            return;
        IsRunning = elapsed < length - GameTime.Tolerance;
        apply ??= begin();
        apply(IsRunning ? ease.Apply((float)(elapsed / length)) : 1);
        if (!IsRunning && elapsed >= length - GameTime.Tolerance)
            completed?.Invoke();
    }
}
