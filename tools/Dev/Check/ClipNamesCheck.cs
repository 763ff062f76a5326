namespace Brindlow.Dev;

/// <summary>Every clip that the game plays on a figure is in its rig, or the figure would stand still there.</summary>
public sealed class ClipNamesCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content) =>
        PlayedClips
            .In(content)
            .Where(clip => File.Exists(content.PathOf(Rig.FileOf(clip.Rig))))
            .GroupBy(clip => clip.Rig)
            .SelectMany(played => CheckCommand.Guarded(() => Lacking(content, played)));

    static IEnumerable<ContentProblem> Lacking(Content content, IGrouping<string, PlayedClip> played)
    {
        var file = Rig.FileOf(played.Key);
        var clips = Rig.Load(content, played.Key).Clips;
        return from clip in played
            where !clips.ContainsKey(clip.Name)
            select new ContentProblem(file, $"clips.{clip.Name}", $"{clip.Source} plays it, and the rig lacks it");
    }
}
