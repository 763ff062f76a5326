namespace Brindlow.Game.Tests;

/// <summary>Plays levels whose outcome matters to an event, and whose cooking does not.</summary>
static class EventPlay
{
    public const int FirstLevel = 22;

    public static GameManager Level => GameManager.instance;

    /// <summary>A player who is not launched yet, and has seen every lesson about losing.</summary>
    public static TestGame Player(Content? content = null)
    {
        var game = new TestGame(content: content).Progress(FirstLevel);
        foreach (
            var lesson in new[]
            {
                "losefirsttime",
                "losefirstlike",
                "losefirstfood",
                "firsttimeendgame1",
                "firsttimeendgame2",
            }
        )
            game.Store.SetInt(lesson, 1);
        return game;
    }

    extension(TestGame game)
    {
        public TestGame Begin() => game.EnterLevel(FirstLevel).WaitFor("pause");

        public TestGame WinLevel()
        {
            Level.endGameControl.Init(100, combo: 0);
            return game.Wait(1);
        }

        public TestGame RunOutOfTime()
        {
            Level.notiEndGame.Init(LossReason.OutOfTime);
            return game.Wait(0.5);
        }

        /// <summary>Collects the reward that is coming up, and answers its items' ids.</summary>
        public int[] TakeItems()
        {
            var popup = SceneController.Current.rewardUIControl;
            game.WaitUntil(() => popup is { Visible: true, isCanCollect: true, isCollect: true }, "a reward");
            int[] ids = [.. popup.Items.Select(item => item.Id)];
            game.Back().Wait(1.5);
            return ids;
        }

        public TestGame AskToQuit() => game.Tap("pause").Tap("world_map").Tap("yes").Wait(0.5);

        public TestGame WaitForMap() =>
            game.WaitUntil(
                    () => game.SceneName == SceneName.Map(0) && !LoadingControl.instance.CheckActtive(),
                    "the map"
                )
                .Wait(0.5);
    }
}
