namespace Brindlow.Game;

public static partial class Worlds
{
    /// <summary>
    /// The highest overall level that play reaches: winning the last level of the last world opens one past it, so it
    /// is the count of every world's levels.
    /// </summary>
    public static int? HighestOverallLevel(Content content) => WhereNoneWasRefused(content, LevelCount(content));

    /// <summary>How many levels the worlds hold together.</summary>
    public static int LevelCount(Content content) =>
        Plans(content).Sum(world => world.Restaurants.Sum(each => each.LevelCount));

    /// <summary>
    /// The level, counted over the worlds from 0, that is nearest to one that content names. Without worlds, as in a
    /// check's fixture, there is no last level.
    /// </summary>
    public static int NearestLevel(int level, int levels) =>
        Math.Clamp(level, 0, levels > 0 ? levels - 1 : int.MaxValue);

    /// <summary>The highest world that play enters, the last one.</summary>
    public static int? HighestWorld(Content content) => WhereNoneWasRefused(content, Plans(content).Length - 1);

    /// <summary>
    /// Where a part of the worlds was refused at load, the game holds fewer worlds and levels than the player may have
    /// reached, and no highest is known, lest what was reached be lost for good.
    /// </summary>
    static int? WhereNoneWasRefused(Content content, int highest) =>
        content.Mended.Any(problem => problem.File == File) ? null : highest;
}
