namespace Brindlow.Game;

/// <summary>The service that sets revenue against the campaign that brought the player.</summary>
public interface IAttribution
{
    void SendEvent(string name, params EventParameter[] parameters);
}
