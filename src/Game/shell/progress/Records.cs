namespace Brindlow.Game;

public sealed class DataLevel
{
    public const int Locked = 0;
    public const int Open = 1;
    public const int Done = 4;

    /// <summary>0 locked, 1 open, and 2 to 4 for one to three sub-levels won.</summary>
    public int indexChil;

    public int highScore;

    public bool HasWon(int subLevel) => indexChil - 2 >= subLevel;

    public DataLevel Copy() => (DataLevel)MemberwiseClone();

    /// <summary>Ranks states by the sub-levels they hold won, then by their best score.</summary>
    public static readonly IComparer<DataLevel> FurtherOn = Comparer<DataLevel>.Create(
        (one, other) => (one.indexChil, one.highScore).CompareTo((other.indexChil, other.highScore))
    );
}

/// <summary>The progress of a world.</summary>
public sealed class DataLevelSave
{
    /// <summary>The current range.</summary>
    public int indexLimit;

    /// <summary>The highest open level, from 0.</summary>
    public int levelUnlock;

    public int curKey;
    public int lastLevel;
    public bool isCollectGiftOfWorld;
    public SortedDictionary<int, DataLevel> saveMap = [];

    /// <summary>A copy whose levels may change while these stay as they are.</summary>
    public DataLevelSave Copy()
    {
        var copy = (DataLevelSave)MemberwiseClone();
        copy.saveMap = new(saveMap.ToDictionary(entry => entry.Key, entry => entry.Value.Copy()));
        return copy;
    }
}

/// <summary>The upgrade levels of one restaurant.</summary>
public sealed class DataUpgrade
{
    public bool isFull;
    public Dictionary<string, int> info = [];
}

public sealed class ListDataUpgrade
{
    public DataUpgrade[] dataUpgrades = [];
}

/// <summary>1 once a thing was shown as new in a level, or in the upgrade scene.</summary>
public sealed class ItemDataOpen
{
    public int ingame;
    public int upgrade;
}

public sealed class DataOpen
{
    public Dictionary<string, ItemDataOpen> data = [];
}

public sealed class ListDataOpen
{
    public DataOpen[] dataOpens = [];
}
