/*
 * Checks how a level picks a variant of a piece of art: the highest numbered one not above it, or
 * else the plain name.
 */
namespace Brindlow.Engine.Tests;

public class ArtTests : EngineTest
{
    /// <summary>
    /// Patty at 5 falls back to 2, and patty-burnt has no variant to pick at 2.
    /// </summary>
    [Theory]
    [InlineData("kitchens/grill/food/patty", -1, "kitchens/grill/food/patty")]
    [InlineData("kitchens/grill/food/patty", 0, "kitchens/grill/food/patty")]
    [InlineData("kitchens/grill/food/patty", 2, "kitchens/grill/food/patty.2")]
    [InlineData("kitchens/grill/food/patty", 5, "kitchens/grill/food/patty.2")]
    [InlineData("kitchens/grill/food/patty-burnt", 2, "kitchens/grill/food/patty-burnt")]
    [InlineData("events/wheel/disc", int.MaxValue, "events/wheel/disc.4")]
    public void ALevelShowsItsOwnLookOrTheNearestBelow(string name, int level, string shown)
    {
        NewApp();

        Assert.Equal(shown, Art.AtLevel(name, level));
    }
}
