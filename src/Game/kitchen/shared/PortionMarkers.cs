/*
 * Makes a hidden picture at each portion place of the plan; ShowAmount then chooses which to show.
 */
namespace Brindlow.Game;

/// <summary>Shows how many portions a holder has left.</summary>
public sealed class PortionMarkers : Node
{
    readonly Picture[] markers;
    readonly bool isOnce;

    public PortionMarkers(HolderPlan plan)
    {
        markers = [.. plan.Portions.Select(place => new Picture().At(place).Off().In(this))];
        isOnce = plan.IsOnce;
    }

    public void ShowAmount(string food, int amount)
    {
        var game = GameManager.instance;
        foreach (var (index, marker) in markers.Index())
        {
            // For an amount of 2, a plan with IsOnce shows just the second marker, another the
            // first two; 0 hides them all.
            marker.Visible = isOnce ? index + 1 == amount : index < amount;
            if (marker.Visible)
                marker.ArtName = Art.AtLevel(game.restaurant.FoodArt($"{food}-portion"), game.ShownLevelOf(food));
        }
    }
}
