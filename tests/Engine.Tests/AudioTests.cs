/*
 * Checks what becomes of a sound or tune that has no description: a game under test throws, while
 * a player's game logs an error and plays on. Speakers and Errors write into the same list in the
 * second test, so its order shows what was heard and logged in turn.
 */
using Microsoft.Extensions.Logging;

namespace Brindlow.Engine.Tests;

public class AudioTests : EngineTest
{
    [Fact]
    public void AnUndescribedNameFailsUnderTestAndReachesNoSpeaker()
    {
        var app = NewApp(speakers: new Speakers(log));
        new Sound("button").Play();
        app.Audio.PlayMusic("title");

        // Both failures come after a tune has started, so the checks below show that they add
        // nothing to the log and leave the music as it was.
        Assert.Throws<ArgumentException>(() => new Sound("no-such-sound").Play());
        Assert.Throws<ArgumentException>(() => app.Audio.PlayMusic("no-such-tune"));
        Assert.Equal(["button", "music/title"], log);
        Assert.Equal("title", app.Audio.Music);
    }

    [Fact]
    public void APlayersGameLogsAnUndescribedNameAndGoesOnInSilence()
    {
        var app = NewApp(rethrows: false, speakers: new Speakers(log), logger: new Errors(log));
        app.Audio.PlayMusic("title");
        new Sound("no-such-sound").Play();
        app.Audio.PlayMusic("no-such-tune");
        new Sound("button").Play();

        // The button at the end proves that sound still works after two errors. The music/ prefix
        // is already on the name when it reaches the speakers.
        Assert.Equal(
            [
                "music/title",
                "error: There is no sound \"no-such-sound\".",
                "error: There is no sound \"music/no-such-tune\".",
                "button",
            ],
            log
        );
        Assert.Equal("title", app.Audio.Music);
    }

    sealed class Speakers(List<string> log) : ISpeakers
    {
        public void SetVolume(float volume) { }

        public void Play(string sound) => log.Add(sound);

        public void PlayMusic(string? tune) => log.Add(tune ?? "silence");
    }

    sealed class Errors(List<string> log) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel level) => true;

        /// <summary>
        /// The level goes in front in lower case, so LogLevel.Error gives the "error: " that the
        /// test expects.
        /// </summary>
        public void Log<TState>(
            LogLevel level,
            EventId id,
            TState state,
            Exception? error,
            Func<TState, Exception?, string> formatter
        ) => log.Add($"{level.ToString().ToLowerInvariant()}: {formatter(state, error)}");
    }
}
