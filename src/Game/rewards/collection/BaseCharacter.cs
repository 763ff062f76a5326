namespace Brindlow.Game;

/// <summary>The definition of a customer. Its id is also its skin of the "customer" figure.</summary>
public sealed class BaseCharacter : IComparable<BaseCharacter>
{
    public required string id;

    /// <summary>The key of its name in the language table.</summary>
    public required string nameCharacter;

    /// <summary>Its name, or the word for a customer where no row has its key.</summary>
    public string Name => NamedTexts.OrGeneral(nameCharacter, GeneralWords.Customer);

    /// <summary>One of low, mid, high, child, old and robot.</summary>
    public required string voice;

    /// <summary>The overall level from which the customer can be collected and chosen.</summary>
    public int levelUnlock;

    /// <summary>The profile icon that completing the customer unlocks.</summary>
    public int indexAvatar;

    public StructItemCharacter[] structItemCharacters = [];

    /// <summary>The gift for a full page: <c>value1</c> is a reward item's id, and <c>value2</c> its amount.</summary>
    public IntArry[] itemList = [];

    public string Portrait => $"customers/{id}/portrait";
    public bool HasStickers => structItemCharacters.Length > 0;
    public bool IsReachable => levelUnlock <= App.Current.Store.GetInt(StoreKey.MaxLevel);
    public string stringLevelUnlock => DataLevelControl.instance.LevelName(levelUnlock);

    public int CompareTo(BaseCharacter? other) =>
        other is null ? 1
        : levelUnlock != other.levelUnlock ? levelUnlock.CompareTo(other.levelUnlock)
        : string.CompareOrdinal(id, other.id);
}

/// <summary>One sticker of a customer.</summary>
public sealed class StructItemCharacter
{
    public const int TopQuality = 3;

    /// <summary>From 0 to 3, shown as one to four stars.</summary>
    public int qualityItem;

    public required string sprActiveItem;

    /// <summary>In fragments.</summary>
    public int Price => CustomerCatalogue.Current.priceJiggsaw[qualityItem];
}

public readonly record struct IntArry(int value1, int value2, int value3 = 0);
