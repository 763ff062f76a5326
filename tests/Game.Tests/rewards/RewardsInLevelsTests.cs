/*
 * Plays levels through and checks what passes between them and the rewards: a win moves missions
 * and achievements on, and a customer won from a box turns up among the guests. The tests write
 * straight into the controls' records to stand just short of a goal or to shape a level, then play
 * and read the outcome.
 */
namespace Brindlow.Game.Tests;

public sealed class RewardsInLevelsTests
{
    static readonly BaseMap oneIceCream = Donuts.OneIceCream with { level = 12 };

    [Fact]
    public void AWonLevelAdvancesAMissionAndAnAchievementWhichAreThenCollected()
    {
        using var game = Donuts.Play(oneIceCream, AlmostThere);
        game.ServeCream().WaitUntil(game.Shows<WinPanel>).Restart().Settled().EnterMap();
        Assert.True(game.ShowsText("Full House") && game.HasDot("missions") && game.HasDot("achievements"));
        var gems = Wallet.Gems;

        game.OpenMissions().Tap("collect mission 0").CollectReward();
        game.Back().OpenAchievements().Tap($"achievement {Achievement.CustomersServed}").CollectReward();
        // The mission and the achievement pay two gems each.
        Assert.Equal(gems + 2 + 2, Wallet.Gems);
        Assert.False(game.HasDot("missions") || game.HasDot("achievements"));

        static void AlmostThere(TestGame game)
        {
            // With the mission at 2 and the achievement at 99, one win with one served customer
            // completes both.
            DailyMissionBase.instance.Today.itemDailyMissions[0] = new() { id = Mission.LevelsWon, curValue = 2 };
            ArrchievementControl.instance.AddValueArchievement(Achievement.CustomersServed, 99);
        }
    }

    [Fact]
    public void ALikesLevelCountsItsLikesAndNotItsCoins()
    {
        using var game = Donuts.Play(oneIceCream with { levelTarget = TypeLevelTarget.like });
        game.ServeCream().WaitUntil(game.Shows<WinPanel>);
        // One customer served gives exactly 1; a count that took in the coins earned would differ.
        Assert.Equal(1, ArrchievementControl.instance.dataArchievement[Achievement.Likes].value);
    }

    [Fact]
    public void ACustomerCompletedFromABoxAndChosenWalksIntoTheNextLevel()
    {
        using var game = RewardSteps.QuietMap(level: 12);
        game.OpenBoxes(asPopup: false).Tap("free").Tap("collect").Tap("ok").Tap("tab_collection").Tap("robot");
        game.CollectReward();
        game.Tap("select robot").Back();

        var manyOrders = Donuts.Orders([.. Enumerable.Repeat(new[] { Donuts.Cream }, 30)]);
        // Level 12 stands at index 11, and has to be replaced before EnterLevel for the new orders
        // to be played.
        DataLevelControl.instance.CurrentWorld.listBaseMaps[11].baseMap[0] = oneIceCream with
        {
            valueType1 = 30,
            timeWait = 2,
            listOderChars = manyOrders,
        };
        // Emptied so that only a voice heard from here on can end the wait.
        game.Sounds.Clear();
        game.EnterLevel(12).WaitUntil(() => game.Sounds.Contains("voice-robot-in"), "Tinbit", patience: 120);
    }
}
