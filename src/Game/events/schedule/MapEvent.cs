namespace Brindlow.Game;

/// <summary>The kinds of map event, as the remote settings number them.</summary>
public static class MapEvent
{
    public const int None = -100;
    public const int Quest = 0;
    public const int FoodCourt = 1;
    public const int FoodLorry = 2;

    public static bool IsKnown(int kind) => kind is None or Quest or FoodCourt or FoodLorry;
}
