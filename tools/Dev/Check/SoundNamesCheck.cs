namespace Brindlow.Dev;

/// <summary>Every sound and tune that the game can play is described, or it would be missed only when first played.</summary>
public sealed class SoundNamesCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content) =>
        Undescribed(PlayedSounds.In(content), content.Sounds.Contains);

    /// <summary>One problem for each name that is not described, with every place that plays it.</summary>
    public static IEnumerable<ContentProblem> Undescribed(
        IEnumerable<PlayedSound> played,
        Func<string, bool> described
    ) =>
        from sound in played
        where !described(sound.Name)
        group sound.Source by sound.Name into places
        select new ContentProblem(
            ExpectedFile(places.Key),
            places.Key,
            $"is played by {string.Join(", ", places.Distinct().Order(StringComparer.Ordinal))}, and nothing describes it"
        );

    static string ExpectedFile(string name) => name.StartsWith("music/") ? $"sound/{name}.json" : "sound/effects";
}
