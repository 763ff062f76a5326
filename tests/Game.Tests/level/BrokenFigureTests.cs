namespace Brindlow.Game.Tests;

public class BrokenFigureTests
{
    /// <summary>A slot on a bone that is not there, a parent named after its child and a next clip that is not there.</summary>
    static string Broken(string rig) =>
        rig.Replace("\"name\": \"arm-l\", \"bone\": \"arm-l\"", "\"name\": \"arm-l\", \"bone\": \"wing-l\"")
            .Replace("{ \"name\": \"back\", \"parent\": \"body\"", "{ \"name\": \"back\", \"parent\": \"hair-back\"")
            .Replace("\"length\": 0.7,\n      \"next\": \"idle\"", "\"length\": 0.7,\n      \"next\": \"idel\"");

    [Fact]
    public void ACustomerWhoseRigNamesWhatItLacksIsDrawnAndPlaysWithoutIt()
    {
        using var broken = new ContentCopy("figures/customer.json", Broken);
        using var game = new TestGame(content: broken.Content);
        var figure = new Figure("customer", "lumbrec");
        game.App.Stage.Add(figure);

        figure.Animator.Play("happy1");
        game.Wait(1);
        var notes = new ArtNotes();
        Painter.PaintAll(figure, notes, figure.WorldMatrix);

        Assert.NotEmpty(notes.Drawn);
        Assert.Null(figure.FindSlot("arm-l"));
        Assert.Equal(
            ["bones.back", "slots.arm-l", "clips.happy1.next"],
            broken.Content.Mended.Select(fault => fault.Field)
        );
        Assert.DoesNotContain(game.Log, line => line.Contains("has no clip"));
    }

    [Fact]
    public void AChefWhoseRigLacksTheSkinThatTheClothesGoOnIsLoggedAndTheTitleStillOpens()
    {
        using var broken = new ContentCopy(
            "figures/chef-male.json",
            rig => rig.Replace("\"template\": \"chefs/male\"", "\"templet\": \"chefs/male\"")
        );
        using var game = new TestGame(content: broken.Content).Start();

        Assert.True(game.App.Stage.Descendants().OfType<TitleBackdrop>().Any());
        Assert.Single(game.Log, line => line.Contains("wardrobe/male.json: figure: "));
    }
}
