namespace Brindlow.Game;

/// <summary>What a daily pack holds, as drawn when it became the current one.</summary>
public abstract class PackRecord
{
    public const int ProgressiveTiers = 3;

    public abstract IReadOnlyList<DataPackNature?> Tiers();

    /// <summary>By tier, whether it has been taken; null for a pack that ends at its first purchase.</summary>
    public virtual List<bool>? Flags() => null;

    public abstract void Fill(List<DataPackNature> tiers);

    public IReadOnlyList<OfferItem> ItemsOf(int tier) => Tiers()[tier]?.Items() ?? [];

    protected static List<bool> NoneTaken() => [.. new bool[ProgressiveTiers]];
}

/// <summary>One tier, as parallel lists.</summary>
public sealed class DataPackNature : PackRecord
{
    /// <summary>Rows of the booster table.</summary>
    public List<int> listItem = [];
    public List<int> listValue = [];

    /// <summary>The counter that an item changes: 1 the cupcakes', 2 the gems', 0 neither.</summary>
    public List<int> listAction = [];

    public override IReadOnlyList<DataPackNature> Tiers() => [this];

    public override void Fill(List<DataPackNature> tiers) =>
        (listItem, listValue, listAction) = (tiers[0].listItem, tiers[0].listValue, tiers[0].listAction);

    public bool IsSound() => HasSoundItems() && listItem.Count == listValue.Count;

    /// <summary>Some items, each a row of the booster table.</summary>
    public bool HasSoundItems() =>
        listItem.Count > 0 && listItem.All(DataLevelControl.instance.infoItemDic.ContainsKey);

    public IReadOnlyList<OfferItem> Items() =>
        [
            .. listItem.Zip(
                listValue,
                (row, amount) => new OfferItem(DataLevelControl.instance.infoItemDic[row].indexOnRewarded, amount)
            ),
        ];
}

public class DataPackSemtimental : PackRecord
{
    /// <summary>The tiers, by place: one that cannot be read keeps its place, to be drawn again there.</summary>
    [PairedByPlace]
    public List<DataPackNature> listPack = [];

    public override IReadOnlyList<DataPackNature> Tiers() => listPack;

    public override void Fill(List<DataPackNature> tiers) => listPack = tiers;
}

public sealed class DataSurprising : DataPackSemtimental
{
    /// <remarks>Read by place, as a flag's place is its tier: one that cannot be read is a tier not taken.</remarks>
    [PairedByPlace]
    public List<bool> listCollect = NoneTaken();

    public override List<bool> Flags() => listCollect;
}

/// <summary>The flags of a pack whose tiers never change.</summary>
public sealed class ListBoolData : PackRecord
{
    /// <remarks>Read by place, as a flag's place is its tier: one that cannot be read is a tier not taken.</remarks>
    [PairedByPlace]
    public List<bool> stringBool = NoneTaken();

    public override IReadOnlyList<DataPackNature> Tiers() => [];

    public override List<bool> Flags() => stringBool;

    public override void Fill(List<DataPackNature> tiers) => stringBool = NoneTaken();
}
