namespace Brindlow.Game;

public static partial class StoreKey
{
    public const string AdoptedEvent = "dataeventsave";
    public const string Quest = "dataConsecutiveEvent1";
    public const string FoodCourt = "dataeventfoodcourt";
    public const string FoodLorry = "dataeventfoodlorry";

    public const string LevelEvent = "dataEventGame";
    public const string Wheel = "dataEventGameSpin";
    public const string SugarCakes = "dataEventGameSugar1";
    public const string Vizi = "dataEventGameViziDelight";

    /// <summary>When the cupcake house's batch is done.</summary>
    public const string CupcakesReadyTime = "timecupcake";
    public const string CupcakeHouseLevel = "levelcupcake";
    public const string CupcakeHouseOpened = "opencakecup";

    /// <summary>The hours of baking skipped for an ad on <see cref="CupcakeSkipsDay"/>.</summary>
    public const string CupcakeSkips = "count_show_ads_cupcake";
    public const string CupcakeSkipsDay = "time_ads_cupcake";
}
