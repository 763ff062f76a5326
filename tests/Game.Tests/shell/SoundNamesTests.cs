/*
 * Checks that each sound name the game can play has a description, and what happens at run time to
 * a name without one. The first two tests work on the list that PlayedSounds collects from code,
 * fields and content, and on the problems SoundNamesCheck reports from it. The last two build a
 * bare App through NewApp, whose Recorder writes into a list the test holds, so the test sees
 * exactly what reached the speakers.
 */
using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public class SoundNamesTests
{
    /// <summary>A sound that the code names and nobody described would be missed only when it is first played.</summary>
    [Fact]
    public void EverySoundAndTuneThatTheGameCanPlayIsDescribed()
    {
        var content = TestGame.SharedContent;
        var played = PlayedSounds.In(content);

        // These two counts keep the empty result at the end meaningful: a search that found
        // nothing would report no problems either. A source with a slash is a code path, and one
        // without is a field such as GameManager.ComboSounds.
        Assert.True(played.Count(sound => sound.Source.StartsWith("src/Game/")) > 20, "too few literals were found");
        Assert.True(played.Count(sound => !sound.Source.Contains('/')) > 20, "too few sounds were found in fields");
        Assert.Contains(
            played,
            sound =>
                sound is { Name: "music/food-court", Source: var code } && code.StartsWith("src/Game/events/foodcourt/")
        );
        Assert.Contains(new("combo-5", "GameManager.ComboSounds"), played);
        Assert.Contains(new("music/title", "Sounds.TitleTune"), played);
        Assert.Empty(new SoundNamesCheck().Run(content));
    }

    /// <summary>The window plays the intro's sound itself, so its code is searched as well as the game's.</summary>
    [Fact]
    public void TheCheckNamesEachUndescribedSoundOnceWithEveryPlaceThatPlaysIt()
    {
        // The predicate below declares three played names undescribed, so exactly three problems
        // must come back. Ordinal order puts the two under "effects" before the one under "music",
        // which the positions in Assert.Collection rely on.
        var content = TestGame.SharedContent;
        var problems = SoundNamesCheck
            .Undescribed(
                PlayedSounds.In(content),
                name => name is not ("intro" or "serve" or "music/map-1") && content.Sounds.Contains(name)
            )
            .Select(problem => problem.ToString())
            .Order(StringComparer.Ordinal);

        Assert.Collection(
            problems,
            intro =>
            {
                // The path and line number are captured rather than written out here, so edits to
                // the desktop code do not break the test.
                var place = Regex.Match(
                    intro,
                    @"^content/sound/effects: intro: is played by (src/Desktop/\S+):(\d+), "
                );
                Assert.True(place.Success, intro);
                // Reported line numbers count from 1 and ElementAt from 0, hence the minus 1.
                var line = File.ReadLines(Path.Combine(content.Folder, "..", place.Groups[1].Value))
                    .ElementAt(int.Parse(place.Groups[2].Value) - 1);
                Assert.Contains("Audio.Play(\"intro\")", line);
            },
            serve =>
                Assert.Equal(
                    "content/sound/effects: serve: is played by RewardSounds.Serve, ServingPlace.served, and nothing describes it",
                    serve
                ),
            map =>
                Assert.Equal(
                    "content/sound/music/map-1.json: music/map-1: is played by world 1's map in worlds/worlds.json, "
                        + "and nothing describes it",
                    map
                )
        );
    }

    [Fact]
    public void AnUndescribedNameFailsUnderTestAndReachesNoSpeaker()
    {
        List<string> played = [];
        var app = NewApp(played, rethrows: true);
        // Play is given no app, yet it must reach the speakers of the one just built.
        Sounds.Button.Play();
        app.Audio.PlayMusic(Sounds.TitleTune);

        Assert.Throws<ArgumentException>(() => new Sound("no-such-sound").Play());
        Assert.Throws<ArgumentException>(() => app.Audio.PlayMusic("no-such-tune"));
        Assert.Equal(["button", "music/title"], played);
        // A refused tune leaves the current one in place.
        Assert.Equal(Sounds.TitleTune, app.Audio.Music);
    }

    [Fact]
    public void APlayersGameLogsAnUndescribedNameOnceAndGoesOnInSilence()
    {
        List<string> played = [];
        var log = new LogLines();
        var app = NewApp(played, rethrows: false, log);
        app.Audio.PlayMusic(Sounds.TitleTune);
        // Three rounds ask for both bad names, yet each may add just one log line.
        for (var level = 0; level < 3; level++)
        {
            new Sound("no-such-sound").Play();
            app.Audio.PlayMusic("no-such-tune");
        }
        Sounds.Button.Play();

        Assert.Equal(["music/title", "button"], played);
        Assert.Equal(["There is no sound \"no-such-sound\".", "There is no sound \"music/no-such-tune\"."], log);
        Assert.Equal(Sounds.TitleTune, app.Audio.Music);
    }

    static App NewApp(List<string> played, bool rethrows, LogLines? log = null) =>
        new(
            new AppOptions(TestGame.SharedContent, new Store())
            {
                Speakers = new Recorder(played),
                RethrowsErrors = rethrows,
                Log = log ?? new LogLines(),
            }
        );

    /// <summary>Speakers that only write down what they were asked to play.</summary>
    sealed class Recorder(List<string> played) : ISpeakers
    {
        /// <summary>
        /// Volume changes leave no entry, so the lists hold nothing but sounds and tunes.
        /// </summary>
        public void SetVolume(float volume) { }

        public void Play(string sound) => played.Add(sound);

        /// <summary>
        /// Stopping the music is written down as "silence", so a bad tune that stopped the current
        /// one would show up in the list.
        /// </summary>
        public void PlayMusic(string? tune) => played.Add(tune ?? "silence");
    }
}
