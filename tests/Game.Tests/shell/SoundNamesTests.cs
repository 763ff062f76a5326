using System.Reflection;
using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public partial class SoundNamesTests
{
    /// <summary>A sound that the code names and nobody described would be missed only when it is first played.</summary>
    [Fact]
    public void EverySoundAndTuneThatTheGameNamesIsDescribed()
    {
        var content = TestGame.SharedContent;
        var source = Path.Combine(Path.GetDirectoryName(content.Folder)!, "src", "Game");
        var named = Directory
            .EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => Literal().Matches(File.ReadAllText(file)))
            .Select(found => (found.Groups["music"].Success ? "music/" : "") + found.Groups["name"].Value)
            .ToList();
        var kept = KeptSounds().Select(sound => sound.Name).ToList();
        var worlds = Worlds.Load(content);
        var tunes = worlds
            .Select((_, index) => $"map-{index}")
            .Concat(worlds.SelectMany(world => world.baseUpgrade.Select(restaurant => restaurant.name)))
            .Append(Sounds.TitleTune)
            .Select(tune => $"music/{tune}");

        Assert.True(named.Count > 20, $"only {named.Count} sounds were found in the code");
        Assert.True(kept.Count > 20, $"only {kept.Count} sounds were found in fields");
        Assert.Contains("music/food-court", named);
        Assert.Contains("combo-5", kept);
        Assert.DoesNotContain(named.Concat(kept).Concat(tunes).Distinct(), name => !content.Sounds.Contains(name));
    }

    [Fact]
    public void AnUndescribedNameFailsUnderTestAndReachesNoSpeaker()
    {
        List<string> played = [];
        var app = NewApp(played, rethrows: true);
        Sounds.Button.Play();
        app.Audio.PlayMusic(Sounds.TitleTune);

        Assert.Throws<ArgumentException>(() => new Sound("no-such-sound").Play());
        Assert.Throws<ArgumentException>(() => app.Audio.PlayMusic("no-such-tune"));
        Assert.Equal(["button", "music/title"], played);
        Assert.Equal(Sounds.TitleTune, app.Audio.Music);
    }

    [Fact]
    public void APlayersGameLogsAnUndescribedNameAndGoesOnInSilence()
    {
        List<string> played = [];
        var log = new LogLines();
        var app = NewApp(played, rethrows: false, log);
        app.Audio.PlayMusic(Sounds.TitleTune);
        new Sound("no-such-sound").Play();
        app.Audio.PlayMusic("no-such-tune");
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
        public void SetVolume(float volume) { }

        public void Play(string sound) => played.Add(sound);

        public void PlayMusic(string? tune) => played.Add(tune ?? "silence");
    }

    /// <summary>Every sound that the game keeps in a static field, alone or in a list, however its name was made.</summary>
    static IEnumerable<Sound> KeptSounds() =>
        typeof(Sounds)
            .Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Select(field => field.GetValue(null))
            .SelectMany(value =>
                value switch
                {
                    Sound sound => [sound],
                    IEnumerable<Sound> sounds => sounds,
                    _ => [],
                }
            );

    /// <summary>A literal played as it stands, or the tune of an event's map.</summary>
    [GeneratedRegex(@"Audio\.Play(?<music>Music)?\(""(?<name>[^""{]+)""\)|(?<music>Tune) => ""(?<name>[^""{]+)"";")]
    private static partial Regex Literal();
}
