namespace Brindlow.Game.Tests;

static class RewardSteps
{
    public static TestGame QuietMap(int level = 20) => new TestGame().Progress(level).Start();

    extension(TestGame game)
    {
        public TestGame OpenCalendar()
        {
            SceneController.Current.PopupOf<DailyRewardControl>().Init();
            return game.Wait(1);
        }

        public TestGame OpenMissions()
        {
            SceneController.Current.PopupOf<DailyMissionSLM>().Open();
            return game.Wait(0.5);
        }

        public TestGame OpenAchievements()
        {
            SceneController.Current.PopupOf<AchievementUISLM>().Open();
            return game.Wait(0.5);
        }

        public TestGame OpenCollection()
        {
            SceneController.Current.PopupOf<CollectCustomerUI>().Init();
            return game.Wait(0.5);
        }

        public TestGame OpenBoxes(bool asPopup)
        {
            if (!asPopup)
                return game.OpenCollection().Tap("tab_boxes");
            SceneController.Current.PopupOf<OpenBoxSticker>().Open();
            return game.Wait(0.5);
        }

        /// <summary>Collects the reward popup that is opening, and gives what it held.</summary>
        public List<doubleArrayInt> CollectReward()
        {
            game.WaitUntil(() =>
                game.Shown<RewardPopup>().Any(popup => popup is { isCollect: true, isCanCollect: true })
            );
            var items = game.Shown<RewardPopup>()
                .Single()
                .Items.Select(item => new doubleArrayInt(item.Id, item.Amount))
                .ToList();
            if (game.Shown<BoxedRewardPopup>().Any(popup => popup.isActiveBox))
                game.Back().Wait(1);
            game.Back().Wait(2.5);
            return items;
        }

        public TestGame WatchAd() =>
            game.WaitUntil(game.Shows<AdCard>).WaitUntil(() => !game.Shows<AdCard>()).Wait(0.3);

        public TestGame NextDay(int days = 1) => game.MoveClock(TimeSpan.FromDays(days));
    }
}
