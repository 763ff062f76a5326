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

    /// <summary>
    /// The art lacks it by a slip of the content, which is told once as the sheet is read: a viewBox that is no number,
    /// or that gives no place or no size to draw in.
    /// </summary>
    [Theory]
    [InlineData("-310 -130 620 26O")]
    [InlineData("-310 -130 NaN 260")]
    [InlineData("-310 -130 -620 260")]
    [InlineData("-310 -130 Infinity 260")]
    [InlineData("-310 -Infinity 620 260")]
    [InlineData("-310 -130 620 0")]
    public void ASymbolThatCannotBeReadIsLeftOutOnceAndTheRestOfItsSheetDraws(string viewBox)
    {
        using var broken = new ContentCopy(
            "art/shell/title.svg",
            sheet => sheet.Replace("viewBox=\"-310 -130 620 260\"", $"viewBox=\"{viewBox}\"")
        );
        using var game = new TestGame(content: broken.Content).Start();

        Assert.True(game.App.Stage.Descendants().OfType<TitleBackdrop>().Any());
        Assert.NotNull(new Picture("shell/title/backdrop").Art);
        Assert.Null(new Picture(TitleBackdrop.Logo).Art);
        Assert.Single(game.Log, line => line.Contains("art/shell/title.svg"));
        Assert.Contains("logo", game.Log.Single(line => line.Contains("art/shell/title.svg")));
    }

    /// <summary>A sheet that is no XML is told once as it is read, and each of its pictures draws nothing.</summary>
    [Fact]
    public void ASheetThatCannotBeReadIsToldOnceAndTheScreenDrawingFromItStillOpens()
    {
        using var broken = new ContentCopy("art/shell/title.svg", sheet => sheet[..(sheet.Length / 2)]);
        using var game = new TestGame(content: broken.Content).Start();

        Assert.True(game.App.Stage.Descendants().OfType<TitleBackdrop>().Any());
        Assert.Null(new Picture("shell/title/backdrop").Art);
        Assert.Null(new Picture(TitleBackdrop.Logo).Art);
        Assert.Single(game.Log, line => line.Contains("art/shell/title.svg"));
    }

    /// <summary>The chef is dressed from such a sheet on each screen that shows her, and wears none of it.</summary>
    [Fact]
    public void AChefsSheetThatCannotBeReadLeavesTheScreensThatShowHerOpen()
    {
        using var broken = new ContentCopy("art/chefs/female-shirt.svg", sheet => sheet[..(sheet.Length / 2)]);
        using var game = new TestGame(content: broken.Content).Progress(40).Start();

        game.Enter(SceneName.DressUp).Tap("style").Tap("Shirt").Tap("ShirtNone 1");
        game.Tap("back").Tap("close").EnterLevel(40).WaitFor("pause");

        Assert.NotEmpty(game.App.Stage.Descendants().OfType<ChefPanel>());
        Assert.Single(game.Log, line => line.Contains("art/chefs/female-shirt.svg"));
    }

    static App NewApp(bool rethrows, LogLines log) =>
        new(new AppOptions(TestGame.SharedContent, new Store()) { RethrowsErrors = rethrows, Log = log });
}
