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
        var worlds = Worlds.Load(content);
        var tunes = worlds
            .Select((_, index) => $"map-{index}")
            .Concat(worlds.SelectMany(world => world.baseUpgrade.Select(restaurant => restaurant.name)))
            .Append(Sounds.TitleTune)
            .Select(tune => $"music/{tune}");

        Assert.True(named.Count > 20, $"only {named.Count} sounds were found in the code");
        Assert.DoesNotContain(named.Concat(tunes).Distinct(), name => !content.Sounds.Contains(name));
    }

    [GeneratedRegex(@"Audio\.Play(?<music>Music)?\(""(?<name>[^""{]+)""\)")]
    private static partial Regex Literal();
}
