/*
 * Appends to a text file how the veteran's alps progress reads as stored, after a start with its
 * gold spoiled, after the walk and after an unspoiled walk.
 */
namespace Brindlow.Game.Tests;

[Collection(nameof(RunsAlone))]
public class ScratchTests
{
    static void Say(string text) => File.AppendAllText("/tmp/records_scratch.txt", "\n" + text);

    [Fact]
    public void Show()
    {
        var save = PlayedSave.Of("veteran");
        // Throws unless exactly one case prints as this text.
        var found = SpoiledStart.CasesOf(save).Single(each => each.ToString() == "goldalps $ below zero");
        Say("BEFORE " + save.Values["levelSavealps"].ToString()![..200]);
        var game = SweepSource.Store.Launch(save, found);
        // Taken before the walk plays on in this same game; a text under 200 characters throws
        // here.
        Say("START " + game.Store.GetString("levelSavealps")[..200]);
        var walk = new ScreenWalk(game);
        walk.Walk();
        Say("AFTER " + game.Store.GetString("levelSavealps")[..200] + " gold " + game.Store.GetInt("goldalps"));
        Say("BASE " + AfterTheWalk.WalkedUnspoiled(save)["levelSavealps"].ToString()![..200]);
        Say("tapped " + string.Join(",", walk.Tapped));
        foreach (var line in game.Log)
            Say("LOG " + line);
        game.Abandon();
    }
}
