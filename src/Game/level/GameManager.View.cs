namespace Brindlow.Game;

public sealed partial class GameManager
{
    const float TableFrontEdge = -334;

    /// <summary>Above the kitchen and below the display: dials, flying dishes and effects.</summary>
    public readonly Node canvasCam = [];

    public readonly ClosedSign close = [];
    public readonly TwoBlackControl twoBlack = new() { Depth = Layer.Tutorial };

    readonly Picture bg = [];

    public Picture trash => kitchenManager.trashImg;
    public Node posTip => kitchenManager.posTip;
    public Node[] posClamp => kitchenManager.posClamp;

    void BuildView()
    {
        bg.ArtName = restaurant.SceneArt("front");
        FitFront();
        AddAll([
            new Picture(restaurant.SceneArt("backdrop")),
            close,
            new Picture(restaurant.SceneArt("canopy")),
            bg,
            kitchenManager,
            canvasCam,
            uIControl,
            twoBlack,
        ]);
    }

    /// <summary>On a taller screen the table's front grows downwards from its top edge.</summary>
    void FitFront()
    {
        var scale = DataLevelControl.instance.scaleScreen;
        bg.Scaled(scale).At(0, TableFrontEdge - bg.Size.Y / 2 * scale);
    }
}
