namespace Brindlow.Game;

public sealed partial class GameManager
{
    const float TableFrontEdge = -334;

    /// <summary>The backdrop is drawn only down to here, a little inside the table, which hides the rest of it.</summary>
    const float BackdropBottom = 12;

    /// <summary>Above the kitchen and below the display: dials, flying dishes and effects.</summary>
    public readonly Node canvasCam = [];

    public readonly ClosedSign close = [];
    public readonly TwoBlackControl twoBlack = new() { Depth = Layer.Tutorial };

    readonly Picture bg = [];
    readonly Particles parCandy = new Particles("fx/particles/candy-a", "fx/particles/candy-b")
    {
        Rate = 22,
        Life = 1.5f,
        Speed = 260,
        Direction = -90,
        Spread = 20,
        StartScale = 1.3f,
        EndScale = 1.1f,
    }
        .Sized(Camera.Width, 0)
        .At(0, 380);

    public Picture trash => kitchenManager.trashImg;
    public Node posTip => kitchenManager.posTip;
    public Node[] posClamp => kitchenManager.posClamp;

    void BuildView()
    {
        bg.ArtName = restaurant.SceneArt("front");
        FitFront();
        AddAll([
            Sky(),
            close,
            new Picture(restaurant.SceneArt("canopy")),
            bg,
            kitchenManager,
            canvasCam,
            parCandy,
            uIControl,
            twoBlack,
        ]);
    }

    /// <summary>The window fills every pixel that is drawn, even a hidden one, and the backdrop is the largest picture.</summary>
    Node Sky()
    {
        var height = Camera.MaxHeight / 2 - BackdropBottom;
        return new Node { ClipsChildren = true }
            .Sized(Camera.Width, height)
            .At(0, BackdropBottom + height / 2)
            .With([new Picture(restaurant.SceneArt("backdrop")).At(0, -BackdropBottom - height / 2)]);
    }

    /// <summary>On a taller screen the table's front grows downwards from its top edge.</summary>
    void FitFront()
    {
        var scale = DataLevelControl.instance.scaleScreen;
        bg.Scaled(scale).At(0, TableFrontEdge - bg.Size.Y / 2 * scale);
    }
}
