/*
 * Reads rig clips from JSON and checks which attachment a slot shows and what becomes of nulls in
 * a figure. One class asks a single deserialized clip directly; the other writes a figure into its
 * own temporary folder, loads it through Content and Rig, then compares the rig with the faults
 * that Content gathered on the way.
 */
using System.Text.Json;

namespace Brindlow.Engine.Tests;

public class RigTests
{
    static readonly RigClip blink = JsonSerializer.Deserialize<RigClip>(
        """{ "length": 2, "loop": true, "slots": { "eyes": [[0, "eyes"], [0.9, "eyes-shut"], [1.02, null]] } }""",
        Json.ContentOptions
    )!;

    /// <summary>
    /// A key holds from its own time until the next: 0.5 still shows the key at 0, 0.9 already
    /// shows the shut eyes, and 1.5 falls after the null key, which shows nothing. The mouth has no
    /// keys, so it keeps what it shows at rest.
    /// </summary>
    [Theory]
    [InlineData("eyes", 0.5, "eyes")]
    [InlineData("eyes", 0.9, "eyes-shut")]
    [InlineData("eyes", 1.5, null)]
    [InlineData("mouth", 1.5, "mouth")]
    public void AClipSwapsTheAttachmentsThatItKeys(string slot, double time, string? shown) =>
        Assert.Equal(shown, blink.AttachmentOf(slot, time, atRest: slot));
}

public class RigReadingTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory().FullName;

    [Fact]
    public void AClipWithoutTracksOrWithATrackOfNothingIsReadAndNamed()
    {
        Directory.CreateDirectory(Path.Combine(folder, "figures"));
        File.WriteAllText(
            Path.Combine(folder, "figures", "cook.json"),
            """
            {
              "bones": [{ "name": "body", "at": [0, 0] }],
              "slots": [{ "name": "eyes", "bone": "body", "attachment": "eyes" }],
              "skins": {},
              "clips": {
                "bare": { "length": 1, "bones": null, "slots": null },
                "holes": { "length": 1, "bones": { "body": null }, "slots": { "eyes": null } },
                "gone": null,
                "idle": { "length": 1, "next": "gone", "slots": { "eyes": [[0, "eyes"]] } }
              }
            }
            """
        );
        var content = new Content(folder);

        var rig = Rig.Load(content, "cook");

        Assert.Equal(["bare", "holes", "idle"], rig.Clips.Keys.Order());
        Assert.Equal(BonePose.Rest, rig.Clips["holes"].PoseOf("body", 0.5));
        Assert.Equal("eyes", rig.Clips["bare"].AttachmentOf("eyes", 0.5, atRest: "eyes"));
        Assert.Null(rig.Clips["idle"].Next);
        // The order counts here: the dropped clip comes first though the file lists it third, and
        // idle's link to it last.
        Assert.Equal(
            ["clips.gone", "clips.bare", "clips.holes.bones.body", "clips.holes.slots.eyes", "clips.idle.next"],
            content.Mended.Select(fault => fault.Field)
        );
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
