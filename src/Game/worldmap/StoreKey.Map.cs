namespace Brindlow.Game;

public static partial class StoreKey
{
    /// <summary>Levels played since the last visit to an upgrade scene; a loss counts twice.</summary>
    public const string UpgradeUrge = "recomendUpgrade";
}
