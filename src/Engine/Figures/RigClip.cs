using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brindlow.Engine;

public sealed record RigClip(double Length, bool Loop = false, string? Next = null)
{
    /// <summary>A clip written with no bones' tracks moves no bone.</summary>
    [AllowNull]
    public Dictionary<string, BoneTracks> Bones
    {
        get;
        init
        {
            field = value ?? [];
            LacksTracks |= value is null;
        }
    } = [];

    /// <summary>For each slot, [time, attachment] keys. A clip written with no slots' tracks swaps nothing.</summary>
    [AllowNull]
    public Dictionary<string, JsonElement[][]> Slots
    {
        get;
        init
        {
            field = value ?? [];
            LacksTracks |= value is null;
            swaps = field.ToDictionary(
                slot => slot.Key,
                slot =>
                    (slot.Value ?? []).Where(IsSwap).Select(key => (key[0].GetDouble(), key[1].GetString())).ToArray()
            );
        }
    } = [];

    /// <summary>Whether its bones' or slots' tracks were written as nothing, which its rig names as it is read.</summary>
    [JsonIgnore]
    public bool LacksTracks { get; private init; }

    readonly Dictionary<string, (double Time, string? Attachment)[]> swaps = [];

    /// <summary>A slot key that is not a time and an attachment, or none, is left out.</summary>
    public static bool IsSwap(JsonElement[] key) =>
        key is [{ ValueKind: JsonValueKind.Number }, { ValueKind: JsonValueKind.String or JsonValueKind.Null }];

    public BonePose PoseOf(string bone, double time) => Bones.GetValueOrDefault(bone)?.At(time) ?? BonePose.Rest;

    /// <summary>The attachments that the clip swaps into a slot.</summary>
    public IEnumerable<string> SwappedInto(string slot) =>
        (swaps.GetValueOrDefault(slot) ?? []).Select(key => key.Attachment).OfType<string>();

    public string? AttachmentOf(string slot, double time, string? atRest)
    {
        var attachment = atRest;
        foreach (var key in swaps.GetValueOrDefault(slot) ?? [])
            if (key.Time <= time)
                attachment = key.Attachment;
        return attachment;
    }
}

/// <summary>The [time, value] keys that move one bone away from rest.</summary>
public sealed class BoneTracks(double[][]? x, double[][]? y, double[][]? rotate, double[][]? scaleX, double[][]? scaleY)
{
    readonly Curve?[] curves = [.. new[] { x, y, rotate, scaleX, scaleY }.Select(CurveOf)];

    public double[][]? X { get; } = x;
    public double[][]? Y { get; } = y;
    public double[][]? Rotate { get; } = rotate;
    public double[][]? ScaleX { get; } = scaleX;
    public double[][]? ScaleY { get; } = scaleY;

    public BonePose At(double time) =>
        new(
            new Vector2(curves[0]?.At(time) ?? 0, curves[1]?.At(time) ?? 0),
            curves[2]?.At(time) ?? 0,
            new Vector2(curves[3]?.At(time) ?? 1, curves[4]?.At(time) ?? 1)
        );

    /// <summary>Every key of every track, as written.</summary>
    public IEnumerable<double[]> Keys => new[] { X, Y, Rotate, ScaleX, ScaleY }.SelectMany(keys => keys ?? []);

    /// <summary>A key that is not a time and a value is left out.</summary>
    public static bool IsKey(double[] key) => key is [_, _];

    static Curve? CurveOf(double[][]? keys) =>
        keys?.Where(IsKey).ToArray() is [_, ..] kept ? new([.. kept.Select(key => (key[0], key[1]))]) : null;
}
