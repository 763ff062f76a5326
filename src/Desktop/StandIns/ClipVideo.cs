namespace Brindlow.Desktop;

/// <summary>In place of a video decoder: whatever file is asked for, it plays the animated intro.</summary>
public sealed class ClipVideo(App app) : IVideoPlayer
{
    IntroFilm? film;

    public Health Health { get; set; }
    public bool IsPrepared => film is not null;
    public bool IsPlaying => film?.IsRolling == true;

    public void Prepare(string file, bool looping, Node screen, Action failed) =>
        Health.Answer(app, works => (works ? Load(looping, screen) : failed)());

    public void Play() => film?.Roll();

    public void Stop()
    {
        film?.Destroy();
        film = null;
    }

    Action Load(bool looping, Node screen) => () => film = new IntroFilm(looping).In(screen);
}
