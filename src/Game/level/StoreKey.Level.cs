namespace Brindlow.Game;

public static partial class StoreKey
{
    public const string Medals = "valueMedal";
    public const string Score = "score_user";
    public const string SecondsPlayed = "totaltimeplaygame";
    public const string AdContinuesToday = "countAdsItemEndGame";

    /// <summary>How many times the hint to throw food away has been shown.</summary>
    public const string TrashHints = "countnotifire";
}
