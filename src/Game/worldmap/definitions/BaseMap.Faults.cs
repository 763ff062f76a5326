namespace Brindlow.Game;

// A level names its goal texts by its target, limit and rule, draws its customers from its orders, divides by their
// patience and by its limit and target to fill its bars, walks them in for its walk time, draws each tip between the
// ends of its range, and pays its combo bonuses, its coins per piece and its first win's gems, so a sub-level that
// would read past one of those, divide by nothing, draw from a range that falls or pay less than nothing cannot be
// played. Nor can one whose customers would never all come, or whose clock would never meet the delay between them
// and so never show the closed sign, or whose first customer would come after a time level's last call. Nor can one
// whose patience never runs out, leaving no share of it by which a customer is calm and gives a like, or whose pay
// would add past what a count of coins holds and wrap round, to take the player's coins or miss its target, or
// whose first win would hand out gems by the billion, or wrap round with the streak's gem and give nothing.
public partial record BaseMapOut
{
    public const int MostDishesInAnOrder = 3;

    /// <summary>Customers further apart than this would leave the player waiting at an empty counter.</summary>
    public const int LongestDelayBetweenCustomers = 60;

    /// <summary>
    /// A first customer later than this would leave the player as long at an empty counter. The shipped levels send
    /// theirs a second in.
    /// </summary>
    public const int LongestDelayBeforeTheFirstCustomer = LongestDelayBetweenCustomers;

    /// <summary>
    /// A customer who took longer than this to cross the screen would leave the player as long at an empty counter.
    /// The shipped customers take 4 seconds.
    /// </summary>
    public const int LongestWalk = LongestDelayBetweenCustomers;

    /// <summary>
    /// The most coins that a piece, a tip or a combo bonus pays. The shipped levels pay at most 67; a thousand for
    /// each piece, tip and bonus of a level, doubled, stays far within a count of coins.
    /// </summary>
    public const int MostCoinsAtOnce = 1000;

    /// <summary>
    /// The most gems that a first win gives, far past what any level means to give, and low enough that the cat's
    /// streak gem added to them stays within a count. The shipped levels give at most a handful.
    /// </summary>
    public const int MostGemsForAFirstWin = 1000;

    /// <summary>
    /// The sub-level in a text of its transfer form, null where the text holds none, and why no level could play it,
    /// null where one can. A value that cannot be read at all is a fault: read as its default, a number written as a
    /// text would play a sub-level that nobody wrote. A whole number written as a fraction, or a field sent as null,
    /// reads as its nearest or its fresh value, and is no fault.
    /// </summary>
    public static (BaseMapOut? Map, string? Fault) FromTransfer(string? text)
    {
        var map = Json.TryRead<BaseMapOut>(text, out _, out var unreadable);
        var fault =
            map is null ? "its record cannot be read"
            : unreadable > 0 ? "it holds a value that cannot be read as it stands"
            : map.PlayFault();
        return (map, fault);
    }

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
        if (valueType1 <= 0 || valueTarget <= 0)
            return "its limit and its target must be above 0";
        if (!(timeWait > 0 && float.IsFinite(timeWait)))
            return "its customers need a patience above 0 that runs out";
        if (!(timeMove >= 0 && timeMove <= LongestWalk))
            return $"its customers need a walk of 0 to {LongestWalk} seconds";
        if (FirstDelayFault() is { } firstDelayFault)
            return firstDelayFault;
        if (DelayFault() is { } delayFault)
            return delayFault;
        if (scaleGold is < 0 or > MostCoinsAtOnce)
            return $"its coins per piece must be 0 to {MostCoinsAtOnce}";
        if (countItemBonus is < 0 or > MostGemsForAFirstWin)
            return $"its gems for a first win must be 0 to {MostGemsForAFirstWin}";
        if (GameManager.ComboFault(this) is { } comboFault)
            return comboFault;
        if (new[] { tip1, tip2, tip3 }.Any(tips => tips is [var least, var beyond] && !IsTipRange(least, beyond)))
            return $"a tip is drawn from 0 or more up to a number no lower, and no higher than {MostCoinsAtOnce}";
        if (combo.Any(bonus => bonus is < 0 or > MostCoinsAtOnce))
            return $"a combo bonus must be 0 to {MostCoinsAtOnce}";
        return null;
    }

    static bool IsTipRange(int least, int beyond) => 0 <= least && least <= beyond && beyond <= MostCoinsAtOnce;

    /// <remarks>
    /// The clock shows the closed sign on the whole second that equals the delay, so on a time level the delay must
    /// be whole and come before the time is up.
    /// </remarks>
    string? DelayFault()
    {
        if (!(timeDelaySpawn >= 0 && timeDelaySpawn <= LongestDelayBetweenCustomers))
            return $"its customers need a delay between them of 0 to {LongestDelayBetweenCustomers} seconds";
        if (typeLevel1 != TypeLevel1.time)
            return null;
        if (!float.IsInteger(timeDelaySpawn))
            return "on a time level the delay between customers must be whole";
        if (timeDelaySpawn >= valueType1)
            return "on a time level the delay between customers must be shorter than the level";
        return null;
    }

    /// <remarks>
    /// A time level sends nobody once its last call has come, so its first customer must come before then: a second
    /// before, so that the frame on which the wait ends cannot fall behind the clock's tick of the last call.
    /// </remarks>
    string? FirstDelayFault()
    {
        if (!(timeFirtDelaySpawn >= 0 && timeFirtDelaySpawn <= LongestDelayBeforeTheFirstCustomer))
            return $"its first customer needs a delay of 0 to {LongestDelayBeforeTheFirstCustomer} seconds";
        if (typeLevel1 == TypeLevel1.time && timeFirtDelaySpawn > valueType1 - GameManager.LastCallSeconds - 1)
            return "on a time level the first customer must come a second or more before the last call";
        return null;
    }
}
