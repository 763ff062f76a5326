namespace Brindlow.Game;

/// <summary>The name of a label that shows the level's score out of its goal, which the score may pass.</summary>
public static class LevelScore
{
    public const string Name = "level score";
}
