using System.Reflection;
using System.Text.RegularExpressions;

namespace Brindlow.Dev;

/// <summary>A name that the game can play, and where it comes from: a line of code, a field, or a content file.</summary>
public sealed record PlayedSound(string Name, string Source);

/// <summary>
/// Every sound and tune that the game can play, found without running it: literals in the code, sounds kept in static
/// fields and lists, and the tunes that content names. Customers' voices are checked with the customers.
/// </summary>
public static partial class PlayedSounds
{
    public static List<PlayedSound> In(Content content) => [.. Literals(content), .. Kept(), .. Tunes(content)];

    /// <summary>Literals in the code beside the content folder, each with its file and line.</summary>
    static IEnumerable<PlayedSound> Literals(Content content)
    {
        var root = Path.GetFullPath(Path.Combine(content.Folder, ".."));
        var sources = Path.Combine(root, "src");
        // Content copied away from its code is checked as far as it can be, like the texts.
        string[] files = Directory.Exists(sources)
            ? [.. Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
        foreach (var file in files)
        {
            var code = File.ReadAllText(file);
            var place = Path.GetRelativePath(root, file).Replace('\\', '/');
            foreach (Match found in Literal().Matches(code))
                yield return new(NameOf(found), $"{place}:{LineAt(code, found.Index)}");
        }
    }

    static string NameOf(Match found) => (found.Groups["music"].Success ? "music/" : "") + found.Groups["name"].Value;

    static int LineAt(string code, int index) => code.AsSpan(0, index).Count('\n') + 1;

    /// <summary>Sounds in static fields of the game and its window, alone or in a list, however their names were made.</summary>
    static IEnumerable<PlayedSound> Kept() =>
        from assembly in new[] { typeof(Sounds).Assembly, typeof(Launcher).Assembly }
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where field.FieldType == typeof(Sound) || field.FieldType.IsAssignableTo(typeof(IEnumerable<Sound>))
        from sound in SoundsIn(field.GetValue(null))
        select new PlayedSound(sound.Name, $"{type.Name}.{field.Name}");

    static IEnumerable<Sound> SoundsIn(object? value) =>
        value switch
        {
            Sound sound => [sound],
            IEnumerable<Sound> sounds => sounds,
            _ => [],
        };

    /// <summary>Each world's map and restaurants have a tune of their own, and the title has one.</summary>
    static IEnumerable<PlayedSound> Tunes(Content content)
    {
        var worlds = Worlds.Load(content);
        foreach (var (index, world) in worlds.Index())
        {
            yield return new($"music/map-{index}", $"world {index}'s map in worlds/worlds.json");
            foreach (var restaurant in world.baseUpgrade)
                yield return new($"music/{restaurant.name}", $"the restaurant in kitchens/{restaurant.name}.json");
        }
        yield return new($"music/{Sounds.TitleTune}", $"{nameof(Sounds)}.{nameof(Sounds.TitleTune)}");
    }

    /// <summary>A literal played as it stands, or the tune of an event's map.</summary>
    [GeneratedRegex(@"Audio\.Play(?<music>Music)?\(""(?<name>[^""{]+)""\)|(?<music>Tune) => ""(?<name>[^""{]+)"";")]
    private static partial Regex Literal();
}
