namespace Brindlow.Game;

/// <summary>Warns that giving up the level sends the lorry back to the start of its segment.</summary>
public sealed class ConfirmQuitFoodLorry : MapEventWarning
{
    public ConfirmQuitFoodLorry() => Frame("food_lorry", new Card { new SegmentStrip() });
}
