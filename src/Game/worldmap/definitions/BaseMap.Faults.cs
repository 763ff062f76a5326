namespace Brindlow.Game;

// A level names its goal texts by its target, limit and rule, draws its customers from its orders and divides by their
// patience, so a sub-level that would read past one of those or divide by nothing cannot be played.
public partial record BaseMapOut
{
    public const int MostDishesInAnOrder = 3;

    /// <summary>Why no level could play this sub-level, or null when one can.</summary>
    public string? PlayFault()
    {
        if (!Enum.IsDefined(levelTarget) || !Enum.IsDefined(typeLevel1) || !Enum.IsDefined(typeLevel2))
            return "its target, limit or rule is not one that the game knows";
        if (
            listOderChars is null or []
            || listOderChars.Any(order => order?.value is not { Length: >= 1 and <= MostDishesInAnOrder })
        )
            return $"it needs orders, each of 1 to {MostDishesInAnOrder} dishes";
        if (!(timeWait > 0))
            return "its customers need a patience above 0";
        return null;
    }
}
