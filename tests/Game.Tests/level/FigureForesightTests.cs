namespace Brindlow.Game.Tests;

public class FigureForesightTests
{
    /// <summary>A blink or a smile is drawn the moment a clip swaps it in, so it must be foreseen from the first frame.</summary>
    [Fact]
    public void ACustomerForeseesEveryPictureThatItsClipsSwapIn()
    {
        using var game = new TestGame();
        var figure = new Figure("customer", "lumbrec");
        game.App.Stage.Add(figure);
        var first = new ArtNotes();
        Painter.PaintAll(figure, first, figure.WorldMatrix);
        var ready = first.Drawn.Select(NameOf).Concat(first.Foreseen).ToHashSet();

        var shown = new ArtNotes();
        foreach (var (name, clip) in game.App.Content.Read<Rig>("figures/customer.json").Clips)
        {
            figure.Animator.Play(name);
            for (var time = 0.0; time < clip.Length; time += 0.05)
            {
                game.Wait(0.05);
                Painter.PaintAll(figure, shown, figure.WorldMatrix);
            }
        }
        Assert.NotEmpty(first.Foreseen);
        Assert.Subset(ready, shown.Drawn.Select(NameOf).ToHashSet());
    }

    static string NameOf(string drawn) => drawn.Split(' ')[0];
}
