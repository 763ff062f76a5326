namespace Brindlow.Game;

/// <summary>How a level ended, as the in-level events see it.</summary>
public enum LevelResult
{
    /// <summary>A win on the way to the level's key.</summary>
    BonusWin,

    /// <summary>Any other win. Only Vizi counts it.</summary>
    Win,

    Loss,
}
