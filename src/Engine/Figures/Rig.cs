namespace Brindlow.Engine;

/// <summary>The bones, slots, skins and clips of a cut-out figure, as a file of content/figures describes them.</summary>
public sealed partial record Rig(
    RigBone[] Bones,
    RigSlot[] Slots,
    Dictionary<string, string> Skins,
    Dictionary<string, RigClip> Clips
);

/// <param name="At">The joint at rest, in the figure's coordinates.</param>
public sealed record RigBone(string Name, Vector2 At, string? Parent = null);

public sealed record RigSlot(string Name, string Bone, string? Attachment = null, Colour? Color = null);
