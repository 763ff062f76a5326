using System.Runtime.CompilerServices;

namespace Brindlow.Game.Tests;

[Collection(nameof(OnTheScreen))]
public class SceneMemoryTests
{
    /// <summary>The window collects as a new scene is first drawn, and by then it holds nothing of the one before.</summary>
    [Fact]
    public void TheSceneBeforeANewOneIsCollectedAsTheNewOneIsFirstDrawn() => OwnProcess.Run(nameof(SceneMemoryTests));

    internal static void Check()
    {
        using var window = new GameWindow(320, 180, TestGame.SharedContent, isForPlay: false);
        using var game = TestGame.OnMap(level: 5).CloseEverything();
        var map = Drawn(window, game);

        game.Enter(SceneName.WorldList);
        window.Show(game.App);

        Assert.False(map.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference Drawn(GameWindow window, TestGame game)
    {
        window.Show(game.App);
        return new WeakReference(game.App.Scenes.Current);
    }
}
