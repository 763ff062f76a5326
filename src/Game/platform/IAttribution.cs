namespace Brindlow.Game;

/// <summary>The service that sets revenue against the campaign that brought the player.</summary>
public interface IAttribution
{
    /// <summary>Null when nothing is known of how the game was found.</summary>
    InstallAttribution? Install { get; }

    void SendEvent(string name, params EventParameter[] parameters);
}

public sealed record InstallAttribution(
    string Campaign,
    double? CostAmount,
    string CostCurrency,
    string Network,
    string TrackerName,
    string Creative
);
