namespace Brindlow.Engine;

/// <summary>Which time something runs on: the game's, which a pause stops, or real time.</summary>
public enum Timeline
{
    Game,
    Real,
}
