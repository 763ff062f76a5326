/*
 * Builds an animation through chained calls that add tracks and timed events to this same clip. An
 * Animator poses it at a time, which runs the tracks' setters, and separately raises the events
 * and reads Loops and Next when the end comes. The clip itself keeps no playing position.
 */
using Key = (double Time, double Value);

namespace Brindlow.Engine;

/// <summary>A named piece of animation: tracks of (time, value) keys, and events that the game's logic hangs on.</summary>
public sealed class Clip(string name, double length)
{
    readonly List<Action<double>> tracks = [];
    readonly List<(double Time, Action Raise)> events = [];

    public string Name => name;
    public double Length => length;
    public bool Loops { get; private set; }

    /// <summary>The clip that follows when this one ends.</summary>
    public string? Next { get; private set; }

    internal IReadOnlyList<(double Time, Action Raise)> Events => events;

    public Clip Looping()
    {
        Loops = true;
        return this;
    }

    public Clip FollowedBy(string? next)
    {
        Next = next;
        return this;
    }

    public Clip On(double time, Action raise)
    {
        // Keeps events in time order, because the Animator walks them with one rising index. Equal
        // times keep the order they were added in, and with none earlier the index is -1 + 1 = 0.
        events.Insert(events.FindLastIndex(earlier => earlier.Time <= time) + 1, (time, raise));
        return this;
    }

    public Clip OnEnd(Action raise) => On(length, raise);

    /// <summary>Gives the setter the clip's even progress from 0 to 1.</summary>
    public Clip Track(Action<float> apply)
    {
        // A clip of no length counts as finished, which also avoids dividing by zero.
        tracks.Add(time => apply(length > 0 ? (float)(time / length) : 1));
        return this;
    }

    /// <summary>
    /// Needs at least one key, in rising time order; an empty list fails only once the clip is
    /// posed.
    /// </summary>
    public Clip Keys(Action<float> apply, params Key[] keys)
    {
        var curve = new Curve(keys);
        tracks.Add(time => apply(curve.At(time)));
        return this;
    }

    public Clip Zoom(Node node, params Key[] keys) => Keys(value => node.Zoom = value, keys);

    public Clip Fade(Node node, params Key[] keys) => Keys(value => node.Alpha = value, keys);

    public Clip Rotate(Node node, params Key[] keys) => Keys(value => node.Rotation = value, keys);

    /// <summary>
    /// Keeps the other axis, so ShiftX and ShiftY can run together.
    /// </summary>
    public Clip ShiftX(Node node, params Key[] keys) => Keys(x => node.Offset = node.Offset with { X = x }, keys);

    public Clip ShiftY(Node node, params Key[] keys) => Keys(y => node.Offset = node.Offset with { Y = y }, keys);

    internal void Pose(double time)
    {
        // Tracks run in the order added, so the later of two that set the same property wins.
        foreach (var track in tracks)
            track(time);
    }
}
