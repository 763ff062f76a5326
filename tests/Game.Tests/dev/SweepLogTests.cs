namespace Brindlow.Game.Tests;

/// <summary>How a sweep stopped early is gone on with: only a log of this very build may tell what passed.</summary>
public class SweepLogTests
{
    const string Passed = "ok   store veteran gold $ huge";

    /// <summary>
    /// The cases that a log of this build tells passed are left out; a log of other code, or one that names no build,
    /// told its passes by other checks and is refused, and so is a run gone on with on other code, whose logs were
    /// put together.
    /// </summary>
    [Theory]
    [InlineData("this build", null)]
    [InlineData("another build", "another build")]
    [InlineData("no build named", "names no build")]
    [InlineData("this build, then another", "another build")]
    public void OnlyALogOfThisBuildTellsWhatPassed(string log, string? refusal)
    {
        var head = log switch
        {
            "this build" => [SweepLog.Head],
            "another build" => [SweepLog.Head.Replace(SweepLog.Build, "0123456789ab")],
            "this build, then another" => [SweepLog.Head, SweepLog.Head.Replace(SweepLog.Build, "0123456789ab")],
            _ => Array.Empty<string>(),
        };
        string[] lines = [.. head, "1 cases", Passed, "FAIL store veteran gold $ below zero: it fell"];
        if (refusal is null)
            Assert.Equal([Passed], SweepLog.PassedIn(lines));
        else
            Assert.Contains(refusal, Assert.Throws<InvalidDataException>(() => SweepLog.PassedIn(lines)).Message);
    }
}
