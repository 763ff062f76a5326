namespace Brindlow.Game;

/// <summary>One station, counter or source of a kitchen file. A family adds its own settings in its folder.</summary>
public sealed partial class HolderPlan
{
    /// <summary>The name of a class derived from <see cref="Holder"/>.</summary>
    public string Class { get; init; } = "";

    /// <summary>What other holders, and scripts, call it.</summary>
    public string Name { get; init; } = "";

    /// <summary>The id of its station or counter definition.</summary>
    public string Id { get; init; } = "";

    /// <summary>The id of the food that it gives, cooks or makes.</summary>
    public string Food { get; init; } = "";

    public Vector2 At { get; init; }

    /// <summary>Its picture in the kitchen's scene sheet.</summary>
    public string? Look { get; init; }

    public string? SlotLook { get; init; }

    /// <summary>Its pans or places, relative to it, in the order in which upgrades add them.</summary>
    public Vector2[] Slots { get; init; } = [];

    /// <summary>Each slot's dial, relative to the holder.</summary>
    public Vector2[] Timers { get; init; } = [];

    /// <summary>The holders that its food goes to, in order of preference.</summary>
    public string[] Feeds { get; init; } = [];

    /// <summary>The dishes that its topping goes onto, tried from the last; "" is an empty place.</summary>
    public string[] IdAddOn { get; init; } = [];

    /// <summary>The part of a dish id before which its topping goes; 0 is the end.</summary>
    public int IndexBetween { get; init; }

    public string BonusId { get; init; } = "";

    /// <summary>A recipe's ingredients, in the order in which they stand in a dish id.</summary>
    public string[] ListID { get; init; } = [];

    /// <summary>The dish ids that a recipe knows.</summary>
    public string[] Combinations { get; init; } = [];

    public bool IsAll { get; init; }
    public bool IsCanAddOn { get; init; }
    public bool IsAddAll { get; init; }
    public bool IsAuto { get; init; } = true;
    public bool AutoAddon { get; init; }
    public bool CanTrash { get; init; } = true;
}

/// <summary>A picture on the work top that takes no part in play.</summary>
public sealed record DecorPlan(string Look, Vector2 At);
