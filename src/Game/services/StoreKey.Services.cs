namespace Brindlow.Game;

public static partial class StoreKey
{
    /// <summary>The UTC day of the first launch.</summary>
    public const string InstallDate = "time_install";

    public const string Segment = "type_user";
}
