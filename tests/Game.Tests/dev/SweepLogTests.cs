namespace Brindlow.Game.Tests;

/// <summary>How a sweep stopped early is gone on with: only a log of this very build may tell what passed.</summary>
public class SweepLogTests : IDisposable
{
    const string Passed = "ok   store veteran gold $ huge";

    readonly string folder = Directory.CreateTempSubdirectory().FullName;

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

    /// <summary>
    /// A sweep plays the content as well as the code, so a content table changed, or one moved, is another build; the
    /// same content in another folder, as in another checkout of one commit, is the same build.
    /// </summary>
    [Theory]
    [InlineData("the same content elsewhere", true)]
    [InlineData("a table changed", false)]
    [InlineData("a table moved", false)]
    public void TheBuildCoversTheContentItPlays(string other, bool isTheSameBuild)
    {
        var played = ContentFolder("played", "levels/level1.json", """{"combo":[1,2,3,4,5]}""");
        var elsewhere = other switch
        {
            "a table changed" => ContentFolder(other, "levels/level1.json", """{"combo":[1,2]}"""),
            "a table moved" => ContentFolder(other, "levels/level2.json", """{"combo":[1,2,3,4,5]}"""),
            _ => ContentFolder(other, "levels/level1.json", """{"combo":[1,2,3,4,5]}"""),
        };
        Assert.Equal(isTheSameBuild, SweepLog.BuildOn(played) == SweepLog.BuildOn(elsewhere));
    }

    /// <summary>
    /// The sweep's modules name their sources from the checkout's root, not from where the checkout lies, so that two
    /// checkouts of one commit build the same modules, and a log of one is of the other's build too. A debug build
    /// keeps the full paths, for the debugger, and is no build a sweep is run on.
    /// </summary>
#if DEBUG
    [Fact(Skip = "A debug build keeps the full paths of its sources.")]
#else
    [Fact]
#endif
    public void TheSweepNamesItsSourcesFromTheCheckoutsRoot()
    {
        var refusal = Assert.Throws<InvalidDataException>(() => SweepLog.PassedIn([]));
        var source = new System.Diagnostics.StackTrace(refusal, fNeedFileInfo: true).GetFrame(0)?.GetFileName();
        Assert.Equal("/brindlow/tools/Dev/Sweep/SweepLog.cs", source);
    }

    /// <summary>A content folder of two tables: one that stays, and the one given.</summary>
    string ContentFolder(string name, string place, string table)
    {
        var content = Path.Combine(folder, name);
        var path = Path.Combine(content, place);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(Path.Combine(content, "products.json"), "[]");
        File.WriteAllText(path, table);
        return content;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
