namespace Brindlow.Engine;

/// <summary>The sound device. A game without one plays silently.</summary>
public interface ISpeakers
{
    void SetVolume(float volume);

    void Play(string sound);

    /// <summary>Loops the tune in place of the one playing; null stops the music.</summary>
    void PlayMusic(string? tune);
}

/// <summary>
/// Plays the content's sounds by name. A name that the content lacks is an error, played as silence and reported the
/// first time it is asked for, as a sound played at every level would otherwise fill the log.
/// </summary>
public sealed class Audio(App app, ISpeakers? speakers)
{
    readonly HashSet<string> reported = [];

    public event Action<string>? Played;

    public string? Music { get; private set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            speakers?.SetVolume(value);
        }
    } = 1;

    public void Play(string sound)
    {
        if (!Exists(sound))
            return;
        speakers?.Play(sound);
        Played?.Invoke(sound);
    }

    /// <summary>Starts a tune of content/sound/music, unless it is playing already; null stops the music.</summary>
    public void PlayMusic(string? tune)
    {
        var name = tune is null ? null : $"music/{tune}";
        if (tune == Music || (name is not null && !Exists(name)))
            return;
        Music = tune;
        speakers?.PlayMusic(name);
    }

    bool Exists(string sound)
    {
        if (app.Content.Sounds.Contains(sound))
            return true;
        if (reported.Add(sound))
            app.Report(new ArgumentException($"There is no sound \"{sound}\"."));
        return false;
    }
}
