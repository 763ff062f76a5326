namespace Brindlow.Game;

/// <summary>What a sub-level's definition has in common with its transfer form, which is this class as JSON.</summary>
public partial record BaseMapOut
{
    public bool isKey;
    public bool isCanUseBoot = true;

    /// <summary>Coins for each like or dish, on levels with those targets.</summary>
    public int scaleGold;

    /// <summary>Gems for a first win.</summary>
    public int countItemBonus;

    public TypeLevelTarget levelTarget;
    public TypeLevel1 typeLevel1;
    public TypeLevel2 typeLevel2;

    /// <summary>The map level's number, from 1.</summary>
    public int level;

    public int valueTarget;

    /// <summary>Seconds or customers.</summary>
    public int valueType1;

    public float timeFirtDelaySpawn;
    public float timeDelaySpawn;

    /// <summary>Seconds for a walk across the screen.</summary>
    public float timeMove;

    /// <summary>A customer's patience in seconds.</summary>
    public float timeWait;

    public ListOderChar[] listOderChars = [];

    /// <summary>The tip for an order of one dish: from the first number up to, but not, the second.</summary>
    public int[] tip1 = [];

    public int[] tip2 = [];
    public int[] tip3 = [];

    /// <summary>The bonuses for combos of 3, 4 and 5.</summary>
    public int[] combo = [];
}

/// <summary>One sub-level.</summary>
public sealed record BaseMap : BaseMapOut
{
    public DifficultLevel difficultLevel;

    /// <summary>The fixed kitchen of an event level.</summary>
    public BaseUpgradeFoodCourt baseUpgradeFoodCourt = new();

    /// <summary>With two numbers, a win's tickets are drawn between them.</summary>
    public int[] ticket = [];

    public BaseMap() { }

    public BaseMap(BaseMapOut transferred)
        : base(transferred) { }
}

/// <summary>One customer's order: indexes into the level's dish table.</summary>
public sealed class ListOderChar
{
    public int[] value = [0, 0, 0];
}

public sealed class BaseUpgradeFoodCourt
{
    public StructUpgradeFoodCourt[] structUpgradeFoodCourts = [];
}

public sealed class StructUpgradeFoodCourt
{
    public string id = "";
    public int levelUpgrade;

    /// <summary>1 when the thing takes part in the level.</summary>
    public int levelUnlock;
}
