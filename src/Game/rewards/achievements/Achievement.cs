using System.Reflection;

namespace Brindlow.Game;

/// <summary>The ids of the achievements that the game feeds.</summary>
public static class Achievement
{
    public const int InstantCookWins = 0;
    public const int CandiesUsed = 1;
    public const int PriceDoublerWins = 2;
    public const int BurnProoferWins = 3;
    public const int FirstWorld = 6;
    public const int SecondWorld = 8;
    public const int ThirdWorld = 11;
    public const int CombosOfThree = 14;
    public const int CombosOfFive = 15;
    public const int CombosOfFour = 16;
    public const int CupcakesUsed = 17;
    public const int CustomersServed = 18;
    public const int MissionsCollected = 19;
    public const int LoginDays = 20;
    public const int Steaks = 21;
    public const int Burgers = 22;
    public const int Toppings = 23;
    public const int Curries = 24;
    public const int OrangeJuices = 25;
    public const int Pastas = 26;
    public const int Replays = 27;
    public const int Likes = 28;
    public const int NoLostCustomerStreak = 29;
    public const int NoBurnStreak = 30;
    public const int NoTrashStreak = 31;
    public const int WinStreak = 32;
    public const int WinsToday = 33;
    public const int Tips = 34;
    public const int Gems = 35;
    public const int UpgradeCoins = 36;

    /// <summary>Every id above, which the game feeds; an achievement of any other id could never be reached.</summary>
    public static readonly IReadOnlySet<int> Counted = typeof(Achievement)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.IsLiteral)
        .Select(field => (int)field.GetRawConstantValue()!)
        .ToHashSet();

    /// <summary>The achievements that hold a world's highest unlocked level, by the world's index.</summary>
    public static readonly IReadOnlyList<int> OfWorlds = [FirstWorld, SecondWorld, ThirdWorld];

    /// <summary>The achievements that count served dishes, each with what such a dish's id contains.</summary>
    public static readonly IReadOnlyList<(string Food, int Id)> OfDishes =
    [
        ("steak", Steaks),
        ("burger", Burgers),
        ("karefood", Curries),
        ("orange", OrangeJuices),
        ("pastafood", Pastas),
    ];
}
