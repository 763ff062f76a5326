namespace Brindlow.Game;

/// <summary>The store keys that several features share. A feature's own keys stay in its folder.</summary>
public static partial class StoreKey
{
    public const string Gems = "spoon";
    public const string Tickets = "valueTicket";
    public const string Hearts = "heart";
    public const string NextHeartTime = "timeunheart";
    public const string UnlimitedHeartsEnd = "timeunlimitheart";
    public const string Candy = "candy";
    public const string Cupcakes = "cupcake";
    public const string LifeSavers = "second";
    public const string ThreeCustomers = "customer";
    public const string ThirtySeconds = "timeitem";
    public const string RemoveAds = "removeads";

    public const string IndexWorld = "indexWorld";
    public const string UnlockWorld = "unlockworld";
    public const string MaxLevel = "maxlevel";
    public const string Tutorial = "tutorial";

    /// <summary>
    /// The keys whose number counts what the player has reached. The highest world entered, read a world past it, would
    /// rebuild the world played as one passed, with its levels won; the overall level, read a level past it, would let a
    /// guild, the collection and a rebuild of lost levels see a level never reached.
    /// </summary>
    public static readonly IReadOnlySet<string> CountsOfWhatWasReached = new HashSet<string> { UnlockWorld, MaxLevel };

    /// <summary>Not 0 means that the sound is off.</summary>
    public const string SoundOff = "opensound";

    /// <summary>How many of a booster the player owns.</summary>
    public static string BoosterCount(int booster) => $"countitem{booster}";

    /// <summary>The keys of what the player owns a number of, which play never takes below zero.</summary>
    public static string[] Counts(IEnumerable<DataWorldMap> worlds) =>
        [
            Gems,
            Tickets,
            Medals,
            Hearts,
            Candy,
            Cupcakes,
            LifeSavers,
            ThreeCustomers,
            ThirtySeconds,
            .. Enumerable.Range(0, Booster.Count).Select(BoosterCount),
            .. worlds.Select(world => world.currency),
        ];
}
