/*
 * Breaks one shipped figure rig at a time and checks that the game goes on without the missing
 * piece and reports it. Some tests build a Figure and paint it directly, others open the title or
 * a level that uses the rig. The last test holds the opposite rule for clips made in code, where
 * an unknown name must throw.
 */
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

        // The clip lasts 0.7, so the wait of 1 carries play past its end, to where the missing
        // next clip would be needed.
        figure.Animator.Play("happy1");
        game.Wait(1);
        // Painting walks the bones and slots, so a parent ring or a slot without its bone would
        // show up here.
        var notes = new ArtNotes();
        Painter.PaintAll(figure, notes, figure.WorldMatrix);

        Assert.NotEmpty(notes.Drawn);
        Assert.Null(figure.FindSlot("arm-l"));
        // One entry per slip, with bones before slots before clips, whatever the order of the
        // edits in Broken.
        Assert.Equal(
            ["bones.back", "slots.arm-l", "clips.happy1.next"],
            broken.Content.Mended.Select(fault => fault.Field)
        );
        // The bad next clip was already removed on loading, so the animator never asks for it.
        Assert.DoesNotContain(game.Log, line => line.Contains("has no clip"));
    }

    [Fact]
    public void AChefWhoseRigLacksTheSkinThatTheClothesGoOnIsLoggedAndTheTitleStillOpens()
    {
        // Renaming the key keeps the JSON valid but leaves the skin without its template.
        using var broken = new ContentCopy(
            "figures/chef-male.json",
            rig => rig.Replace("\"template\": \"chefs/male\"", "\"templet\": \"chefs/male\"")
        );
        using var game = new TestGame(content: broken.Content).Start();

        Assert.True(game.App.Stage.Descendants().OfType<TitleBackdrop>().Any());
        // The fault is logged against the wardrobe file that needs the skin, not against the rig
        // that lacks it.
        Assert.Single(game.Log, line => line.Contains("wardrobe/male.json: figure: "));
    }

    /// <summary>
    /// Every customer looks the clip up; the gap is told once, and what waits for the clip's end still runs.
    /// </summary>
    [Fact]
    public void ALevelWhoseCustomersLackAClipOpensAndACheerWithoutItStillEnds()
    {
        using var broken = new ContentCopy(
            "figures/customer.json",
            rig => rig.Replace("\"happy2\": {", "\"happy3\": {")
        );
        using var game = new TestGame(content: broken.Content).Progress(6);
        game.EnterLevel(6).WaitFor("pause");
        var figure = new Figure("customer", "lumbrec");
        game.App.Stage.Add(figure);
        var ended = 0;
        // The callback is attached to a clip that the rig does not have, so the lookup must still
        // return something that ends, and ends exactly once.
        figure.Animator["happy2"].OnEnd(() => ended++);

        figure.Animator.Play("happy2");
        game.Wait(1);
        Painter.PaintAll(figure, new ArtNotes(), figure.WorldMatrix);

        Assert.Equal(1, ended);
        Assert.Single(game.Log, line => line.Contains("clips.happy2"));
    }

    [Fact]
    public void ATitleWhoseChefLacksItsClipOpensWithTheChefStandingStill()
    {
        // The clip is still in the rig under another name, so only the lookup of "idle-happy"
        // fails.
        using var broken = new ContentCopy(
            "figures/chef-female.json",
            rig => rig.Replace("\"idle-happy\": {", "\"idle-glad\": {")
        );
        using var game = new TestGame(content: broken.Content).Start();
        game.Wait(1);

        Assert.True(game.App.Stage.Descendants().OfType<TitleBackdrop>().Any());
        Assert.Single(game.Log, line => line.Contains("figures/chef-female.json: clips.idle-happy"));
    }

    /// <summary>A clip that the code names on an animator of its own making is a slip of the code.</summary>
    [Fact]
    public void AnAnimatorOfTheCodesOwnClipsStillFailsOnANameItLacks()
    {
        using var game = new TestGame();
        var animator = Animator.Playing(new Clip("in", 0.2));

        Assert.Throws<ArgumentException>(() => animator.Play("out"));
    }
}
