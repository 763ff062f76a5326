/*
 * Checks that a script's lines do to a game what they say, that a line which cannot be done is
 * named, and that the lines a random run records bring its fault up again. For the last, Plant
 * hooks the same fault onto both games.
 */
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
            "minimise 1m",
            "restart",
            "get note",
        ]);
        Assert.Equal("note = two words", output.ToString().Trim());
        // The clock's 7200 seconds, 1 waited and 60 minimised make 7261; five more are allowed for
        // what the other steps take.
        Assert.InRange((game.Clock.Now - TestGame.DefaultStart).TotalSeconds, 7261, 7266);
    }

    [Theory]
    [InlineData("tap no such button")]
    [InlineData("wait soon")]
    [InlineData("clock 2 hours")]
    [InlineData("type nowhere")]
    [InlineData("minimise -3m")]
    [InlineData("dance")]
    public void AStepThatCannotBeDoneFailsWithItsLineNumber(string step)
    {
        using var game = new TestGame();
        var error = Assert.Throws<PlayException>(() =>
            new DriveScript(game, TextWriter.Null, _ => { }).Run(["", step])
        );
        Assert.StartsWith("line 2:", error.Message);
    }

    [Theory]
    [InlineData("overdrawn", $"\"{StoreKey.Gems}\" is negative.")]
    [InlineData("covered", "No input leads on from here, in the scene ")]
    public void TheMonkeysScriptRepeatsItsFault(string plantedFault, string fault)
    {
        const int seed = 4;
        using var monkey = new Monkey(seed, game => Plant(plantedFault, game));
        var found = monkey.Play(steps: 400);
        Assert.StartsWith(fault, found);

        using var replay = new TestGame(seed);
        Plant(plantedFault, replay);
        var error = Assert.Throws<PlayException>(() =>
            new DriveScript(replay, TextWriter.Null, _ => { }).Run(monkey.Lines)
        );
        // The recording ends with the line that met the fault, so the replay must get through
        // every line before it.
        Assert.Equal($"line {monkey.Lines.Count}: {monkey.Lines[^1]}: {found}", error.Message);
    }

    /// <summary>From ten seconds in, after some random play, the game goes wrong in one of two ways.</summary>
    static void Plant(string fault, TestGame game)
    {
        const int firstStep = 600;
        var steps = 0;
        Blocker? cover = null;
        game.Stepped += () =>
        {
            if (++steps < firstStep)
                return;
            // Gems are overdrawn anew at each step, while a cover is added only where the game's
            // App is not the one that holds the last.
            if (fault == "overdrawn")
                game.Store.SetInt(StoreKey.Gems, -1);
            else if (cover?.App != game.App)
                game.App.Stage.Add(cover = new Blocker { Depth = int.MaxValue });
        };
    }
}
