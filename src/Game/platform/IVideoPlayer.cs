namespace Brindlow.Game;

public interface IVideoPlayer
{
    bool IsPrepared { get; }
    bool IsPlaying { get; }

    /// <summary>Gets a video ready to be drawn into <paramref name="screen"/>.</summary>
    void Prepare(string file, bool looping, Node screen, Action failed);

    void Play();

    /// <summary>Cuts picture and sound.</summary>
    void Stop();
}
