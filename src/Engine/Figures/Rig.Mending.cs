namespace Brindlow.Engine;

// A figure finds bones, parents and next clips by name, poses a bone after its parent and reads a clip's keys by
// position, so a name that leads nowhere, or a key that is not a time and a value, is left out as the rig is read.
public sealed partial record Rig
{
    /// <summary>The rig of content/figures/<paramref name="name"/>.json, as a figure can pose and play it.</summary>
    public static Rig Load(Content content, string name) => content.ReadMended<Rig>(FileOf(name), Mended);

    public static string FileOf(string name) => $"figures/{name}.json";

    static Rig Mended(Rig rig, Mending mending)
    {
        var bones = RootedBones(rig.Bones ?? [], mending);
        var named = bones.Select(bone => bone.Name).ToHashSet();
        var clips = Written(rig.Clips ?? [], mending);
        return rig with
        {
            Bones = bones,
            Slots = [.. (rig.Slots ?? []).Where(slot => IsOnABone(slot, named, mending))],
            Skins = rig.Skins ?? [],
            Clips = clips.ToDictionary(
                clip => clip.Key,
                clip => Followed(clip.Key, Keyed(clip.Key, clip.Value, mending), clips, mending)
            ),
        };
    }

    /// <summary>A bone whose parent does not come before it is posed from the figure's root instead.</summary>
    static RigBone[] RootedBones(RigBone[] bones, Mending mending)
    {
        var before = new HashSet<string>();
        List<RigBone> rooted = [];
        foreach (var bone in bones)
        {
            var isRooted = bone.Parent is null || before.Contains(bone.Parent);
            if (!isRooted)
                mending.Fault($"bones.{bone.Name}", $"its parent \"{bone.Parent}\" does not come before it");
            rooted.Add(isRooted ? bone : bone with { Parent = null });
            before.Add(bone.Name);
        }
        return [.. rooted];
    }

    static bool IsOnABone(RigSlot slot, HashSet<string> bones, Mending mending)
    {
        if (bones.Contains(slot.Bone))
            return true;
        mending.Fault($"slots.{slot.Name}", $"there is no bone \"{slot.Bone}\"");
        return false;
    }

    /// <summary>A clip written as nothing is left out, as if the rig had no such clip.</summary>
    static Dictionary<string, RigClip> Written(Dictionary<string, RigClip> clips, Mending mending)
    {
        foreach (var name in clips.Where(clip => clip.Value is null).Select(clip => clip.Key))
            mending.Fault($"clips.{name}", "it needs a length and its tracks");
        return clips.Where(clip => clip.Value is not null).ToDictionary();
    }

    /// <summary>Names each track that holds a key the clip leaves out as it plays, and leaves out a track of nothing.</summary>
    static RigClip Keyed(string name, RigClip clip, Mending mending)
    {
        if (clip.LacksTracks)
            mending.Fault($"clips.{name}", "its bones and slots each need tracks, or none");
        foreach (var bone in clip.Bones.Where(bone => bone.Value?.Keys.All(BoneTracks.IsKey) != true))
            mending.Fault($"clips.{name}.bones.{bone.Key}", "each key needs a time and a value");
        foreach (var slot in clip.Slots.Where(slot => slot.Value?.All(RigClip.IsSwap) != true))
            mending.Fault($"clips.{name}.slots.{slot.Key}", "each key needs a time and an attachment or null");
        return clip with
        {
            Bones = clip.Bones.Where(bone => bone.Value is not null).ToDictionary(),
            Slots = clip.Slots.Where(slot => slot.Value is not null).ToDictionary(),
        };
    }

    /// <summary>A clip that names no clip after it stops where it ends.</summary>
    static RigClip Followed(string name, RigClip clip, Dictionary<string, RigClip> clips, Mending mending)
    {
        if (clip.Next is null || clips.ContainsKey(clip.Next))
            return clip;
        mending.Fault($"clips.{name}.next", $"there is no clip \"{clip.Next}\"");
        return clip with { Next = null };
    }
}
