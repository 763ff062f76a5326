namespace Brindlow.Game;

/// <summary>Where the game begins.</summary>
public static class BrindlowGame
{
    public static void Start(App app) => app.MakeCurrent();
}
