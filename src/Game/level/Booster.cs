namespace Brindlow.Game;

/// <summary>The five boosters' places in <c>listBoots</c>, which are also their rows in the booster table.</summary>
public static class Booster
{
    public const int BurnProofer = 0;
    public const int PriceDoubler = 1;
    public const int CrazyCombo = 2;
    public const int InstantCook = 3;
    public const int AutoServing = 4;
    public const int Count = 5;
}
