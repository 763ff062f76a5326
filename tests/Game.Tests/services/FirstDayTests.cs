using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public class FirstDayTests
{
    /// <summary>The record's ticks of its first day, spoiled, where its reading before them still tells the day.</summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("-0.5")]
    [InlineData("\"}nonsense[\"")]
    [InlineData("\"31/31/31 25:61\"")]
    [InlineData("3155378976000000001")]
    public void AFirstDayThatCannotBeReadIsTakenFromItsOtherCopy(string ticks)
    {
        using var game = new TestGame().Start();
        game.MoveClock(TimeSpan.FromDays(3)).Restart();
        var stored = game.Store.GetString("datauser");
        game.Store.SetString("datauser", Regex.Replace(stored, "\"dayFirstTime\":\\d+", $"\"dayFirstTime\":{ticks}"));
        game.Restart();
        Assert.Equal(3, DataUserControl.instance.dayActive);
        Assert.Single(game.Log.Repairs, repair => repair.Key == "datauser");
    }
}
