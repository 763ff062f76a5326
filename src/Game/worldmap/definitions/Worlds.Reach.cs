namespace Brindlow.Game;

public static partial class Worlds
{
    /// <summary>
    /// The highest overall level that play reaches: winning the last level of the last world opens one past it, so it
    /// is the count of every world's levels. Where a part of the worlds was refused at load, the game holds fewer levels
    /// than the player may have reached, and none is known, lest a level reached be lost for good.
    /// </summary>
    public static int? HighestOverallLevel(Content content)
    {
        var levels = Plans(content).Sum(world => world.Restaurants.Sum(restaurant => restaurant.LevelCount));
        return content.Mended.Any(problem => problem.File == File) ? null : levels;
    }
}
