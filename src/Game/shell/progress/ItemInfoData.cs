namespace Brindlow.Game;

/// <summary>The booster table. Rows 0 to 4 are the <see cref="Booster"/>s; only rows 0 to 8 are sold for gems.</summary>
public sealed class ItemInfoData
{
    public const string File = "items/boosters.json";

    public DataItemBoosts[] dataItemBoosts = [];

    public static ItemInfoData Load(Content content) => content.ReadMended<ItemInfoData>(File, Mended);

    /// <summary>Rows are found by id, so a repeated one is left out; a price or a level below 0 is raised to 0.</summary>
    static ItemInfoData Mended(ItemInfoData table, Mending mending)
    {
        foreach (var (index, row) in table.dataItemBoosts.Index())
        {
            if (table.dataItemBoosts.Take(index).Any(other => other.id == row.id))
                mending.Fault($"[{index}].id", "the id is used before");
            if (row.price < 0 || row.levelUnlock < 0)
                mending.Fault($"[{index}]", "a price and an unlock level must be 0 or more");
            (row.price, row.levelUnlock) = (Math.Max(row.price, 0), Math.Max(row.levelUnlock, 0));
        }
        foreach (
            var booster in Enumerable.Range(0, Booster.Count).Where(id => table.dataItemBoosts.All(row => row.id != id))
        )
            mending.Fault("dataItemBoosts", $"booster {booster} has no row");
        table.dataItemBoosts = [.. table.dataItemBoosts.DistinctBy(row => row.id)];
        return table;
    }
}

public sealed class DataItemBoosts
{
    public int id;

    /// <summary>The text key of its name.</summary>
    public string nameItem = "";

    /// <summary>The store key of the owned count.</summary>
    public string idItem = "";

    public int levelUnlock;

    /// <summary>Its reward item id, which is not its row id.</summary>
    public int indexOnRewarded;

    /// <summary>In gems.</summary>
    public int price;

    public string spriteNormal = "";
    public string SpriteLock = Icons.Lock;
    public string tutorialText = "";
    public string detailText = "";

    public bool IsUnlocked => DataLevelControl.instance.CheckLevelGreaterOrEqual(levelUnlock);
    public int Owned => App.Current.Store.GetInt(idItem);
}
