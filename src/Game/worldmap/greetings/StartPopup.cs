namespace Brindlow.Game;

/// <summary>The codes of the popups with which the map can greet the player.</summary>
public static class StartPopup
{
    public const int NewWorldGift = -1;
    public const int None = 0;
    public const int DailyReward = 1;
    public const int StarterPack = 2;
    public const int FreeGems = 3;
    public const int GemSale = 4;
    public const int NineKPack = 5;
    public const int DayPack = 6;
    public const int WeeklyPack = 8;
    public const int MonthlyPack = 9;
    public const int QuestComplete = 11;
    public const int QuestKeepOrEnd = 12;
    public const int QuestStartOver = 13;
    public const int Quest = 14;
    public const int FoodCourt = 15;
    public const int FoodLorry = 16;
    public const int FreeGemsAfterShop = 17;
    public const int DoubleGems = 18;
    public const int RestaurantPack = 19;
    public const int DailyPack = 20;
    public const int Spin = 21;
    public const int Sugar = 22;
    public const int Vizi = 23;
    public const int OutfitPack = 24;
    public const int Profile = 100;

    /// <summary>The offers, in the order in which a new one is announced.</summary>
    public static readonly IReadOnlyList<int> Offers =
    [
        RestaurantPack,
        DoubleGems,
        StarterPack,
        GemSale,
        NineKPack,
        DayPack,
        MonthlyPack,
        WeeklyPack,
        DailyPack,
        OutfitPack,
    ];

    /// <summary>Whether it still opens when the run has had its share of offers.</summary>
    public static bool IgnoresCap(int code) =>
        code is NewWorldGift or Profile or (>= QuestComplete and <= FoodLorry) or (>= Spin and <= Vizi);

    /// <summary>Whether it ends the run's first opening at once. The calendar and the map events do so when they close.</summary>
    public static bool EndsFirstOpening(int code) =>
        code is None or (>= StarterPack and <= DayPack) or WeeklyPack or MonthlyPack or (>= DoubleGems and <= Vizi);
}

/// <param name="ClaimFirstShow">Sets and saves the offer's shown flag; true if it was not set before.</param>
public sealed record TimedOffer(Func<bool> IsLive, Func<bool> ClaimFirstShow);
