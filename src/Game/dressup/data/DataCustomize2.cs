namespace Brindlow.Game;

/// <summary>What is worn and what is owned, for both chefs and the room.</summary>
public sealed class DataCustomize2
{
    public const string Key = "DataCustomize2";

    public SelectedDressUp selectCustomize = new();
    public SelectedRoom selectRoom = new();

    /// <summary>The ids owned, by shelf. An id that cannot be read names no piece, not the nearest one.</summary>
    [NamesAKind]
    public Dictionary<string, List<int>> listUnlockCustomize = [];

    [NamesAKind]
    public Dictionary<string, List<int>> listUnlockRoom = [];
}

public sealed class SelectedDressUp
{
    public Dictionary<string, int> selectDress = [];

    /// <summary>0 is the female chef, and 1 the male.</summary>
    public int IndexCharacter;

    /// <summary>For each chef: a dress is worn, rather than shirt and trousers.</summary>
    /// <remarks>Read by place, as a flag's place is its chef: one that cannot be read is no dress.</remarks>
    [PairedByPlace]
    public bool[] isDress = [false, false];
}

public sealed class SelectedRoom
{
    public Dictionary<string, int> selectRoom = [];
    public int idRoom;
}

/// <summary>The record of earlier versions, which is read only to be migrated. Its lists go by position.</summary>
public sealed class DataCustomize
{
    public const string Key = "DataCustomize";

    public Dictionary<string, List<ItemCustomizeData?>?> listItemCustomizeFemale = [];
    public Dictionary<string, List<ItemCustomizeData?>?> listItemCustomizeMale = [];
    public Dictionary<string, List<ItemCustomizeData?>?> listItemCustomizeRoom = [];
    public int IndexCharacter;

    /// <inheritdoc cref="SelectedDressUp.isDress"/>
    [PairedByPlace]
    public bool[] isDress = [false, false];
}

public sealed class ItemCustomizeData
{
    public int id;
    public bool unlocked;
    public bool selected;
    public bool buy;
    public bool newItem;
}

/// <summary>An item that reaching a level announces.</summary>
public sealed record DataUnlockItem(string nameItem, int id);
