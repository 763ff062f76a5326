/*
 * Adds the daily reward record to the level data.
 */
namespace Brindlow.Game;

public sealed partial class DataLevelControl
{
    public DataDailyRewardNew dataDailyRewardNew = new();
}
