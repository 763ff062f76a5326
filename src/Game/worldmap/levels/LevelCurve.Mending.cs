namespace Brindlow.Game;

// The levels are derived from the curve by position and by division, so a value that no level could play is put right.
public sealed partial record LevelCurve
{
    const float ShortestLength = 5;

    /// <summary>A level is a rush of minutes, and all of its orders are drawn before it starts.</summary>
    public const float LongestLength = 600;

    const float LeastPatience = 1;

    /// <summary>A customer who could outwait the longest level would never leave.</summary>
    const float MostPatience = LongestLength;

    /// <summary>Slower than a customer a minute for each dish, a level is all waiting.</summary>
    const float SlowestSecondsPerDish = 60;

    /// <summary>An order has at least one dish, and the coins of a level of likes grow with its dishes.</summary>
    const float LeastDishesPerOrder = 1;

    const float MostDishesPerOrder = BaseMapOut.MostDishesInAnOrder;

    /// <summary>A level asks at most for what the reference player scored.</summary>
    const float MostShare = 1;

    /// <summary>
    /// The longest combo pays five tips and a level seats a few hundred customers at most, so a level's coins stay far
    /// inside what a whole number holds.
    /// </summary>
    const int MostTip = 1000;

    /// <summary>The curve of a kitchen, with what its levels could not play put right.</summary>
    public static LevelCurve Load(Content content, string kitchen) =>
        content.ReadMended<LevelCurve>(
            FileOf(kitchen),
            (curve, mending) => Mended(curve, Restaurant.Load(content, kitchen).dishes, mending),
            () => Plain
        );

    /// <summary>A plain curve, gentle from the first level to the last, for a kitchen whose own cannot be read.</summary>
    public static LevelCurve Plain =>
        new()
        {
            SecondsPerDish = new(5, 2.5f),
            DishesPerOrder = new(1, 2),
            Patience = new(40, 30),
            Length = new(60, 90),
            Share = new(0.6f, 0.85f),
        };

    /// <summary>
    /// A level too short for a customer, a customer who cannot wait, or an order of less than a dish (which would pay
    /// nothing, or less, on a level of likes) is clamped to the least that plays, and a number past what a level can
    /// hold to the most; a key on a sub-level that is not there is moved to the nearest; a scripted dish that the
    /// kitchen lacks becomes its first; a rule that the game does not know is left out; what a scripted level would
    /// introduce comes after its script.
    /// </summary>
    static LevelCurve Mended(LevelCurve curve, string[] dishes, Mending mending) =>
        curve with
        {
            SecondsPerDish = Within(curve.SecondsPerDish, 0, SlowestSecondsPerDish, "secondsPerDish", mending),
            Length = Within(curve.Length, ShortestLength, LongestLength, "length", mending),
            Patience = Within(curve.Patience, LeastPatience, MostPatience, "patience", mending),
            DishesPerOrder = Within(
                curve.DishesPerOrder,
                LeastDishesPerOrder,
                MostDishesPerOrder,
                "dishesPerOrder",
                mending
            ),
            Share = Within(curve.Share, 0, MostShare, "share", mending),
            Tip = (int)Within(new(curve.Tip), 1, MostTip, "tip", mending).X,
            Rules = KnownRules(curve.Rules, mending),
            Introduces = curve.Introduces.ToDictionary(
                each => each.Key,
                each => AfterTheScripts(each.Key, each.Value, curve.Scripted, mending)
            ),
            Keys = curve.Keys.ToDictionary(key => key.Key, key => SubLevelOf(key.Key, key.Value, mending)),
            Scripted = curve.Scripted.ToDictionary(
                level => level.Key,
                level => ScriptedOrders(level.Key, level.Value, dishes, mending)
            ),
        };

    static Vector2 Within(Vector2 ends, float least, float most, string field, Mending mending)
    {
        var clamped = Vector2.Clamp(ends, new(least), new(most));
        if (clamped != ends)
            mending.Fault(field, $"it must be from {least} to {most}");
        return clamped;
    }

    /// <summary>A level names its rule's text by the rule's place, so a rule that the game does not know is left out.</summary>
    static TypeLevel2[] KnownRules(TypeLevel2[] rules, Mending mending)
    {
        if (!rules.All(Enum.IsDefined))
            mending.Fault("rules", "a rule is not one that the game knows");
        return [.. rules.Where(Enum.IsDefined)];
    }

    public const string IntroducedOnAScript =
        "a scripted level is derived plain, so what it introduces comes on the next level without a script";

    /// <summary>What a scripted level would introduce comes on the next level without a script, with its lesson.</summary>
    static int AfterTheScripts(string kind, int level, Dictionary<int, string[][]> scripted, Mending mending)
    {
        if (scripted.ContainsKey(level))
            mending.Fault($"introduces.{kind}", IntroducedOnAScript);
        while (scripted.ContainsKey(level))
            level++;
        return level;
    }

    static int SubLevelOf(int level, int sub, Mending mending)
    {
        if (sub is < 0 or >= LevelDeriver.SubLevels)
            mending.Fault($"keys.{level}", $"a level has sub-levels 0 to {LevelDeriver.SubLevels - 1}");
        return Math.Clamp(sub, 0, LevelDeriver.SubLevels - 1);
    }

    /// <summary>An order that is nothing is left out, and one longer than a customer's bubble keeps what it shows.</summary>
    static string[][] ScriptedOrders(int level, string[][]? orders, string[] dishes, Mending mending) =>
        [
            .. from order in (orders ?? []).Index()
            let field = $"scripted.{level}[{order.Index}]"
            let kept = Shown(order.Item, field, mending).Select(dish => Known(dish, dishes, field, mending))
            select kept.OfType<string>().ToArray() into order
            where order.Length > 0
            select order,
        ];

    static string[] Shown(string[]? order, string field, Mending mending)
    {
        if (order is not { Length: >= 1 and <= BaseMapOut.MostDishesInAnOrder })
            mending.Fault(field, $"an order has 1 to {BaseMapOut.MostDishesInAnOrder} dishes");
        return [.. (order ?? []).Take(BaseMapOut.MostDishesInAnOrder)];
    }

    static string? Known(string dish, string[] dishes, string field, Mending mending)
    {
        if (dishes.Contains(dish))
            return dish;
        mending.Fault(field, $"the kitchen has no dish \"{dish}\", and its first is ordered instead");
        return dishes.FirstOrDefault();
    }
}
