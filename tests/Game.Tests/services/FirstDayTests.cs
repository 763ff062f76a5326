using System.Text.RegularExpressions;

namespace Brindlow.Game.Tests;

public class FirstDayTests
{
    /// <summary>
    /// The record's ticks of its first day, spoiled, where its reading before them still tells the day. Ticks that name
    /// a day before the game was ever played, or one not yet come, whole or next to a fraction, name no first day either.
    /// </summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("-0.5")]
    [InlineData("-0.4")]
    [InlineData("0.5")]
    [InlineData("864000000000")]
    [InlineData("3155377248000000000")]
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
