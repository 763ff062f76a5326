/*
 * Turns the counters a level gathered into achievement values. CountWin and CountLoss run at the
 * end of the result screen's Init and share CountPlay for what counts either way; CountDish works
 * dish by dish. Everything is written through Add, which accumulates, or Streak, which can also
 * reset.
 */
namespace Brindlow.Game;

/// <summary>What a level's result adds to the achievements.</summary>
public static class LevelAchievements
{
    static ArrchievementControl Control => ArrchievementControl.instance;

    public static void CountWin(GameManager game)
    {
        // The booster's slot is itself the amount added, so a booster at 0 adds nothing.
        Add(Achievement.InstantCookWins, game.listBoots[Booster.InstantCook]);
        Add(Achievement.CandiesUsed, game.countUseCandy);
        Add(Achievement.PriceDoublerWins, game.listBoots[Booster.PriceDoubler]);
        Add(Achievement.BurnProoferWins, game.listBoots[Booster.BurnProofer]);
        // A world win has already advanced the progress, so levelUnlock includes a level it
        // opened.
        Control.ReachLevel(DataUserControl.instance.indexWorld, DataLevelControl.instance.levelSave.levelUnlock);
        CountPlay(game, countsLikes: game.eventType == EventType.none);
        Streak(Achievement.NoLostCustomerStreak, !game.isLostCustomer);
        Streak(Achievement.NoBurnStreak, !game.isLostBurn);
        Streak(Achievement.NoTrashStreak, !game.isLostTrash);
        Add(Achievement.WinStreak, 1);
        Add(Achievement.WinsToday, 1);
    }

    public static void CountLoss(GameManager game)
    {
        CountPlay(game, countsLikes: true);
        // This streak survives a loss in which no customer was lost; the three below end with any
        // loss.
        if (game.isLostCustomer)
            Streak(Achievement.NoLostCustomerStreak, holds: false);
        Streak(Achievement.NoBurnStreak, holds: false);
        Streak(Achievement.NoTrashStreak, holds: false);
        Streak(Achievement.WinStreak, holds: false);
    }

    public static void CountDish(string id)
    {
        DailyMissionBase.instance.CheckMissionCount(Mission.Dishes, 1);
        // Matches by substring and doesn't stop at the first hit, so an id containing two listed
        // foods counts for both.
        foreach (var (food, achievement) in Achievement.OfDishes)
            if (id.Contains(food))
                Add(achievement, 1);
    }

    static void CountPlay(GameManager game, bool countsLikes)
    {
        Add(Achievement.CombosOfThree, game.countCombo3);
        Add(Achievement.CombosOfFour, game.countCombo4);
        Add(Achievement.CombosOfFive, game.countCombo5);
        Add(Achievement.CupcakesUsed, game.countUseCupcake);
        Add(Achievement.CustomersServed, game.countCustomerServe);
        if (countsLikes && game.baseMap.levelTarget == TypeLevelTarget.like)
            Add(Achievement.Likes, game.curTarget);
    }

    static void Add(int id, int value) => Control.AddValueArchievement(id, value);

    static void Streak(int id, bool holds)
    {
        // A streak of 3 becomes 4 when it holds and 0 when it breaks.
        if (holds)
            Add(id, 1);
        else
            Control.ChangeValueArchievement(id, 0);
    }
}
