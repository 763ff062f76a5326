namespace Brindlow.Engine;

// A figure finds bones, parents and next clips by name, and poses a bone after its parent, so a name that leads nowhere
// is left out as the rig is read.
public sealed partial record Rig
{
    /// <summary>The rig of content/figures/<paramref name="name"/>.json, as a figure can pose and play it.</summary>
    public static Rig Load(Content content, string name) => content.ReadMended<Rig>($"figures/{name}.json", Mended);

    static Rig Mended(Rig rig, Mending mending)
    {
        var bones = RootedBones(rig.Bones ?? [], mending);
        var named = bones.Select(bone => bone.Name).ToHashSet();
        var clips = rig.Clips ?? [];
        return rig with
        {
            Bones = bones,
            Slots = [.. (rig.Slots ?? []).Where(slot => IsOnABone(slot, named, mending))],
            Skins = rig.Skins ?? [],
            Clips = clips.ToDictionary(clip => clip.Key, clip => Followed(clip.Key, clip.Value, clips, mending)),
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

    /// <summary>A clip that names no clip after it stops where it ends.</summary>
    static RigClip Followed(string name, RigClip clip, Dictionary<string, RigClip> clips, Mending mending)
    {
        if (clip.Next is null || clips.ContainsKey(clip.Next))
            return clip;
        mending.Fault($"clips.{name}.next", $"there is no clip \"{clip.Next}\"");
        return clip with { Next = null };
    }
}
