namespace Brindlow.Dev;

public enum Purpose
{
    /// <summary>Hands a finished dish to a customer.</summary>
    Serve,

    /// <summary>Starts, adds or moves food.</summary>
    Advance,

    /// <summary>Takes food off the heat, or stirs it, before it burns.</summary>
    Rescue,

    /// <summary>Puts a worn station, or one whose food is stale, back to work.</summary>
    Repair,

    /// <summary>A double tap.</summary>
    ThrowAway,
}

/// <summary>Something that a player could do in a kitchen now.</summary>
/// <param name="Dish">The order that it is for, or else the food that it acts on.</param>
public sealed record KitchenTap(Purpose Purpose, Button Button, string Dish)
{
    /// <summary>Taps, unless something covers the button.</summary>
    public bool Make(TestGame game)
    {
        if (game.Reach(Button) is not { } point)
            return false;
        game.Tap(point);
        if (Purpose == Purpose.ThrowAway)
            game.Tap(point);
        return true;
    }
}
