namespace Brindlow.Dev;

/// <summary>Every name in a rig leads somewhere. What a figure could not pose is refused where the rig is mended.</summary>
public sealed class FigureCheck : IContentCheck
{
    public IEnumerable<ContentProblem> Run(Content content) =>
        content.Files("figures").SelectMany(file => CheckCommand.Guarded(() => Check(content, file)));

    static IEnumerable<ContentProblem> Check(Content content, string file)
    {
        // The rig as written, whose rows and tables that are nothing are refused where it is mended.
        var rig = content.Read<Rig>(file);
        var skins = rig.Skins ?? [];
        var bones = (rig.Bones ?? []).OfType<RigBone>().Select(bone => bone.Name).ToHashSet();
        foreach (var (skin, sheet) in skins.Where(skin => content.Art.Sheet(skin.Value).Count == 0))
            yield return new(file, $"skins.{skin}", $"there is no sheet \"{sheet}\"");
        var slots = (rig.Slots ?? []).OfType<RigSlot>().Select(slot => slot.Name).ToHashSet();
        var attachments = skins.Values.SelectMany(sheet => content.Art.Sheet(sheet).Keys).ToHashSet();
        foreach (var (name, clip) in (rig.Clips ?? []).Where(clip => clip.Value is not null))
        {
            foreach (var bone in clip.Bones.Keys.Except(bones))
                yield return new(file, $"clips.{name}", $"there is no bone \"{bone}\"");
            foreach (var slot in clip.Slots.Keys.Except(slots))
                yield return new(file, $"clips.{name}.slots", $"there is no slot \"{slot}\"");
            foreach (var attachment in SwappedIn(clip).Except(attachments))
                yield return new(file, $"clips.{name}.slots", $"no skin has \"{attachment}\"");
        }
    }

    /// <summary>The attachments that a clip shows; a sheet may lack one, but a name that no sheet has is a slip.</summary>
    static IEnumerable<string> SwappedIn(RigClip clip) => clip.Slots.Keys.SelectMany(clip.SwappedInto).Distinct();
}
