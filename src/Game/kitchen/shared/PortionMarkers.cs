namespace Brindlow.Game;

/// <summary>Shows how many portions a holder has left.</summary>
public sealed class PortionMarkers : Node
{
    readonly Picture[] markers;

    public PortionMarkers(HolderPlan plan) =>
        markers = [.. plan.Portions.Select(place => new Picture().At(place).Off().In(this))];

    public void ShowAmount(string food, int amount)
    {
        var game = GameManager.instance;
        foreach (var (index, marker) in markers.Index())
        {
            marker.Visible = index < amount;
            if (marker.Visible)
                marker.ArtName = Art.AtLevel(game.restaurant.FoodArt($"{food}-portion"), game.ShownLevelOf(food));
        }
    }
}
