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

    /// <summary>
    /// Each screen that draws from such a sheet still opens, and a picture that it must measure is drawn as nothing:
    /// the chef's clothes, a kitchen's stations and foods, and the sparks. A piece that the sheet draws is not offered
    /// without its pictures, so the chef puts on the shirt worn from the start.
    /// </summary>
    [Theory]
    [InlineData("art/chefs/female-shirt.svg")]
    [InlineData("art/kitchens/donuts/scene.svg")]
    [InlineData("art/kitchens/donuts/food.svg")]
    [InlineData("art/fx/particles.svg")]
    public void ASheetThatCannotBeReadLeavesEachScreenDrawingFromItOpen(string file)
    {
        using var broken = new ContentCopy(file, sheet => sheet[..(sheet.Length / 2)]);
        using var game = new TestGame(content: broken.Content).Progress(40).Settled();

        game.Enter(SceneName.DressUp).Tap("style").Tap("Shirt").Tap("ShirtNone 0");
        game.Enter(SceneName.Upgrade(1, 0)).Tap("upgrade donutkitchen");
        game.EnterLevel(6).WaitFor("pause").Tap("dough").Wait(1);

        Assert.Equal(FoodState.cook, GameManager.instance.kitchenManager.kitchenFires[0].slots[0].foodState);
        Assert.Single(game.Log, line => line.Contains(file));
    }

    static App NewApp(bool rethrows, LogLines log) =>
        new(new AppOptions(TestGame.SharedContent, new Store()) { RethrowsErrors = rethrows, Log = log });
}
