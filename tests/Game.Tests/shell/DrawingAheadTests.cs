/*
 * Opens the pause dialog with a recording renderer in place, then paints the node it was handed
 * twice, as the camera sees it and in full, to compare what each painting draws.
 */
namespace Brindlow.Game.Tests;

public class DrawingAheadTests
{
    /// <summary>In its first frame the dialog is faded out and the chef is still off the screen.</summary>
    [Fact]
    public void APopupIsHandedToTheWindowAheadWithWhatItsFirstFramesHide()
    {
        using var game = TestGame.InLevel(22).WaitFor("pause");
        var renderer = new Renderer();
        // Set before the tap, as opening the dialog is what hands it over.
        game.App.Renderer = renderer;
        game.Tap("pause");

        var pause = Assert.Single(renderer.Ahead);
        Assert.IsType<PauseControl>(pause);
        // Only the first notes are given the camera's view; the second have none, so what lies off
        // the screen is noted too.
        var (seen, ahead) = (new ArtNotes(game.App.Camera.View), new ArtNotes());
        Painter.Paint(pause, seen, pause.WorldMatrix, game.App.Camera.View);
        Painter.PaintAll(pause, ahead, pause.WorldMatrix);
        Assert.DoesNotContain(seen.Drawn, art => art.StartsWith("chefs/"));
        Assert.DoesNotContain(seen.Texts, text => text.StartsWith("Level 22"));
        Assert.Contains(ahead.Drawn, art => art.StartsWith("chefs/"));
        Assert.Contains(ahead.Texts, text => text.StartsWith("Level 22"));
        Assert.DoesNotContain(ahead.Drawn, art => art.StartsWith("ui/kit/speech-tail "));
    }

    sealed class Renderer : IRenderer
    {
        public List<Node> Ahead { get; } = [];

        public void DrawAhead(Node node) => Ahead.Add(node);
    }
}
