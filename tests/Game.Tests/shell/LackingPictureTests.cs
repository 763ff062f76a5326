namespace Brindlow.Game.Tests;

/// <summary>A picture that the code names and the art lacks is a slip of the code, which a test must not miss.</summary>
public class LackingPictureTests
{
    [Fact]
    public void APictureThatTheArtLacksFailsUnderTest()
    {
        NewApp(rethrows: true, new LogLines());

        Assert.Throws<ArgumentException>(() => new Picture("ui/kit/no-such-picture"));
        Assert.NotNull(new Picture("ui/kit/ring").Art);
    }

    [Fact]
    public void APlayersGameLogsAPictureThatTheArtLacksAndDrawsNothingThere()
    {
        var log = new LogLines();
        NewApp(rethrows: false, log);

        var picture = new Picture("ui/kit/ring") { ArtName = "ui/kit/no-such-picture" };

        Assert.Null(picture.Art);
        Assert.Equal(Vector2.Zero, picture.Size);
        Assert.Equal(["There is no picture \"ui/kit/no-such-picture\"."], log);
    }

    static App NewApp(bool rethrows, LogLines log) =>
        new(new AppOptions(TestGame.SharedContent, new Store()) { RethrowsErrors = rethrows, Log = log });
}
