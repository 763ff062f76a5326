namespace Brindlow.Game;

/// <summary>One station, counter or source of a kitchen file.</summary>
public sealed record HolderPlan
{
    /// <summary>The name of a class derived from <see cref="Holder"/>.</summary>
    public string Class { get; init; } = "";

    /// <summary>What other holders, and scripts, call it.</summary>
    public string Name { get; init; } = "";

    /// <summary>The id of its station or counter definition.</summary>
    public string Id { get; init; } = "";

    /// <summary>The id of the food that it gives, cooks or makes.</summary>
    public string Food { get; init; } = "";

    /// <summary>The foods of a station that makes several.</summary>
    public string[] Foods { get; init; } = [];

    public Vector2 At { get; init; }

    /// <summary>Its picture in the kitchen's scene sheet.</summary>
    public string? Look { get; init; }

    public string? SlotLook { get; init; }

    /// <summary>Its pans or places, relative to it, in the order in which upgrades add them.</summary>
    public Vector2[] Slots { get; init; } = [];

    /// <summary>Each slot's dial, relative to the holder.</summary>
    public Vector2[] Timers { get; init; } = [];

    /// <summary>Where the markers of its portions stand, relative to it.</summary>
    public Vector2[] Portions { get; init; } = [];

    /// <summary>Its markers stand for counts, and only the one for the count left shows, not one per portion.</summary>
    public bool IsOnce { get; init; }

    /// <summary>The picture of what goes from slot to slot while they work.</summary>
    public string? Mover { get; init; }

    public DecorPlan? RefreshButton { get; init; }

    /// <summary>For each of <see cref="Foods"/>, the counters that it goes to.</summary>
    public string[][] ArraySpaces { get; init; } = [];

    /// <summary>The holders that its food goes to, in order of preference.</summary>
    public string[] Feeds { get; init; } = [];

    /// <summary>The dishes that its topping goes onto, tried from the last; "" is an empty place.</summary>
    public string[] IdAddOn { get; init; } = [];

    /// <summary>The part of a dish id before which its topping goes; 0 is the end.</summary>
    public int IndexBetween { get; init; }

    /// <summary>Written straight after the food's id in the ids of the dishes that it makes.</summary>
    public string BonusId { get; init; } = "";

    /// <summary>A recipe's ingredients, in the order in which they stand in a dish id.</summary>
    public string[] ListID { get; init; } = [];

    /// <summary>The dish ids that a recipe knows.</summary>
    public string[] Combinations { get; init; } = [];

    /// <summary>The combinations that must be added to and cooked again before they can leave the pan.</summary>
    public string[] Unfinished { get; init; } = [];

    /// <summary>The parts of a holder that takes every combination of them, in the order of a dish id.</summary>
    public string[] BaseID { get; init; } = [];

    /// <summary>Whether a batch is one portion, or as many as the upgrade level allows.</summary>
    public KitchenAmountType AmountType { get; init; }

    /// <summary>A burner's pans act together.</summary>
    public bool IsAll { get; init; }

    /// <summary>A tap on an empty pan of a burner fills it.</summary>
    public bool IsCanAddOn { get; init; }

    /// <summary>A tap on an idle tap-started burner starts it.</summary>
    public bool IsCanAdd { get; init; } = true;

    /// <summary>A source fills every free pan at once.</summary>
    public bool IsAddAll { get; init; }

    /// <summary>An automatic station begins its first batch by itself.</summary>
    public bool IsAuto { get; init; } = true;

    /// <summary>An automatic station starts only on a tap, and further taps pass its portions on.</summary>
    public bool IsLimit { get; init; }

    public bool TakesTaps { get; init; } = true;

    /// <summary>Taking from the counter does not restart its station.</summary>
    public bool AutoAddon { get; init; }

    public bool CanTrash { get; init; } = true;

    public Type? Type =>
        typeof(Holder).Assembly.GetType($"{typeof(Holder).Namespace}.{Class}") is { IsAbstract: false } type
        && type.IsAssignableTo(typeof(Holder))
            ? type
            : null;

    public string[] AllFoods => Food == "" ? Foods : [Food];

    /// <summary>The dish that its food, as a topping, makes of another.</summary>
    public string Topped(string dish) => DishId.WithTopping(dish, Food, IndexBetween, BonusId);
}

/// <summary>A picture on the work top that takes no part in play.</summary>
public sealed record DecorPlan(string Look, Vector2 At);
