using System.Reflection;

namespace Brindlow.Dev;

/// <summary>A clip that the game plays by name, the rig that must have it, and the constant that names it.</summary>
public sealed record PlayedClip(string Rig, string Name, string Source);

/// <summary>
/// Every clip that the game plays on a figure, found without running it: the constants of the customers' clips, played
/// on the customers' rig, and of the chefs' clips, played on the rig of each wardrobe's chef.
/// </summary>
public static class PlayedClips
{
    public static List<PlayedClip> In(Content content) =>
        [.. Named(typeof(CustomerClips), [CustomerCatalogue.Figure]), .. Named(typeof(ChefClips), ChefRigs(content))];

    static IEnumerable<string> ChefRigs(Content content) =>
        Wardrobe
            .Files.Where(file => File.Exists(content.PathOf(file)))
            .Select(file => Wardrobe.Load(content, file).Figure)
            .Distinct();

    static IEnumerable<PlayedClip> Named(Type clips, IEnumerable<string> rigs) =>
        from field in clips.GetFields(BindingFlags.Public | BindingFlags.Static)
        where field.IsLiteral && field.FieldType == typeof(string)
        from rig in rigs
        select new PlayedClip(rig, (string)field.GetRawConstantValue()!, $"{clips.Name}.{field.Name}");
}
