namespace Brindlow.Game;

// Where a visit to the upgrade scene came from, for its analytics.
public sealed partial class DataLevelControl
{
    public string fromUpgrade = "";
    public string levelUpgrade = "";
    public string nameResUpgrade = "";
}
