namespace Brindlow.Game.Tests;

/// <summary>
/// Two of the world check's refusals keep the first world's lessons as they were written, and play is safe without
/// them: each case plays the shipped content with the slip that the check refuses.
/// </summary>
public class WorldCheckPlayTests
{
    const string Curve = "levels/donuts.json";
    const string ExpectsTheKeyElsewhere = "the map's tutorials expect its key on another sub-level";
    const string TakesThePlaceOfTheScript = "what it introduces would take the place of its script";

    static GameManager Level => GameManager.instance;

    static List<ContentProblem> Refusals(ContentCopy broken) =>
        [.. CheckCommand.ProblemsIn(broken.Content, new WorldCheck())];

    /// <summary>
    /// The map's lessons that point at the first levels, at the replay of level 11 and at its key, each close at a
    /// tap, so keys moved off the sub-levels that they speak of leave the player free to play on.
    /// </summary>
    [Fact]
    public void KeysOnOtherSubLevelsThanTheMapsLessonsExpectHoldNoOneUp()
    {
        const string Keys = "\"keys\": { \"2\": 0, \"6\": 0, \"7\": 0, \"10\": 0, \"11\": 1 }";
        const string Moved = "\"keys\": { \"1\": 1, \"2\": 2, \"6\": 0, \"7\": 0, \"10\": 0, \"11\": 0 }";
        using var broken = new ContentCopy(Curve, text => ContentCopy.ReplaceFirst(text, Keys, Moved));
        Assert.Contains(new ContentProblem(Curve, "level 11", ExpectsTheKeyElsewhere), Refusals(broken));
        using var game = new TestGame(content: broken.Content);

        new Career(game, Pace.Quick).PlayUntil(() => DataLevelControl.instance.levelSave.levelUnlock >= 13);

        Assert.Equal((1, 1), (game.Store.GetInt("firstkey2"), game.Store.GetInt("firstkey1")));
    }

    /// <summary>A scripted level is derived plain, so a target first named there comes later, lesson and all.</summary>
    [Fact]
    public void ATargetIntroducedOnAScriptedLevelLeavesTheScriptToRun()
    {
        using var broken = new ContentCopy(Curve, text => ContentCopy.ReplaceFirst(text, "\"like\": 6", "\"like\": 8"));
        Assert.Contains(new ContentProblem(Curve, "level 8", TakesThePlaceOfTheScript), Refusals(broken));
        using var game = new TestGame(content: broken.Content).Progress(8).Start();
        game.Store.SetInt("tutorial_res1_w1", 0);
        game.Store.SetInt("firstlike", 0);

        game.EnterLevel(8).WaitUntil(() => Level.tutorials.IsScriptRunning, "the lesson");

        Assert.False(game.Shows<RulePanel>());
    }
}
