using System.Text.Json;

namespace Brindlow.Engine.Tests;

public class RigTests
{
    static readonly RigClip blink = JsonSerializer.Deserialize<RigClip>(
        """{ "length": 2, "loop": true, "slots": { "eyes": [[0, "eyes"], [0.9, "eyes-shut"], [1.02, null]] } }""",
        Json.ContentOptions
    )!;

    [Theory]
    [InlineData("eyes", 0.5, "eyes")]
    [InlineData("eyes", 0.9, "eyes-shut")]
    [InlineData("eyes", 1.5, null)]
    [InlineData("mouth", 1.5, "mouth")]
    public void AClipSwapsTheAttachmentsThatItKeys(string slot, double time, string? shown) =>
        Assert.Equal(shown, blink.AttachmentOf(slot, time, atRest: slot));
}
