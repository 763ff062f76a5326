namespace Brindlow.Game;

/// <summary>Anywhere in a kitchen that food can be: a pan, a plate, a stock, a machine's slot.</summary>
public abstract class FoodPlace : Node
{
    public FoodState foodState;

    /// <summary>The dish that is here; empty when there is none.</summary>
    public string nameId = "";

    protected static GameManager Game => GameManager.instance;
}
