namespace Brindlow.Game.Tests;

public class DriveScriptTests
{
    [Fact]
    public void AScriptSetsMovesTheClockRestartsAndReads()
    {
        using var game = new TestGame();
        var output = new StringWriter();
        new DriveScript(game, output, _ => { }).Run([
            "# a comment",
            "set note two words",
            "clock +2h",
            "wait 1",
            "restart",
            "get note",
        ]);
        Assert.Equal("note = two words", output.ToString().Trim());
        Assert.InRange((game.Clock.Now - TestGame.DefaultStart).TotalSeconds, 7201, 7206);
    }

    [Theory]
    [InlineData("tap no such button")]
    [InlineData("wait soon")]
    [InlineData("clock 2 hours")]
    [InlineData("type nowhere")]
    [InlineData("dance")]
    public void AStepThatCannotBeDoneFailsWithItsLineNumber(string step)
    {
        using var game = new TestGame();
        var error = Assert.Throws<PlayException>(() =>
            new DriveScript(game, TextWriter.Null, _ => { }).Run(["", step])
        );
        Assert.StartsWith("line 2:", error.Message);
    }
}
