/*
 * Supplies the scene names that are handed to LoadingControl, some fixed and some built from world
 * and restaurant numbers.
 */
namespace Brindlow.Game;

public static class SceneName
{
    public const string Intro = "Intro";
    public const string Start = "SPL";
    public const string SecondStart = "SPL1";
    public const string WorldList = "Selectworld";
    public const string DressUp = "DecorScene";
    public const string FoodCourt = "SLMFoodCourt";
    public const string FoodLorry = "SLMFoodLorry";

    /// <summary>A scene whose name has this in it uncovers the screen itself.</summary>
    public const string LevelPrefix = "GamePlay";

    public static string CurrentMap => Map(DataUserControl.instance.indexWorld);

    public static string Map(int world) => $"SLMAP{world}";

    /// <param name="restaurant">Counted from 1.</param>
    public static string Level(int restaurant, int world) => $"{LevelPrefix} {restaurant}{world}";

    /// <summary>
    /// The numbers are joined with nothing between them, restaurant first: restaurant 2 of world 0
    /// gives "Upgrade 20".
    /// </summary>
    public static string Upgrade(int restaurant, int world) => $"Upgrade {restaurant}{world}";
}
