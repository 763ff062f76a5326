namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    public DataDailyRewardNew dataDailyRewardNew = new();

    void LoadRewards()
    {
        dataDailyRewardNew = App.Store.Load<DataDailyRewardNew>(StoreKey.DailyReward);
        new CreateNewDataCharacter().CallAgain();
    }
}
