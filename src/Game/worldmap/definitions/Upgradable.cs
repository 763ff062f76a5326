namespace Brindlow.Game;

/// <summary>A station, a counter or a food of a restaurant.</summary>
public abstract partial class Upgradable
{
    /// <summary>The key of its upgrade level and of its open flags.</summary>
    public string id = "";

    /// <summary>The key of its name in the language table.</summary>
    public string nameObj = "";

    /// <summary>The level index from which it exists.</summary>
    public int levelUnlock;

    /// <summary>For a thing that is not sold: the id with which it is raised, and whose level its pictures show.</summary>
    public string follows = "";

    /// <summary>One row for each upgrade level.</summary>
    public abstract IReadOnlyList<UpgradeRow> Rows { get; }

    /// <summary>The upgrade level that a player is expected to have when the level with this index opens.</summary>
    public int RecommendedAt(int level) => Rows.SkipLast(1).TakeWhile(row => row.levelUpgrade <= level).Count();
}

public abstract partial class UpgradeRow
{
    /// <summary>The level number by which the step to the next row is recommended.</summary>
    public int levelUpgrade;

    /// <summary>Cook time, slots and coin value, each 0 where it means nothing.</summary>
    public int[] infos = [];

    /// <summary>The coins for the step to the next row.</summary>
    public abstract int Price { get; protected set; }

    /// <summary>How many values <see cref="infos"/> holds.</summary>
    public const int InfoCount = 3;

    public int CookSeconds => infos[0];
    public int Slots => infos[1];
    public int Value => infos[2];
}

public sealed partial class BaseKitchen : Upgradable
{
    /// <summary>The dish that the station's food is put on; empty for a free place.</summary>
    public string idAddon = "";

    /// <summary>Seconds until finished food burns.</summary>
    public float timeFire;

    public float[] timeRepair = [];
    public float[] timeRecook = [];

    /// <summary>Batches until the station needs a repair.</summary>
    public float[] amountRepair = [];

    public ItemKitchen[] item = [];

    public override IReadOnlyList<UpgradeRow> Rows => item;
}

public sealed partial class BaseSpace : Upgradable
{
    public string idKitchen = "";
    public ItemSpace[] item = [];

    public override IReadOnlyList<UpgradeRow> Rows => item;
}

public sealed partial class BaseFood : Upgradable
{
    public ItemFood[] item = [];

    public override IReadOnlyList<UpgradeRow> Rows => item;
}

public sealed class ItemKitchen : UpgradeRow
{
    public int pirceUpgrade;

    public override int Price
    {
        get => pirceUpgrade;
        protected set => pirceUpgrade = value;
    }
}

public class ItemSpace : UpgradeRow
{
    public int spriceUpgrade;

    public override int Price
    {
        get => spriceUpgrade;
        protected set => spriceUpgrade = value;
    }
}

public sealed class ItemFood : ItemSpace;

/// <summary>The upgradable things of one restaurant.</summary>
public class ListBaseUpgrade
{
    public BaseKitchen[] baseKitchens = [];
    public BaseSpace[] baseSpaces = [];
    public BaseFood[] baseFoods = [];

    public IEnumerable<Upgradable> All => [.. baseFoods, .. baseKitchens, .. baseSpaces];

    /// <summary>Raises a thing by one level, and what follows it as far as its own rows go.</summary>
    /// <param name="levels">The upgrade levels by id.</param>
    public void Raise(Upgradable thing, Dictionary<string, int> levels)
    {
        var level = ++levels[thing.id];
        foreach (var follower in All.Where(other => other.follows == thing.id))
            levels[follower.id] = Math.Min(level, follower.Rows.Count - 1);
    }
}
