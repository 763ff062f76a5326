namespace Brindlow.Game;

public sealed partial class GameManager
{
    /// <summary>The upgrade level at which a thing is drawn: its own, or that of what it follows.</summary>
    public int ShownLevelOf(string id) =>
        LevelOf(restaurant.All.FirstOrDefault(thing => thing.id == id && thing.follows != "")?.follows ?? id);

    /// <summary>What a dish pays when each of its parts is worth its food's value.</summary>
    public int ValueOf(string dish) => dish.Split(DishId.Joint).Sum(part => RowOf(restaurant.Food(part)).Value);
}
