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
}
