namespace Brindlow.Game.Tests;

/// <summary>
/// Two slips in the first world's levels leave its lessons untrue, not play stuck: each is refused by the check, logged
/// once as the game loads it, and played safe.
/// </summary>
public class WorldCheckPlayTests
{
    const string Curve = "levels/donuts.json";
    const string Keys = "\"keys\": { \"2\": 0, \"6\": 0, \"7\": 0, \"10\": 0, \"11\": 1 }";

    static GameManager Level => GameManager.instance;

    static int TimesLogged(TestGame game, string field) =>
        game.Log.Count(line => line.Contains($"Put right in {Curve}: {field}:"));

    /// <summary>Each level whose key the map's lessons speak of, with its key moved to another sub-level.</summary>
    [Theory]
    [InlineData(1, "\"keys\": { \"1\": 1, \"2\": 0, \"6\": 0, \"7\": 0, \"10\": 0, \"11\": 1 }")]
    [InlineData(2, "\"keys\": { \"2\": 2, \"6\": 0, \"7\": 0, \"10\": 0, \"11\": 1 }")]
    [InlineData(6, "\"keys\": { \"2\": 0, \"6\": 1, \"7\": 0, \"10\": 0, \"11\": 1 }")]
    [InlineData(7, "\"keys\": { \"2\": 0, \"6\": 0, \"10\": 0, \"11\": 1 }")]
    [InlineData(10, "\"keys\": { \"2\": 0, \"6\": 0, \"7\": 0, \"10\": 2, \"11\": 1 }")]
    [InlineData(11, "\"keys\": { \"2\": 0, \"6\": 0, \"7\": 0, \"10\": 0, \"11\": 0 }")]
    public void AKeyElsewhereThanTheMapsLessonsExpectIsLoggedOnceAtLoad(int level, string moved)
    {
        using var broken = new ContentCopy(Curve, text => ContentCopy.ReplaceFirst(text, Keys, moved));
        using var game = new TestGame(content: broken.Content).Progress(3).Start();
        game.EnterLevel(3);

        Assert.Equal(1, TimesLogged(game, $"keys.{level}"));
        Assert.Equal(new(Curve, $"keys.{level}", Worlds.KeyElsewhere), Assert.Single(broken.Content.Mended));
    }

    /// <summary>
    /// The map's lessons that point at the first levels, at the replay of level 11 and at its key, each close at a
    /// tap, so keys moved off the sub-levels that they speak of leave the player free to play on.
    /// </summary>
    [Fact]
    public void KeysOnOtherSubLevelsThanTheMapsLessonsExpectHoldNoOneUp()
    {
        const string Moved = "\"keys\": { \"1\": 1, \"2\": 2, \"6\": 0, \"7\": 0, \"10\": 0, \"11\": 0 }";
        using var broken = new ContentCopy(Curve, text => ContentCopy.ReplaceFirst(text, Keys, Moved));
        using var game = new TestGame(content: broken.Content);

        new Career(game, Pace.Quick).PlayUntil(() => DataLevelControl.instance.levelSave.levelUnlock >= 13);

        Assert.Equal((1, 1), (game.Store.GetInt("firstkey2"), game.Store.GetInt("firstkey1")));
    }

    /// <summary>
    /// A scripted level is derived plain, so a target first named there comes on the next level without a script,
    /// lesson and all; the script runs as written.
    /// </summary>
    [Fact]
    public void ATargetIntroducedOnAScriptedLevelComesOnTheNextAndTheScriptRuns()
    {
        using var broken = new ContentCopy(Curve, text => ContentCopy.ReplaceFirst(text, "\"like\": 6", "\"like\": 8"));
        using (var game = LevelUp(broken, 8))
        {
            game.Store.SetInt("tutorial_res1_w1", 0);
            game.EnterLevel(8).WaitUntil(() => Level.tutorials.IsScriptRunning, "the lesson");
            Assert.False(game.Shows<RulePanel>());
            Assert.Equal(1, TimesLogged(game, "introduces.like"));
        }
        using var next = LevelUp(broken, 9);

        next.EnterLevel(9).WaitUntil(() => next.Shows<RulePanel>(), "the lesson of likes");

        Assert.Equal(TypeLevelTarget.like, Level.baseMap.levelTarget);
        Assert.Equal(
            new(Curve, "introduces.like", LevelCurve.IntroducedOnAScript),
            Assert.Single(broken.Content.Mended)
        );
    }

    /// <summary>
    /// A level of customers whose orders run out before its customers deals its orders again, so every customer comes
    /// and the level ends; the check refuses it only because the closed sign is never shown.
    /// </summary>
    [Fact]
    public void ALevelWithFewerOrdersThanCustomersSendsThemAllAndEnds()
    {
        // The level is changed in content of its own, as the shared content's levels are every test's.
        using var game = new TestGame(content: new Content(TestGame.SharedContent.Folder)).Progress(5).Start();
        var map = DataLevelControl.instance.CurrentWorld.listBaseMaps[4].baseMap[0];
        (map.typeLevel1, map.valueType1, map.timeWait) = (TypeLevel1.countOder, 4, 3);
        map.listOderChars = [map.listOderChars[0]];

        game.EnterLevel(5).WaitUntil(() => game.Shows<NotiEndGame>(), "the level's end", patience: 120);

        Assert.Equal((map, 0), (Level.baseMap, Level.curType1));
    }

    /// <summary>A game at the level, with the lesson of likes not seen yet.</summary>
    static TestGame LevelUp(ContentCopy broken, int level)
    {
        var game = new TestGame(content: broken.Content).Progress(level).Start();
        game.Store.SetInt("firstlike", 0);
        return game;
    }
}
