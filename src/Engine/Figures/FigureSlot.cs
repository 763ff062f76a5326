namespace Brindlow.Engine;

/// <summary>One layer of one figure.</summary>
/// <param name="swaps">The attachments that the figure's clips swap in, besides the one at rest.</param>
public sealed class FigureSlot(RigSlot setup, int bone, string[] swaps)
{
    readonly Dictionary<string, Art?> replacements = [];

    public string Name => setup.Name;
    public Colour Tint { get; set; } = setup.Color ?? Colour.White;

    internal int Bone => bone;
    internal string? AttachmentAtRest => setup.Attachment;
    internal string[] Swaps => swaps;

    /// <summary>Shows another picture (or, for null, none) wherever the skin has this attachment.</summary>
    public void Replace(string attachment, Art? art) => replacements[attachment] = art;

    public Art? Replacement(string attachment) => replacements.GetValueOrDefault(attachment);

    internal Art? ArtOf(string? attachment, IReadOnlyDictionary<string, Art> skin) =>
        attachment is null ? null
        : replacements.TryGetValue(attachment, out var art) ? art
        : skin.GetValueOrDefault(attachment);
}
