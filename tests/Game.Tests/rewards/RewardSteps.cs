/*
 * Adds chainable steps to TestGame that take a test from the map to the reward screens. A test
 * starts on the map, as with QuietMap, opens a screen, taps its way to a prize and ends the chain
 * with CollectReward, which gives the items instead of the game. The waits between steps let
 * popups and panels settle before the next tap.
 */
namespace Brindlow.Game.Tests;

static class RewardSteps
{
    public static TestGame QuietMap(int level = 20) => TestGame.OnMap(level).Wait(0.5);

    extension(TestGame game)
    {
        public TestGame OpenCalendar() => game.FromMenu("daily reward").Wait(0.5);

        public TestGame OpenMissions() => game.FromMenu("missions");

        public TestGame OpenAchievements() => game.FromMenu("achievements");

        public TestGame OpenCollection() => game.Tap("collection").Wait(0.5);

        public TestGame OpenBoxes(bool asPopup) =>
            asPopup ? game.Tap("sticker boxes").Wait(0.5) : game.OpenCollection().Tap("tab_boxes");

        /// <summary>Whether the map's button of that name wears its dot.</summary>
        public bool HasDot(string name) =>
            SelectLevelControl
                .instance.Descendants()
                .OfType<MapButton>()
                .Single(each => each.Name == name)
                .redDot.Visible;

        // Taps the menu button only while the entry cannot be tapped, so the step works from a
        // folded or an unfolded menu.
        TestGame FromMenu(string name) =>
            (game.WaitFor("menu").CanTap(name) ? game : game.Tap("menu")).Tap(name).Wait(0.5);

        /// <summary>Collects the reward popup that is opening, and gives what it held.</summary>
        public List<doubleArrayInt> CollectReward()
        {
            game.WaitUntil(() =>
                game.Shown<RewardPopup>().Any(popup => popup is { isCollect: true, isCanCollect: true })
            );
            // The items are copied before the popup is closed; Single fails the test if two reward
            // popups are up.
            var items = game.Shown<RewardPopup>()
                .Single()
                .Items.Select(item => new doubleArrayInt(item.Id, item.Amount))
                .ToList();
            if (game.Shown<BoxedRewardPopup>().Any(popup => popup.isActiveBox))
                game.Back().Wait(1);
            game.Back().Wait(2.5);
            return items;
        }

        // The wait for the card comes first, as otherwise its absence before the ad starts would
        // pass for the ad's end.
        public TestGame WatchAd() =>
            game.WaitUntil(game.Shows<AdCard>).WaitUntil(() => !game.Shows<AdCard>()).Wait(0.3);

        public TestGame NextDay(int days = 1) => game.MoveClock(TimeSpan.FromDays(days));
    }
}
