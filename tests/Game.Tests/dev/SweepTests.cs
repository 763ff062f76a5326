namespace Brindlow.Game.Tests;

[Collection(nameof(RunsAlone))]
public class SweepTests
{
    /// <summary>Faults that the sweep finds and that are being mended elsewhere: the sample leaves them out till then.</summary>
    static readonly string[] AwaitingMends = [];

    public static TheoryData<string> Stages => [.. PlayedSave.Stages];

    /// <summary>The smallest case that showed each fault the sweep found, by the stage of the save it spoiled.</summary>
    public static TheoryData<string, string> Mended => new() { { "veteran", "indexWorld $ huge" } };

    [Theory]
    [MemberData(nameof(Stages))]
    public void AnUnspoiledSaveWalksEveryScreen(string stage)
    {
        using var game = PlayedSave.Of(stage).Launch();
        var walk = new ScreenWalk(game);
        walk.Walk();
        Assert.Empty(walk.Faults);
        Assert.Superset(
            new HashSet<string>(["shop", "guild", "upgrade", "gifts", "menu", "profile"]),
            walk.Tapped.ToHashSet()
        );
    }

    [Theory]
    [MemberData(nameof(Mended))]
    public void AFoundFaultStaysMended(string stage, string spoiled)
    {
        var save = PlayedSave.Of(stage);
        var found = SpoiledStart.CasesOf(save).Single(each => each.ToString() == spoiled);
        Assert.Null(SpoiledStart.FailureOf(save, found));
    }
}
