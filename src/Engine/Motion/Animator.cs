namespace Brindlow.Engine;

/// <summary>
/// Plays one named clip at a time. It is a node, so it runs while its parent is shown; hiding it drops the clip.
/// A new clip drops the old one's unfired events.
/// </summary>
public sealed class Animator(Timeline timeline = Timeline.Game) : Node
{
    readonly Dictionary<string, Clip> clips = [];
    int nextEvent;
    int playCount;
    long playedInFrame = -1;

    /// <summary>The clip that starts whenever the animator is shown with nothing playing.</summary>
    public string? Default { get; set; }

    /// <summary>The clip played last. It stays the animator's state after it has ended.</summary>
    public Clip? Current { get; private set; }

    public double Elapsed { get; private set; }

    /// <summary>False once a clip has reached its end.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>Raised when a clip reaches its end, and at each round of a loop.</summary>
    public event Action<Clip>? Completed;

    /// <summary>
    /// Told of each clip that it is asked for and lacks, which it then plays as a still clip of no length, so that what
    /// waits for the clip's end goes on. Without it, naming a clip that it lacks is a slip of the code.
    /// </summary>
    public Action<string>? Lacks { get; init; }

    public Clip this[string name] => clips.GetValueOrDefault(name) ?? Lacking(name);

    /// <summary>An animator that plays its one clip each time it is shown.</summary>
    public static Animator Playing(Clip clip, Timeline timeline = Timeline.Game)
    {
        var animator = new Animator(timeline) { clip };
        animator.Default = clip.Name;
        return animator;
    }

    public void Add(Clip clip) => clips.Add(clip.Name, clip);

    /// <summary>The stand-in is kept, so that it is told of once and what is hung on it runs as it plays.</summary>
    Clip Lacking(string name)
    {
        if (Lacks is null)
            throw new ArgumentException($"{Parent} has no clip \"{name}\".");
        Lacks(name);
        var still = new Clip(name, 0);
        clips.Add(name, still);
        return still;
    }

    public bool IsIn(string state) => Current?.Name == state;

    /// <summary>Plays a clip from its start.</summary>
    public void Play(string name)
    {
        Current = this[name];
        Elapsed = 0;
        nextEvent = 0;
        playCount++;
        playedInFrame = Time.Frame;
        IsMoving = true;
        Current.Pose(0);
    }

    public void Stop()
    {
        Current = null;
        playCount++;
        IsMoving = false;
    }

    protected override void Shown()
    {
        if (Current is null && Default is not null)
            Play(Default);
    }

    protected override void Hidden() => Stop();

    internal void Advance()
    {
        var delta = Time.DeltaOn(timeline);
        if (Current is not { } clip || delta == 0 || playedInFrame == Time.Frame)
            return;
        Elapsed += delta;
        var hasEnded = Elapsed >= clip.Length - GameTime.Tolerance;
        clip.Pose(hasEnded ? clip.Length : Elapsed);
        if (RaiseEvents(clip) && hasEnded)
            End(clip);
    }

    /// <returns>False when an event replaced or stopped the clip.</returns>
    bool RaiseEvents(Clip clip)
    {
        var playing = playCount;
        while (nextEvent < clip.Events.Count && clip.Events[nextEvent].Time <= Elapsed + GameTime.Tolerance)
        {
            App.Guard(clip.Events[nextEvent++].Raise);
            if (playing != playCount)
                return false;
        }
        return true;
    }

    void End(Clip clip)
    {
        if (clip.Loops)
        {
            Elapsed = Math.Max(0, Elapsed - clip.Length);
            nextEvent = 0;
        }
        else if (clip.Next is not null)
        {
            Play(clip.Next);
        }
        else
        {
            Elapsed = clip.Length;
            IsMoving = false;
        }
        Completed?.Invoke(clip);
    }
}
