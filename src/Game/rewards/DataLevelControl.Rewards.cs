namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    public DataDailyRewardNew dataDailyRewardNew = new();

    void LoadRewards()
    {
        dataDailyRewardNew = DataDailyRewardNew.Load();
        new CreateNewDataCharacter().CallAgain();
    }
}
