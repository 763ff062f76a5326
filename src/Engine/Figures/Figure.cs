namespace Brindlow.Engine;

/// <summary>A cut-out on bones. Its skin, replaced pictures, tints and draw order belong to this figure alone.</summary>
public class Figure : Node
{
    const double BlendSeconds = 0.15;

    readonly Rig rig;
    readonly FigureSlot[] slots;
    readonly int[] parents;
    readonly BonePose[] poses;
    readonly BonePose[] blendFrom;
    readonly Matrix3x2[] bones;
    IReadOnlyDictionary<string, Art> skin;
    Clip? drawnClip;
    bool isBlending;

    public Figure(string rigName, string skinName, Timeline timeline = Timeline.Game)
    {
        rig = Rig.Load(App.Content, rigName);
        skin = SheetOf(skinName);
        slots = [.. rig.Slots.Select(slot => new FigureSlot(slot, BoneIndex(slot.Bone), SwapsOf(slot)))];
        parents = [.. rig.Bones.Select(bone => BoneIndex(bone.Parent))];
        poses = [.. rig.Bones.Select(_ => BonePose.Rest)];
        blendFrom = [.. poses];
        bones = new Matrix3x2[poses.Length];
        DrawOrder = [.. slots];
        Animator = new Animator(timeline) { Lacks = clip => TellLacking(rigName, clip) }.In(this);
        foreach (var (name, described) in rig.Clips)
        {
            var clip = new Clip(name, described.Length).FollowedBy(described.Next);
            Animator.Add(described.Loop ? clip.Looping() : clip);
        }
    }

    public Animator Animator { get; }

    /// <summary>
    /// A clip that the game plays and the rig lacks is a slip of the content; the figure stands still.
    /// </summary>
    void TellLacking(string rigName, string clip) =>
        App.Content.TellOnce(new(Rig.FileOf(rigName), $"clips.{clip}", "the game plays it, and the rig lacks it"));

    /// <summary>The slots, back to front.</summary>
    public List<FigureSlot> DrawOrder { get; }

    public FigureSlot? FindSlot(string name) => Array.Find(slots, slot => slot.Name == name);

    public FigureSlot Slot(string name) =>
        FindSlot(name) ?? throw new ArgumentException($"There is no slot \"{name}\".");

    public void SetSkin(string name) => skin = SheetOf(name);

    /// <summary>A skin that the rig lacks shows nothing; the reader of the content that names it logs the slip.</summary>
    IReadOnlyDictionary<string, Art> SheetOf(string name) =>
        App.Content.Art.Sheet(rig.Skins.GetValueOrDefault(name, ""));

    /// <summary>Puts the slots back in the rig's order. Tints and replaced pictures stay.</summary>
    public void SetToSetupPose()
    {
        DrawOrder.Clear();
        DrawOrder.AddRange(slots);
    }

    // The pose is worked out only when it is drawn: a game without a window never pays for it.
    protected internal override void Draw(ICanvas canvas, in Matrix3x2 matrix, float alpha)
    {
        var clip = Animator.Current is null ? null : rig.Clips.GetValueOrDefault(Animator.Current.Name);
        PoseBones(clip);
        foreach (var slot in DrawOrder)
        {
            var atRest = slot.AttachmentAtRest;
            var attachment = clip is null ? atRest : clip.AttachmentOf(slot.Name, Animator.Elapsed, atRest);
            var place = bones[slot.Bone] * matrix;
            if (slot.ArtOf(attachment, skin) is { } art)
                canvas.DrawArt(art, art.Bounds, place, slot.Tint.Faded(alpha), Fill.Whole);
            Foresee(canvas, slot, place);
        }
    }

    /// <summary>A blink or a smile is drawn the moment it is swapped in, so the window gets it ready beforehand.</summary>
    void Foresee(ICanvas canvas, FigureSlot slot, in Matrix3x2 place)
    {
        foreach (var swap in slot.Swaps)
            if (slot.ArtOf(swap, skin) is { } art)
                canvas.Foresee(art, place);
    }

    string[] SwapsOf(RigSlot slot) =>
        [
            .. rig
                .Clips.Values.SelectMany(clip => clip.SwappedInto(slot.Name))
                .Where(swap => swap != slot.Attachment)
                .Distinct(),
        ];

    int BoneIndex(string? name) => Array.FindIndex(rig.Bones, bone => bone.Name == name);

    void PoseBones(RigClip? clip)
    {
        if (drawnClip != Animator.Current)
        {
            isBlending = drawnClip is not null;
            drawnClip = Animator.Current;
            poses.CopyTo(blendFrom, 0);
        }
        isBlending &= Animator.Elapsed < BlendSeconds;
        for (var i = 0; i < bones.Length; i++)
        {
            var pose = clip?.PoseOf(rig.Bones[i].Name, Animator.Elapsed) ?? BonePose.Rest;
            poses[i] = isBlending ? blendFrom[i].Towards(pose, (float)(Animator.Elapsed / BlendSeconds)) : pose;
            var local = poses[i].Around(rig.Bones[i].At);
            bones[i] = parents[i] < 0 ? local : local * bones[parents[i]];
        }
    }
}
